namespace Breakaway.Desktop.Ui.Text;

/// <summary>Packs rectangles into rows of a fixed-width sheet, tallest first; the sheet's height grows to a power of two.</summary>
public static class ShelfPacker
{
    /// <summary>The top-left corner of each rectangle (same order as given), with a gap between neighbours.</summary>
    public static (int X, int Y)[] Pack(ReadOnlySpan<(int Width, int Height)> sizes, int sheetWidth, int gap, out int sheetHeight)
    {
        var order = new int[sizes.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var heights = new int[sizes.Length];
        for (var i = 0; i < heights.Length; i++) heights[i] = -sizes[i].Height;
        Array.Sort(heights, order);

        var placed = new (int X, int Y)[sizes.Length];
        int x = gap, y = gap, row = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * gap > sheetWidth) throw new ArgumentException($"A {w} pixel wide rectangle does not fit a {sheetWidth} pixel sheet.", nameof(sizes));
            if (x + w + gap > sheetWidth)
            {
                x = gap;
                y += row + gap;
                row = 0;
            }
            placed[i] = (x, y);
            x += w + gap;
            row = Math.Max(row, h);
        }
        var used = y + row + gap;
        sheetHeight = 1;
        while (sheetHeight < used) sheetHeight *= 2;
        return placed;
    }
}
