using Breakaway.MiniGames.TileMatch;

namespace Breakaway.Tests.MiniGames.TileMatch;

public class BoardMovesTests
{
    /// <summary>Rows top first, '.' for an empty cell, into cells by column then row from the bottom.</summary>
    private static string?[,] Cells(params string[] rowsTopFirst)
    {
        var cells = new string?[rowsTopFirst[0].Length, rowsTopFirst.Length];
        for (var row = 0; row < rowsTopFirst.Length; row++)
        {
            for (var x = 0; x < rowsTopFirst[row].Length; x++)
            {
                var c = rowsTopFirst[row][x];
                cells[x, rowsTopFirst.Length - 1 - row] = c == '.' ? null : c.ToString();
            }
        }
        return cells;
    }

    [Theory]
    [InlineData(BoardEnd.Playing, "AABA")]               // a swap along the row makes three
    [InlineData(BoardEnd.Playing, "BCA", "AAB")]         // a swap up the column brings the third
    [InlineData(BoardEnd.Playing, "AAAB")]               // a line left standing clears with any swap through it
    [InlineData(BoardEnd.NoMoves, "CDCB")]
    [InlineData(BoardEnd.NoMoves, "ABC", "BCA")]
    [InlineData(BoardEnd.NoMoves, "A.A", "B.A")]         // an empty cell is no partner for a swap
    [InlineData(BoardEnd.NoMoves, "AB")]                 // two equal pictures are not a line
    [InlineData(BoardEnd.Cleared, "...", "...")]
    public void A_settled_board_is_judged_by_whether_any_swap_still_clears(BoardEnd expected, params string[] rows)
    {
        var cells = Cells(rows);
        var before = (string?[,])cells.Clone();
        Assert.Equal(expected, BoardMoves.Judge(cells));
        Assert.Equal(before, cells);
    }

    [Fact]
    public void The_first_clearing_swap_is_found_where_it_is()
    {
        Assert.Equal(((2, 0), (3, 0)), BoardMoves.FirstClearingSwap(Cells("CDEA", "AABA")));
        Assert.Null(BoardMoves.FirstClearingSwap(Cells("ABC", "BCA")));
    }
}
