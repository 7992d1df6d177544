/*
 * Checks line breaking, alignment and buffer reuse of the text layout with a made-up font, so that
 * the expected numbers can be worked out by hand. Lay runs one layout at font size 10, and Lines
 * turns the placed glyphs back into strings for comparison. The tests then read line count, block
 * size and glyph positions from the layout.
 */
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.UI;

namespace Breakaway.Tests.Desktop;

/// <summary>Laying out label text with a font whose every character is half its base size wide.</summary>
public sealed class UiTextLayoutTests
{
    // At font size 10 every character is 5 units wide.
    private sealed class HalfWidth : ITextMetrics
    {
        public int BaseSize => 64;
        public float Advance(char c) => 32f;
    }

    private static readonly HalfWidth Font = new();

    private static TextLayout Lay(string text, float width, UiAlignment alignment = UiAlignment.TopLeft, bool wrap = true, float height = 100f)
    {
        var layout = new TextLayout();
        layout.Lay(text, Font, 10f, width, height, alignment, wrap);
        return layout;
    }

    /// <summary>
    /// Rebuilds the lines from the glyphs alone, starting a new one wherever Y changes. Trailing
    /// spaces are trimmed, so it does not matter whether the layout keeps a glyph for the space at
    /// a break.
    /// </summary>
    private static string[] Lines(TextLayout layout, string text)
    {
        var lines = new List<string>();
        var current = "";
        float? y = null;
        foreach (var g in layout.Glyphs)
        {
            // The pattern fails while y is null, so the first glyph does not close an empty line.
            if (y is { } at && at != g.Y)
            {
                lines.Add(current.TrimEnd());
                current = "";
            }
            y = g.Y;
            current += g.Character;
        }
        lines.Add(current.TrimEnd());
        return [.. lines];
    }

    /// <summary>
    /// "Tap to" is 6 characters or 30 units: it fits a width of exactly 30 and breaks at 25, where
    /// "escape" also has to give up its sixth letter.
    /// </summary>
    [Theory]
    [InlineData("Tap to escape", 100f, new[] { "Tap to escape" })]
    [InlineData("Tap to escape", 40f, new[] { "Tap to", "escape" })]
    [InlineData("Tap to escape", 30f, new[] { "Tap to", "escape" })]
    [InlineData("Tap to escape", 25f, new[] { "Tap", "to", "escap", "e" })]
    [InlineData("Unbreakable", 25f, new[] { "Unbre", "akabl", "e" })]
    [InlineData("Line one\nLine two", 100f, new[] { "Line one", "Line two" })]
    public void Wraps_at_spaces_splits_overlong_words_and_breaks_at_newlines(string text, float width, string[] expected)
    {
        var layout = Lay(text, width);
        Assert.Equal(expected, Lines(layout, text));
        Assert.Equal(expected.Length, layout.LineCount);
        Assert.True(layout.Width <= width + 1e-3f || expected.Length == 1, $"widest line {layout.Width} is wider than the box {width}");
    }

    [Fact]
    public void Without_wrapping_a_long_line_stays_whole_and_overflows_evenly_when_centred()
    {
        var layout = Lay("Tap to escape", 30f, UiAlignment.Centre, wrap: false);
        Assert.Equal(1, layout.LineCount);
        Assert.Equal(65f, layout.Width, 3);
        // The line is 13 * 5 = 65 wide, so its left edge lies at -17.5 and it sticks out equally
        // on both sides.
        Assert.Equal((30f - 65f) / 2f, layout.Left, 3);
    }

    [Theory]
    [InlineData(UiAlignment.TopLeft, 0f, 0f)]
    [InlineData(UiAlignment.Top, 35f, 0f)]
    [InlineData(UiAlignment.TopRight, 70f, 0f)]
    [InlineData(UiAlignment.Left, 0f, 20f)]
    [InlineData(UiAlignment.Centre, 35f, 20f)]
    [InlineData(UiAlignment.Right, 70f, 20f)]
    [InlineData(UiAlignment.BottomLeft, 0f, 40f)]
    [InlineData(UiAlignment.Bottom, 35f, 40f)]
    [InlineData(UiAlignment.BottomRight, 70f, 40f)]
    public void Places_the_block_by_its_alignment(UiAlignment alignment, float left, float top)
    {
        // "Level 3" is 35 wide and one line (10) tall in a 105 × 50 box.
        var layout = Lay("Level 3", 105f, alignment, height: 50f);
        // The free space is 105 - 35 = 70 across and 50 - 10 = 40 down; an alignment puts none,
        // half or all of it before the block.
        Assert.Equal(left, layout.Left, 3);
        Assert.Equal(top, layout.Top, 3);
        Assert.Equal(left, layout.Glyphs[0].X, 3);
        // Six characters of 5 units come before the seventh glyph.
        Assert.Equal(left + 30f, layout.Glyphs[6].X, 3);
    }

    [Fact]
    public void Lines_are_centred_one_by_one_and_trailing_spaces_do_not_count()
    {
        var layout = Lay("Go   \nRun now", 100f, UiAlignment.Top);
        Assert.Equal(2, layout.LineCount);
        // "Go" counts as 10 wide and starts at 45; with its three spaces it would be 25 wide and
        // start at 37.5.
        Assert.Equal((100f - 10f) / 2f, layout.Glyphs[0].X, 3);
        var run = layout.Glyphs.ToArray().First(g => g.Character == 'R');
        Assert.Equal((100f - 35f) / 2f, run.X, 3);
        Assert.Equal(10f * TextLayout.LineSpacing, run.Y, 3);
        // The last line adds only the font size, without the extra spacing to a next line.
        Assert.Equal(10f + 10f * TextLayout.LineSpacing, layout.Height, 3);
    }

    [Fact]
    public void Laying_out_again_reuses_its_buffers()
    {
        var layout = new TextLayout();
        // The first layout may allocate its buffers, so it runs before the measurement starts. Ten
        // characters take 50 units and a width of 40 wraps them into two lines.
        layout.Lay("Coins 1250", Font, 10f, 40f, 40f, UiAlignment.Centre, true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) layout.Lay("Coins 1250", Font, 10f, 40f, 40f, UiAlignment.Centre, true);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, layout.LineCount);
    }
}
