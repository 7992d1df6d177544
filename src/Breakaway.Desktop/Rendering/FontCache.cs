using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// A TTF font rasterised at each pixel size it is drawn at (so text is never scaled and never blurs),
/// each size made on first use and kept. With the font file missing, raylib's built-in font stands in.
/// </summary>
internal sealed class FontCache : IDisposable
{
    public const string DefaultFont = "fonts/Fredoka_600SemiBold.ttf";

    // Printable ASCII, Latin-1 letters and the punctuation a game's texts use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605,
    ];

    private readonly Dictionary<int, Font> sizes = [];
    private readonly string? path;

    public FontCache(Log log, string assetRoot, string file = DefaultFont)
    {
        var full = Path.Combine(assetRoot, file);
        if (!File.Exists(full)) log.Warn($"Font {full} was not found; text is drawn in a plain built-in font.");
        else if (FontFileCheck.Problem(File.ReadAllBytes(full)) is { } problem) log.Warn($"Font {full} cannot be read ({problem}); text is drawn in a plain built-in font.");
        else path = full;
    }

    public const int MaxSize = 512;

    /// <summary>The font at <paramref name="pixelSize"/> pixels (rounded, 4 to 512).</summary>
    public Font At(float pixelSize)
    {
        var size = Math.Clamp((int)MathF.Round(pixelSize), 4, MaxSize);
        if (sizes.TryGetValue(size, out var font)) return font;
        font = path is null ? Raylib.GetFontDefault() : Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
        if (path is not null) Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        sizes[size] = font;
        return font;
    }

    public void Dispose()
    {
        if (path is not null)
        {
            foreach (var font in sizes.Values) Raylib.UnloadFont(font);
        }
        sizes.Clear();
    }
}
