/*
 * Checks the path from a font file to a laid-out label: the file check, the distance-field atlas
 * built from it, and the cache that keeps label layouts between frames. The atlas and cache tests
 * share one lazily built body font, while the damaged files are made from the shipped one in
 * memory. The cache tests need a scene with real labels, which a headless TestHost builds, and
 * pass frame numbers by hand, so ageing does not depend on a clock.
 */
using System.Numerics;
using Breakaway.Desktop.Ui;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>The label fonts made from the shipped TTF files, and the cache of laid-out labels.</summary>
[Collection(NativeCollection.Name)]
public sealed class UiFontTests
{
    /// <summary>
    /// Built on first use and then shared by the tests that read it, so a test must not write to
    /// its atlas or glyphs.
    /// </summary>
    private static readonly Lazy<SdfFontData> Body = new(() => SdfFontBuilder.Build(Asset(UiFontFiles.Body)));

    private static string Asset(string file) => Path.Combine(AppContext.BaseDirectory, "assets", file);

    [Theory]
    [InlineData(UiFonts.Title)]
    [InlineData(UiFonts.Body)]
    [InlineData(UiFonts.Number)]
    public void Every_role_has_a_shipped_font_file(string role) => Assert.True(File.Exists(Asset(UiFontFiles.For(role)!)), $"{role}: {UiFontFiles.For(role)} is missing");

    [Fact]
    public void A_font_holds_a_glyph_for_every_character_of_the_set_in_one_atlas()
    {
        var font = Body.Value;
        Assert.Equal(SdfFontBuilder.Codepoints.Length, font.Glyphs.Length);
        Assert.Equal(1024, font.AtlasWidth);
        // A power of two has a single bit set, so clearing its lowest bit leaves zero: 512 & 511
        // is 0, while 768 & 767 is 512.
        Assert.True((font.AtlasHeight & (font.AtlasHeight - 1)) == 0 && font.AtlasHeight <= 2048, $"atlas height {font.AtlasHeight}");
        Assert.True(font.Glyph(' ').IsBlank);
        Assert.True(font.Advance(' ') > 0f);
        Assert.True(font.Advance('W') > font.Advance('i'));
        foreach (var c in "AZaz09?!€é")
        {
            var g = font.Glyph(c);
            if (c == '€') Assert.Equal('?', g.Codepoint); // not in the set: drawn as '?'
            else Assert.Equal(c, (char)g.Codepoint);
            Assert.False(g.IsBlank, $"'{c}' has no cell");
            Assert.InRange(g.CellX + g.CellWidth, 1, font.AtlasWidth);
            Assert.InRange(g.CellY + g.CellHeight, 1, font.AtlasHeight);
        }
    }

    [Fact]
    public void A_glyphs_cell_is_inside_at_its_strokes_and_outside_at_its_padding()
    {
        var font = Body.Value;
        var l = font.Glyph('l');
        // Turns a position within the cell into an index of the atlas, which holds one byte per
        // pixel, row by row.
        byte At(int x, int y) => font.Atlas[(l.CellY + y) * font.AtlasWidth + l.CellX + x];
        // The padding ring is a spread away from any stroke: fully outside.
        Assert.Equal(0, At(0, 0));
        Assert.Equal(0, At(l.CellWidth - 1, l.CellHeight - 1));
        // The middle of the 'l' stem is well inside.
        var row = Enumerable.Range(0, l.CellWidth).Select(x => (int)At(x, l.CellHeight / 2)).ToArray();
        Assert.True(row.Max() > 170, $"the stem's middle row: {string.Join(' ', row)}");
        // A stroke top sits on the line box: cells start near the top of the line and the 'l' rises above 'x'.
        Assert.True(l.OffsetY < font.Glyph('x').OffsetY);
        // The cell begins with its padding, so adding the spread to the offset gives the top of
        // the stroke itself.
        Assert.InRange(l.OffsetY + font.Spread, -1f, font.BaseSize * 0.3f);
    }

