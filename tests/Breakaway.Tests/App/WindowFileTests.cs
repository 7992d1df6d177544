/*
 * Saves and loads window settings through WindowFile in a temporary folder of its own, with
 * warnings collected in a list instead of shown. Each test checks both what Load returns and what
 * was said, since a null result can mean a first launch, a damaged file or a link.
 */
using Breakaway.App;
using Breakaway.Desktop;

namespace Breakaway.Tests.App;

public sealed class WindowFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-window-file-").FullName;
    private readonly List<string> warnings = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A new instance for each call stands for a new launch, so a value can only come back through
    /// the disk. The method's name hides System.IO.File in this class, hence the full names below.
    /// </summary>
    private WindowFile File() => new(folder, warnings.Add);

    [Fact]
    public void What_is_saved_is_loaded_at_the_next_launch_and_nothing_is_said()
    {
        Assert.Null(File().Load());
        File().Save(new WindowState(450, 800, Fullscreen: true, Muted: true));
        Assert.Equal(new WindowState(450, 800, true, true), File().Load());
        File().Save(new WindowState(387, 688, Fullscreen: false, Muted: false, Renderer: "AMD Radeon RX 6600 (radeonsi)"));
        Assert.Equal(new WindowState(387, 688, false, false, "AMD Radeon RX 6600 (radeonsi)"), File().Load());
        Assert.Empty(warnings);
        // Saving may leave no temporary or set-aside file next to the settings.
        Assert.Equal([WindowFile.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// One bad value discards the whole file: the last case has a usable size and still gives null.
    /// Size is required, and 20 by 30 is refused as too small.
    /// </summary>
    [Theory]
    [InlineData("{\"width\": 450, \"height\"")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[450, 800]")]
    [InlineData("{\"width\": \"wide\", \"height\": 800}")]
    [InlineData("{\"width\": 20, \"height\": 30}")]
    [InlineData("{\"muted\": true}")]
    [InlineData("{\"width\": 450, \"height\": 800, \"muted\": \"yes\"}")]
    public void A_damaged_file_gives_the_defaults_with_a_warning_and_is_kept_aside(string text)
    {
        var path = Path.Combine(folder, WindowFile.FileName);
        System.IO.File.WriteAllText(path, text);

        Assert.Null(File().Load());

        var warning = Assert.Single(warnings);
        Assert.Contains(path, warning);
        Assert.Equal(text, System.IO.File.ReadAllText(path + ".damaged"));
        Assert.False(System.IO.File.Exists(path));
    }

    [Fact]
    public void Other_keys_are_ignored_so_an_older_or_newer_file_still_reads()
    {
        System.IO.File.WriteAllText(Path.Combine(folder, WindowFile.FileName), "{\"width\": 450, \"height\": 800, \"muted\": true, \"scale\": 2}");
        // Fullscreen is absent from the text and comes back false.
        Assert.Equal(new WindowState(450, 800, false, true), File().Load());
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_link_in_its_place_is_neither_read_nor_written_through()
    {
        var target = Path.Combine(folder, "elsewhere.txt");
        System.IO.File.WriteAllText(target, "somebody's file");
        System.IO.File.CreateSymbolicLink(Path.Combine(folder, WindowFile.FileName), target);

        Assert.Null(File().Load());
        File().Save(new WindowState(450, 800, false, true));

        Assert.Equal("somebody's file", System.IO.File.ReadAllText(target));
        // One warning comes from Load and one from Save.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("is a link", w));
    }
}
