/*
 * Checks how Utilities finds a hint: an adjacent pair and a third candy that one swap would bring
 * into line with it. GetPotentialMatches is run on whole grids for its choice between several
 * patterns, and the single checks are run on one cell each. GridFixture spells rows from the top,
 * while cell coordinates count row 0 from the bottom.
 */
using Breakaway.Host.Services;
using Breakaway.MiniGames.CandyMatch;

namespace Breakaway.Tests.MiniGames.CandyMatch;

public class HintSearchTests
{
    [Fact]
    public void One_or_two_patterns_found_by_the_middle_row_give_the_first()
    {
        var grid = new GridFixture("AAB", "BBA", "AAB");
        // The A candies at (0,0) and (0,1) are completed by the A at (1,2) dropping to (0,2).
        // Several seeds show that no random choice is made here.
        for (var seed = 1; seed <= 5; seed++)
            Assert.Equal([(0, 0), (0, 1), (1, 2)], GridFixture.Cells(Utilities.GetPotentialMatches(grid.Grid, new GameRandom(seed))!));
    }

    [Fact]
    public void Three_patterns_give_one_at_random_but_never_the_last_found()
    {
        // Found in walk order at cells (0,0), (0,1) and (1,0): vertical pairs with the third candy up and across.
        var grid = new GridFixture("BCC", "CCA", "CCB");
        (int, int)[] first = [(0, 0), (1, 0), (2, 1)];
        (int, int)[] second = [(0, 1), (1, 1), (2, 2)];
        var picks = Enumerable.Range(1, 40).Select(seed => GridFixture.Cells(Utilities.GetPotentialMatches(grid.Grid, new GameRandom(seed))!).ToArray()).ToList();
        // The pattern left out starts at (1,0): C at (1,0) and (1,1) with C at (2,2).
        Assert.All(picks, p => Assert.True(p.SequenceEqual(first) || p.SequenceEqual(second), $"picked {string.Join(" ", p)}"));
        Assert.Contains(picks, p => p.SequenceEqual(first));
        Assert.Contains(picks, p => p.SequenceEqual(second));
    }

    /// <summary>
    /// The second board could make AAA on top by moving (1,1) up to (2,1), yet it gives no hint:
    /// none of its A candies are adjacent.
    /// </summary>
    [Theory]
    [InlineData("ABC", "BCA", "CAB")]
    [InlineData("ABA", "BAB", "CCA")]
    public void A_board_with_no_pattern_gives_no_hint(params string[] rows) =>
        Assert.Null(Utilities.GetPotentialMatches(new GridFixture(rows).Grid, new GameRandom(1)));

    [Theory]
    // Each pattern with its pair and the third candy that one swap would bring into line.
    [InlineData("H1", new[] { "ABC", "CAA", "BCB" }, 1, 1, "1,1 1,2 2,0")]
    [InlineData("H2", new[] { "ABA", "CCB", "BBC" }, 1, 0, "1,0 1,1 0,2")]
    [InlineData("V1", new[] { "CAB", "CAB", "BCA" }, 1, 1, "1,1 2,1 0,2")]
    [InlineData("V2", new[] { "BCA", "CAB", "CBA" }, 0, 0, "0,0 1,0 2,1")]
    public void Each_pattern_check_finds_its_shape(string check, string[] rows, int row, int column, string expected)
    {
        var grid = new GridFixture(rows);
        Func<int, int, ShapesArray, List<Breakaway.Host.Objects.SceneObject>?> found = check switch
        {
            "H1" => Utilities.CheckHorizontal1,
            "H2" => Utilities.CheckHorizontal2,
            "V1" => Utilities.CheckVertical1,
            _ => Utilities.CheckVertical2,
        };
        // Not sorted, so the pair must come before the third candy.
        Assert.Equal(expected, string.Join(" ", GridFixture.Cells(found(row, column, grid.Grid)!).Select(c => $"{c.Item1},{c.Item2}")));
        Assert.Null(Utilities.CheckHorizontal3(row, column, grid.Grid));
        Assert.Null(Utilities.CheckVertical3(row, column, grid.Grid));
    }
}
