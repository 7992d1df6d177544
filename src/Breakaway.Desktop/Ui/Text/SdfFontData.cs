namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// A font as a distance-field atlas and its glyphs, made on the CPU (no window needed). The line box is
/// <see cref="BaseSize"/> atlas pixels tall; characters it lacks are drawn as '?'.
/// </summary>
public sealed class SdfFontData : ITextMetrics
{
    private readonly SdfGlyph[] glyphs;
    private readonly int[] indexByCodepoint;
    private readonly int fallback;

    public SdfFontData(string name, int baseSize, int spread, int atlasWidth, int atlasHeight, byte[] atlas, SdfGlyph[] glyphs)
    {
        Name = name;
        BaseSize = baseSize;
        Spread = spread;
        AtlasWidth = atlasWidth;
        AtlasHeight = atlasHeight;
        Atlas = atlas;
        this.glyphs = glyphs;
        var highest = glyphs.Length == 0 ? 0 : glyphs.Max(g => g.Codepoint);
        indexByCodepoint = new int[highest + 1];
        Array.Fill(indexByCodepoint, -1);
        // A character the font has no drawing for comes out blank; only real blanks keep theirs.
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (!glyphs[i].IsBlank || char.IsWhiteSpace((char)glyphs[i].Codepoint)) indexByCodepoint[glyphs[i].Codepoint] = i;
        }
        fallback = Index('?');
        if (fallback < 0) fallback = Index(' ');
        if (fallback < 0) fallback = 0;
    }

    private SdfFontData(SdfFontData font)
    {
        (Name, BaseSize, Spread, AtlasWidth, AtlasHeight, Atlas) = (font.Name, font.BaseSize, font.Spread, font.AtlasWidth, font.AtlasHeight, []);
        (glyphs, indexByCodepoint, fallback) = (font.glyphs, font.indexByCodepoint, font.fallback);
    }

    /// <summary>
    /// The same glyphs and sizes with no pixels: what the window keeps once the atlas is on the GPU, where
    /// only the layout still reads the font.
    /// </summary>
    public SdfFontData WithoutAtlas() => new(this);

    public string Name { get; }
    public int BaseSize { get; }

    /// <summary>Atlas pixels from the edge at which the field reaches fully in or out.</summary>
    public int Spread { get; }

    public int AtlasWidth { get; }
    public int AtlasHeight { get; }

    /// <summary>One byte a pixel, rows from the top; empty on a copy made by <see cref="WithoutAtlas"/>.</summary>
    public byte[] Atlas { get; }

    public ReadOnlySpan<SdfGlyph> Glyphs => glyphs;

    /// <summary>The glyph drawn for a character (the fallback when the font lacks it).</summary>
    public ref readonly SdfGlyph Glyph(char c)
    {
        var i = Index(c);
        return ref glyphs[i < 0 ? fallback : i];
    }

    public float Advance(char c) => Glyph(c).Advance;

    private int Index(int codepoint) => codepoint < indexByCodepoint.Length ? indexByCodepoint[codepoint] : -1;
}
