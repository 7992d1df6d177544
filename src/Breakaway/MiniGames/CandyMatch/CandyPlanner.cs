namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// Plans the candy board from the kinds seen in its cells (row 0 at the bottom, null for an empty cell): the
/// first swap of the fewest that line up three, or a swap that lines up nothing.
/// </summary>
public static class CandyPlanner
{
    public readonly record struct Swap(int Row, int Column, int ToRow, int ToColumn);

    /// <summary>The first swap of a shortest way to a line, or null when no line can be made.</summary>
    public static Swap? FirstMove(string?[,] kinds)
    {
        var start = Code(kinds);
        var firstOf = new Dictionary<string, Swap> { [start] = default };
        var frontier = new Queue<string>([start]);
        while (frontier.Count > 0)
        {
            var state = frontier.Dequeue();
            var board = Decode(state, kinds);
            foreach (var swap in Swaps(board))
            {
                Apply(board, swap);
                var lines = MakesLine(board, swap);
                var next = Code(board);
                Apply(board, swap);
                var first = state == start ? swap : firstOf[state];
                if (lines) return first;
                if (firstOf.TryAdd(next, first)) frontier.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>Every swap of two different candies that makes no line.</summary>
    public static List<Swap> Duds(string?[,] kinds)
    {
        var board = (string?[,])kinds.Clone();
        List<Swap> duds = [];
        foreach (var swap in Swaps(board))
        {
            Apply(board, swap);
            if (!MakesLine(board, swap)) duds.Add(swap);
            Apply(board, swap);
        }
        return duds;
    }

    /// <summary>Whether either swapped candy now stands in a row or column of three of its kind.</summary>
    public static bool MakesLine(string?[,] board, Swap swap) =>
        InLine(board, swap.Row, swap.Column) || InLine(board, swap.ToRow, swap.ToColumn);

    // Neighbours to the right and above, of two different kinds (a swap of like with like changes nothing).
    private static IEnumerable<Swap> Swaps(string?[,] board)
    {
        for (var r = 0; r < Constants.Rows; r++)
        {
            for (var c = 0; c < Constants.Columns; c++)
            {
                if (board[r, c] is null) continue;
                if (c + 1 < Constants.Columns && board[r, c + 1] is { } right && right != board[r, c]) yield return new Swap(r, c, r, c + 1);
                if (r + 1 < Constants.Rows && board[r + 1, c] is { } up && up != board[r, c]) yield return new Swap(r, c, r + 1, c);
            }
        }
    }

    private static bool InLine(string?[,] board, int row, int column)
    {
        var kind = board[row, column];
        if (kind is null) return false;
        var across = 1;
        for (var c = column - 1; c >= 0 && board[row, c] == kind; c--) across++;
        for (var c = column + 1; c < Constants.Columns && board[row, c] == kind; c++) across++;
        var up = 1;
        for (var r = row - 1; r >= 0 && board[r, column] == kind; r--) up++;
        for (var r = row + 1; r < Constants.Rows && board[r, column] == kind; r++) up++;
        return across >= Constants.MinimumMatches || up >= Constants.MinimumMatches;
    }

    private static void Apply(string?[,] board, Swap swap) =>
        (board[swap.Row, swap.Column], board[swap.ToRow, swap.ToColumn]) = (board[swap.ToRow, swap.ToColumn], board[swap.Row, swap.Column]);

    // A board as its cells' kinds in one string, row by row, an empty cell as nothing between two bars.
    private static string Code(string?[,] board) => string.Join("|", board.Cast<string?>().Select(k => k ?? ""));

    private static string?[,] Decode(string code, string?[,] shape)
    {
        var cells = code.Split('|');
        var board = new string?[shape.GetLength(0), shape.GetLength(1)];
        for (var i = 0; i < cells.Length; i++) board[i / board.GetLength(1), i % board.GetLength(1)] = cells[i].Length == 0 ? null : cells[i];
        return board;
    }
}