    public static TheoryData<string, byte[]> BrokenFonts()
    {
        var real = File.ReadAllBytes(Asset(UiFontFiles.Body));
        // The first 12 bytes of the file announce how many tables there are, but the table records
        // that should follow are cut off.
        var header = real.AsSpan(0, 12).ToArray();
        // A table record is a tag, checksum, offset and length of 4 bytes each, so the first
        // length starts at 12 + 12. It is big-endian: 0x7F in its top byte claims about 2 GB, yet
        // stays positive as a signed number.
        var lying = (byte[])real.Clone();
        // The first table's length made far larger than the file.
        lying[12 + 12] = 0x7F;
        return new()
        {
            { "too short", "not a font"u8.ToArray() },
            { "not a TrueType or OpenType font", [.. "GIF89a and some more bytes"u8] },
            { "table directory runs past the end", header },
            { "runs past the end of the file", lying },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFonts))]
    public void A_damaged_font_file_is_refused_before_the_rasteriser_reads_it(string expected, byte[] file)
    {
        Assert.Contains(expected, FontFileCheck.Problem(file));
    }

    [Fact]
    public void The_shipped_fonts_pass_the_check()
    {
        foreach (var file in new[] { UiFontFiles.Title, UiFontFiles.Body, UiFontFiles.Number }) Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(Asset(file))));
    }

    [Fact]
    public void A_missing_or_broken_font_file_is_reported_with_its_path()
    {
        var missing = Path.Combine(Path.GetTempPath(), "no-such-font.ttf");
        Assert.Contains(missing, Assert.Throws<FileNotFoundException>(() => SdfFontBuilder.Build(missing)).Message);
        var broken = Path.GetTempFileName();
        // The temporary file is deleted even when the assertion fails.
        try
        {
            File.WriteAllText(broken, "not a font");
            Assert.Contains(broken, Assert.Throws<InvalidDataException>(() => SdfFontBuilder.Build(broken)).Message);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [Fact]
    public void A_label_is_laid_out_again_only_when_what_it_shows_changes()
    {
        var host = new TestHost();
        UiText label = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            label = scene.CreateUi("Coins", canvas.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(300f, 80f)).AddText("1250", 60f, Colour.White);
        });
        var cache = new LabelCache();
        var font = Body.Value;
        var box = new Vector2(300f, 80f);

        // The first call makes the layout and the nine later frames must reuse it.
        for (var frame = 0; frame < 10; frame++) cache.Get(label, font, box, frame);
        Assert.Equal(1, cache.LayoutsMade);

        // Concat makes a new string object at run time with the same characters, so the cache has
        // to compare the text by content and not by reference.
        label.Text = string.Concat("12", "50");
        cache.Get(label, font, box, 10);
        Assert.Equal(1, cache.LayoutsMade);

        // From here four changes each cost one layout: the text, the font size, the box width and
        // the alignment. With the first layout that makes 5, although the new text has as many
        // characters as the old.
        label.Text = "1262";
        Assert.Equal(4, cache.Get(label, font, box, 11).GlyphCount);
        label.FontSize = 72f;
        cache.Get(label, font, box, 12);
        cache.Get(label, font, box + new Vector2(10f, 0f), 13);
        label.Alignment = UiAlignment.Right;
        cache.Get(label, font, box + new Vector2(10f, 0f), 14);
        Assert.Equal(5, cache.LayoutsMade);
    }

    [Fact]
    public void Labels_gone_or_unseen_for_a_while_are_forgotten()
    {
        var host = new TestHost();
        UiText kept = null!, destroyed = null!, hidden = null!;
        host.Build(scene =>
        {
            var canvas = scene.CreateCanvas("Canvas");
            UiText Label(string name) => scene.CreateUi(name, canvas.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(200f, 60f)).AddText(name, 40f, Colour.White);
            kept = Label("Kept");
            destroyed = Label("Destroyed");
            hidden = Label("Hidden");
        });
        var cache = new LabelCache();
        var box = new Vector2(200f, 60f);
        // All three labels enter the cache at frame 0, which is the last time the destroyed and
        // the hidden one are asked for.
        foreach (var label in new[] { kept, destroyed, hidden }) cache.Get(label, Body.Value, box, 0);
        destroyed.Owner.Destroy();
        host.Frame();

        // Only the kept label is asked for again. The loop goes one frame beyond the limit, so an
        // entry last used at frame 0 is old enough to be dropped.
        for (long frame = 1; frame <= LabelCache.ForgetAfterFrames + 1; frame++) cache.Get(kept, Body.Value, box, frame);

        Assert.Equal(1, cache.Count);
    }
}
