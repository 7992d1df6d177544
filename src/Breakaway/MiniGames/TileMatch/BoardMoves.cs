namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// What is left to play on a board of cells (column, then row; none is an empty cell). A move is a swap of
/// two filled neighbours; it clears when, after it, a line of three or more equal cells runs through either
/// of the two along a row or a column. Equal neighbours exchange nothing, but their lines still count.
/// </summary>
public static class BoardMoves
{
    public const int Line = 3;

    public static BoardEnd Judge<T>(T?[,] cells) where T : class
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (Filled(cells) == 0) return BoardEnd.Cleared;
        return AnyClearingSwap(cells) ? BoardEnd.Playing : BoardEnd.NoMoves;
    }

    public static int Filled<T>(T?[,] cells) where T : class
    {
        ArgumentNullException.ThrowIfNull(cells);
        var count = 0;
        foreach (var cell in cells)
        {
            if (cell is not null) count++;
        }
        return count;
    }

    /// <summary>Whether some swap of two filled neighbours clears a line; the cells are left as they were.</summary>
    public static bool AnyClearingSwap<T>(T?[,] cells) where T : class => FirstClearingSwap(cells) is not null;

    /// <summary>The first swap, by column then row, of a cell with its right or upper neighbour that clears a line; none when there is none.</summary>
    public static ((int X, int Y) From, (int X, int Y) To)? FirstClearingSwap<T>(T?[,] cells) where T : class
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (var x = 0; x < cells.GetLength(0); x++)
        {
            for (var y = 0; y < cells.GetLength(1); y++)
            {
                if (Clears(cells, x, y, x + 1, y)) return ((x, y), (x + 1, y));
                if (Clears(cells, x, y, x, y + 1)) return ((x, y), (x, y + 1));
            }
        }
        return null;
    }

    /// <summary>Whether the cell at (x, y) stands in a line of at least <see cref="Line"/> equal cells.</summary>
    public static bool InLine<T>(T?[,] cells, int x, int y) where T : class
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (cells[x, y] is null) return false;
        return 1 + Run(cells, x, y, -1, 0) + Run(cells, x, y, 1, 0) >= Line
            || 1 + Run(cells, x, y, 0, -1) + Run(cells, x, y, 0, 1) >= Line;
    }

    private static bool Clears<T>(T?[,] cells, int x, int y, int nx, int ny) where T : class
    {
        if (nx >= cells.GetLength(0) || ny >= cells.GetLength(1) || cells[x, y] is null || cells[nx, ny] is null) return false;
        (cells[x, y], cells[nx, ny]) = (cells[nx, ny], cells[x, y]);
        var clears = InLine(cells, x, y) || InLine(cells, nx, ny);
        (cells[x, y], cells[nx, ny]) = (cells[nx, ny], cells[x, y]);
        return clears;
    }

    private static int Run<T>(T?[,] cells, int x, int y, int dx, int dy) where T : class
    {
        var run = 0;
        for (int cx = x + dx, cy = y + dy; cx >= 0 && cy >= 0 && cx < cells.GetLength(0) && cy < cells.GetLength(1); cx += dx, cy += dy)
        {
            if (!EqualityComparer<T>.Default.Equals(cells[cx, cy], cells[x, y])) break;
            run++;
        }
        return run;
    }
}
