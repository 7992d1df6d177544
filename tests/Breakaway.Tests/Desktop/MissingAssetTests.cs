/*
 * Points the mesh library and the font cache at an empty temporary folder and reads what they log
 * through an in-memory sink. The last test turns to the real assets folder and expects silence.
 */
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Desktop;

/// <summary>Missing files are said once, clearly, and the game goes on without them.</summary>
public sealed class MissingAssetTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-assets-").FullName;
    private readonly MemoryLog lines = new();
    private readonly Log log = new();

    /// <summary>
    /// The sink is attached before any test creates a FontCache, because that one already reports
    /// from its constructor.
    /// </summary>
    public MissingAssetTests() => log.AddSink(lines.Add);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_missing_model_is_reported_once_with_its_path_and_then_left_out()
    {
        using var library = new MeshLibrary(log, folder);
        Assert.Null(library.Model("figures/guard.glb"));
        // The second request gives null again but must add no line, so the library has to remember
        // the failure.
        Assert.Null(library.Model("figures/guard.glb"));
        var line = Assert.Single(lines.Lines);
        Assert.Contains(Path.Combine(folder, "figures/guard.glb"), line);
        Assert.Contains("not found", line);
    }

    [Fact]
    public void A_missing_font_is_reported_with_its_path()
    {
        using var fonts = new FontCache(log, folder, "fonts/Nothing.ttf");
        var line = Assert.Single(lines.Lines);
        Assert.Contains(Path.Combine(folder, "fonts/Nothing.ttf"), line);
    }

    [Fact]
    public void The_bundled_font_is_shipped_next_to_the_game()
    {
        // Without a file name the cache uses its default font, so an empty log means that font
        // lies in the build output.
        using var fonts = new FontCache(log, Path.Combine(AppContext.BaseDirectory, "assets"));
        Assert.Empty(lines.Lines);
    }
}
