using Raylib_cs;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// Makes a distance-field font from a TTF file: each glyph rasterised at <see cref="Oversample"/> times the
/// base size, turned into a field at the base size and packed into one atlas. Runs without a window.
/// </summary>
public static class SdfFontBuilder
{
    public const int BaseSize = 64;
    public const int Spread = 8;
    public const int Oversample = 4;
    public const int AtlasWidth = 1024;

    /// <summary>Printable ASCII, Latin-1 letters and the punctuation and symbols a game's texts use.</summary>
    public static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x00D7, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605,
    ];

    /// <summary>The font in <paramref name="path"/>; a missing or unreadable file is reported with its path.</summary>
    public static SdfFontData Build(string path) => Build(Path.GetFileNameWithoutExtension(path), ReadFontFile(path), path);

    /// <summary>The bytes of a font file that passed <see cref="FontFileCheck"/>; otherwise why not, with its path.</summary>
    public static byte[] ReadFontFile(string path)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FileNotFoundException($"Font {path} could not be read: {e.Message}", path, e);
        }
        if (FontFileCheck.Problem(file) is { } problem) throw new InvalidDataException($"Font {path} cannot be read: {problem}.");
        return file;
    }

    /// <summary>The font named <paramref name="name"/> from the checked bytes of the file at <paramref name="path"/>.</summary>
    public static SdfFontData Build(string name, byte[] file, string path)
    {
        var raster = Rasterise(file, path);
        var fields = new byte[raster.Length][];
        var sizes = new (int Width, int Height)[raster.Length];
        Parallel.For(0, raster.Length, i =>
        {
            var r = raster[i];
            if (r.Coverage is null) return;
            fields[i] = DistanceField.FromCoverage(r.Coverage, r.Width, r.Height, Oversample, Spread, out var w, out var h);
            sizes[i] = (w, h);
        });

        var places = ShelfPacker.Pack(sizes, AtlasWidth, 1, out var atlasHeight);
        var atlas = new byte[AtlasWidth * atlasHeight];
        var glyphs = new SdfGlyph[raster.Length];
        for (var i = 0; i < raster.Length; i++)
        {
            var r = raster[i];
            var (w, h) = sizes[i];
            var (x, y) = places[i];
            for (var row = 0; row < h; row++) fields[i].AsSpan(row * w, w).CopyTo(atlas.AsSpan((y + row) * AtlasWidth + x, w));
            glyphs[i] = new SdfGlyph(r.Codepoint, r.Advance / Oversample, r.OffsetX / (float)Oversample - Spread, r.OffsetY / (float)Oversample - Spread, x, y, w, h);
        }
        return new SdfFontData(name, BaseSize, Spread, AtlasWidth, atlasHeight, atlas, glyphs);
    }

    private readonly record struct Raster(int Codepoint, float Advance, int OffsetX, int OffsetY, int Width, int Height, byte[]? Coverage);

    private static unsafe Raster[] Rasterise(byte[] file, string path)
    {
        GlyphInfo* info;
        fixed (byte* data = file)
        fixed (int* codepoints = Codepoints)
            info = Raylib.LoadFontData(data, file.Length, BaseSize * Oversample, codepoints, Codepoints.Length, FontType.Default);
        if (info is null) throw new InvalidDataException($"Font {path} is not a TrueType font that can be read.");
        try
        {
            var raster = new Raster[Codepoints.Length];
            for (var i = 0; i < raster.Length; i++)
            {
                var g = info[i];
                var image = g.Image;
                byte[]? coverage = null;
                // Blanks (the space) come as empty pictures and need no cell.
                if (image.Data is not null && image.Width > 0 && image.Height > 0 && !char.IsWhiteSpace((char)g.Value))
                {
                    coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
                    if (Array.TrueForAll(coverage, b => b < 128)) coverage = null;
                }
                raster[i] = new Raster(g.Value, g.AdvanceX, g.OffsetX, g.OffsetY, image.Width, image.Height, coverage);
            }
            return raster;
        }
        finally
        {
            Raylib.UnloadFontData(info, Codepoints.Length);
        }
    }
}
