/*
 * Checks the rules of the candy grid without the board around it: finding lines, swapping,
 * collapsing columns and telling neighbours. The tests that move candies compare both the grid
 * cells and the Row and Column kept in each Shape, since the two must agree after a change. Row 0
 * is the bottom row, though layouts are spelt from the top.
 */
using Breakaway.MiniGames.CandyMatch;

namespace Breakaway.Tests.MiniGames.CandyMatch;

public class ShapesArrayTests
{
    [Theory]
    // A full row through the candy, a full column, both arms of an L, and nothing for a pair.
    [InlineData(new[] { "ABA", "BAB", "CCC" }, 0, 1, "0,0 0,1 0,2")]
    [InlineData(new[] { "ABA", "ABC", "ACB" }, 1, 0, "0,0 1,0 2,0")]
    [InlineData(new[] { "ABB", "ACB", "AAA" }, 0, 0, "0,0 0,1 0,2 1,0 2,0")]
    [InlineData(new[] { "ABA", "BAB", "CCA" }, 0, 0, "")]
    public void A_line_needs_three_of_a_kind_across_or_up_and_gives_both_arms(string[] rows, int row, int column, string expected)
    {
        var grid = new GridFixture(rows);
        // For the L, the corner (0,0) lies in both arms but is given once, so five cells come back
        // rather than six. A pair gives an empty result, without even the candy asked about.
        var matches = grid.Grid.GetMatches(grid[row, column]).MatchedCandy;
        Assert.Equal(expected, Cells(matches));
    }

    [Theory]
    [InlineData(new[] { "ABA", "BAB", "C.C" }, 0, 0)]
    [InlineData(new[] { "ABC", ".CA", "ABB" }, 0, 0)]
    public void An_empty_cell_ends_a_line_as_another_kind_would(string[] rows, int row, int column)
    {
        var grid = new GridFixture(rows);
        Assert.Empty(grid.Grid.GetMatches(grid[row, column]).MatchedCandy);
    }

    [Fact]
    public void A_swap_exchanges_the_cells_and_remembers_both_candies()
    {
        var grid = new GridFixture("ABC", "BCA", "CAB");
        var (a, b) = (grid[0, 0], grid[0, 1]);
        // Swap changes the grid cells and each Shape's own Row and Column, and keeps its arguments
        // in order in backupG1 and backupG2.
        grid.Grid.Swap(a, b);
        Assert.Same(b, grid.Grid[0, 0]);
        Assert.Same(a, grid.Grid[0, 1]);
        Assert.Equal([(0, 1), (0, 0)], GridFixture.Cells([a, b]));
        Assert.Same(a, grid.Grid.backupG1);
        Assert.Same(b, grid.Grid.backupG2);
    }

    [Fact]
    public void A_collapse_drops_candies_into_the_gaps_below_and_leaves_the_tops_empty()
    {
        var grid = new GridFixture("ABC", "B.A", "..B");
        var (top0, mid0, top1, top2, mid2, low2) = (grid[2, 0], grid[1, 0], grid[2, 1], grid[2, 2], grid[1, 2], grid[0, 2]);
        // Column 0 drops both its candies by one, column 1 drops its only candy from row 2 to row
        // 0, and column 2 is full and stays. The greatest fall is therefore 2, and AlteredCandy
        // lists only the candies that moved, column by column from the bottom up.
        var moved = grid.Grid.Collapse([0, 1, 2]);

        Assert.Equal(2, moved.MaxDistance);
        Assert.Equal([mid0, top0, top1], moved.AlteredCandy);
        Assert.Equal([(0, 0), (1, 0), (0, 1)], GridFixture.Cells(moved.AlteredCandy));
        Assert.Same(mid0, grid.Grid[0, 0]);
        Assert.Same(top0, grid.Grid[1, 0]);
        Assert.Same(top1, grid.Grid[0, 1]);
        Assert.Equal([low2, mid2, top2], [grid.Grid[0, 2], grid.Grid[1, 2], grid.Grid[2, 2]]);
        Assert.Equal([(2, 0), (1, 1), (2, 1)], grid.Grid.GetEmptyItemsOnColumn(0).Concat(grid.Grid.GetEmptyItemsOnColumn(1)).Select(e => (e.Row, e.Column)));
    }

    [Fact]
    public void A_candy_without_a_type_or_a_missing_one_to_compare_is_refused()
    {
        var grid = new GridFixture("ABC", "BCA", "CAB");
        var shape = grid[0, 0].GetComponent<Shape>()!;
        Assert.Equal("type", Assert.Throws<ArgumentException>(() => shape.Assign("", 0, 0)).ParamName);
        Assert.Equal("otherShape", Assert.Throws<ArgumentNullException>(() => shape.IsSameType(null!)).ParamName);
    }

    [Theory]
    [InlineData(1, 1, 1, 2, true)]
    [InlineData(1, 1, 0, 1, true)]
    [InlineData(1, 1, 2, 2, false)]
    [InlineData(1, 0, 1, 2, false)]
    [InlineData(0, 1, 2, 1, false)]
    public void Neighbours_share_a_row_or_a_column_and_stand_one_apart(int r1, int c1, int r2, int c2, bool neighbours)
    {
        var grid = new GridFixture("ABC", "BCA", "CAB");
        var a = grid[r1, c1].GetComponent<Shape>()!;
        var b = grid[r2, c2].GetComponent<Shape>()!;
        Assert.Equal(neighbours, Utilities.AreVerticalOrHorizontalNeighbors(a, b));
    }

    /// <summary>
    /// Sorts by row, then column, so that the expected text does not depend on the order in which
    /// matches are gathered.
    /// </summary>
    private static string Cells(IEnumerable<Breakaway.Host.Objects.SceneObject> candies) =>
        string.Join(" ", GridFixture.Cells(candies).OrderBy(c => c).Select(c => $"{c.Item1},{c.Item2}"));
}
