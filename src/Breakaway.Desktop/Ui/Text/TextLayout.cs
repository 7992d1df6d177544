using Breakaway.Host.UI;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// Lays a label's text out in its box: lines broken at spaces (or inside a word too long for a line) when
/// wrapping, and at every '\n'; each line aligned across the box and the block of lines aligned down it.
/// Sizes are in the label's own units (font size and box alike); the result is reused between calls, so laying
/// out the same text again allocates nothing.
/// </summary>
public sealed class TextLayout
{
    /// <summary>Distance between the tops of consecutive lines, in font sizes.</summary>
    public const float LineSpacing = 1.12f;

    private PlacedGlyph[] glyphs = new PlacedGlyph[32];
    private (int Start, int End, float Width)[] lines = new (int, int, float)[4];

    public int GlyphCount { get; private set; }
    public int LineCount { get; private set; }

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, GlyphCount);

    /// <summary>The widest line's width and the block's height, in box units.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>The block's top-left corner in the box.</summary>
    public float Left { get; private set; }
    public float Top { get; private set; }

    public void Lay(ReadOnlySpan<char> text, ITextMetrics font, float fontSize, float boxWidth, float boxHeight, UiAlignment alignment, bool wrap)
    {
        var scale = fontSize / font.BaseSize;
        BreakLines(text, font, scale, wrap ? boxWidth : float.PositiveInfinity);
        var lineStep = fontSize * LineSpacing;
        Height = LineCount == 0 ? 0f : fontSize + (LineCount - 1) * lineStep;
        var (across, down) = Fractions(alignment);
        Top = (boxHeight - Height) * down;
        Width = 0f;
        Left = float.PositiveInfinity;
        if (glyphs.Length < text.Length) glyphs = new PlacedGlyph[Math.Max(text.Length, glyphs.Length * 2)];
        var count = 0;
        for (var l = 0; l < LineCount; l++)
        {
            var (start, end, width) = lines[l];
            var x = (boxWidth - width) * across;
            var y = Top + l * lineStep;
            Width = MathF.Max(Width, width);
            Left = MathF.Min(Left, x);
            for (var i = start; i < end; i++)
            {
                var c = text[i];
                glyphs[count++] = new PlacedGlyph(c, x, y);
                x += font.Advance(c) * scale;
            }
        }
        if (LineCount == 0) Left = boxWidth * across;
        GlyphCount = count;
    }

    private void BreakLines(ReadOnlySpan<char> text, ITextMetrics font, float scale, float maxWidth)
    {
        LineCount = 0;
        var start = 0;
        while (start <= text.Length)
        {
            var newline = text[start..].IndexOf('\n');
            var end = newline < 0 ? text.Length : start + newline;
            WrapParagraph(text, start, end, font, scale, maxWidth);
            if (newline < 0) break;
            start = end + 1;
        }
    }

    // One paragraph (no '\n' inside) into as many lines as its width needs.
    private void WrapParagraph(ReadOnlySpan<char> text, int start, int end, ITextMetrics font, float scale, float maxWidth)
    {
        var lineStart = start;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            var advance = font.Advance(c) * scale;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
                width += advance;
                continue;
            }
            if (width + advance > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    AddLine(lineStart, lastSpace, widthAtSpace);
                    lineStart = lastSpace + 1;
                    width = Measure(text, lineStart, i, font, scale);
                }
                else
                {
                    AddLine(lineStart, i, width);
                    lineStart = i;
                    width = 0f;
                }
                lastSpace = -1;
            }
            width += advance;
        }
        var trimmed = end;
        while (trimmed > lineStart && text[trimmed - 1] == ' ') trimmed--;
        AddLine(lineStart, end, Measure(text, lineStart, trimmed, font, scale));
    }

    private static float Measure(ReadOnlySpan<char> text, int start, int end, ITextMetrics font, float scale)
    {
        var width = 0f;
        for (var i = start; i < end; i++) width += font.Advance(text[i]) * scale;
        return width;
    }

    private void AddLine(int start, int end, float width)
    {
        if (LineCount == lines.Length) Array.Resize(ref lines, lines.Length * 2);
        lines[LineCount++] = (start, end, width);
    }

    private static (float Across, float Down) Fractions(UiAlignment alignment) => alignment switch
    {
        UiAlignment.TopLeft => (0f, 0f),
        UiAlignment.Top => (0.5f, 0f),
        UiAlignment.TopRight => (1f, 0f),
        UiAlignment.Left => (0f, 0.5f),
        UiAlignment.Right => (1f, 0.5f),
        UiAlignment.BottomLeft => (0f, 1f),
        UiAlignment.Bottom => (0.5f, 1f),
        UiAlignment.BottomRight => (1f, 1f),
        _ => (0.5f, 0.5f),
    };
}
