using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// How a column's stretch of cells closes its gaps, bottom cell first. A pass lets every sprite that has an
/// empty cell right below it fall one cell; it only ever moves a sprite into an empty cell, so nothing is lost
/// however many passes run, and a stretch needs as many passes as there are empty cells under its top sprite.
/// </summary>
public static class ColumnShift
{
    /// <summary>Empty cells below the topmost sprite of the stretch: after that many passes no sprite hangs over a gap.</summary>
    public static int Passes(IReadOnlyList<SpriteRenderer> stretch)
    {
        ArgumentNullException.ThrowIfNull(stretch);
        var top = -1;
        for (var k = stretch.Count - 1; k >= 0 && top < 0; k--)
        {
            if (stretch[k].Sprite is not null) top = k;
        }
        var empty = 0;
        for (var k = 0; k < top; k++)
        {
            if (stretch[k].Sprite is null) empty++;
        }
        return empty;
    }

    /// <summary>One pass: going up the stretch, an empty cell takes the sprite of the cell above it.</summary>
    public static void Pass(IReadOnlyList<SpriteRenderer> stretch)
    {
        ArgumentNullException.ThrowIfNull(stretch);
        for (var k = 0; k < stretch.Count - 1; k++)
        {
            if (stretch[k].Sprite is not null) continue;
            stretch[k].Sprite = stretch[k + 1].Sprite;
            stretch[k + 1].Sprite = null;
        }
    }
}
