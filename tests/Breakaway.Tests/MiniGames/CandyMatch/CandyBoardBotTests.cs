/*
 * Plays the candy board with CandyBoardBot through StrategyDriver, which returns the number of
 * moves made, and checks the outcome in the patch's reports. Arranged boards fix the expected move
 * count, seeded deals check that the bot wins, and a blunder must clear nothing. The last test
 * calls CandyPlanner directly on arrays, without a host.
 */
using Breakaway.MiniGames.CandyMatch;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.CandyMatch;

[Collection("RunEvents")]
public class CandyBoardBotTests
{
    [Theory]
    // A line one swap away; none, so a first swap sets one up.
    [InlineData(new[] { "ABC", "BCA", "ACB" }, 1)]
    [InlineData(new[] { "ABC", "BCA", "CAB" }, 2)]
    public void It_drags_the_fewest_swaps_to_a_line_read_from_the_sweets_in_their_cells(string[] rows, int moves)
    {
        var rig = new CandyRig().Open().Arrange(rows);
        // In the first board, swapping the top row's B and C puts C in all of column 1. The second
        // must first have its bottom row turned from CAB to ACB, which gives the first board.
        Assert.Equal(moves, StrategyDriver.Play(rig.Host, new CandyBoardBot(), rig.Board, () => rig.Patch.Reports.Count > 0));
        Assert.Equal(["Success"], rig.Patch.Reports);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void It_wins_the_boards_it_is_dealt(int seed)
    {
        var rig = new CandyRig(seed).Open();
        StrategyDriver.Play(rig.Host, new CandyBoardBot(), rig.Board, () => rig.Patch.Reports.Count > 0);
        Assert.Equal(["Success"], rig.Patch.Reports);
    }

    [Fact]
    public void Losing_on_purpose_it_makes_one_swap_that_lines_up_nothing_and_then_waits()
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "ACB");
        var before = rig.Layout();
        var bot = new CandyBoardBot();
        // Stops once the layout has changed and the board is idle again, so the swap is over
        // before the sweets are counted.
        var moves = StrategyDriver.Play(rig.Host, bot, rig.Board, () => !before.SequenceEqual(rig.Layout()) && rig.Board.state == GameState.None, blunder: true);
        rig.Host.Advance(1f);

        Assert.Equal(1, moves);
        Assert.Empty(rig.Patch.Reports);
        Assert.Equal(9, rig.Layout().Sum(r => r.Count(c => c != '.')));
        Assert.Null(bot.NextMove(rig.Board, new Breakaway.Autoplay.BotTurn(rig.Host.Runtime, true, new Breakaway.Host.Services.GameRandom(1))));
    }

    [Fact]
    public void With_no_line_one_swap_away_the_planner_sets_one_up_and_with_no_three_alike_it_has_none()
    {
        // Read with row 0 at the bottom, this is the two-move board of the first test.
        string?[,] board = { { "C", "A", "B" }, { "B", "C", "A" }, { "A", "B", "C" } };
        var first = CandyPlanner.FirstMove(board)!.Value;
        Assert.False(CandyPlanner.MakesLine(Swapped(board, first), first));
        Assert.NotNull(CandyPlanner.FirstMove(Swapped(board, first)));
        Assert.DoesNotContain(CandyPlanner.Duds(board), d => CandyPlanner.MakesLine(Swapped(board, d), d));

        Assert.Null(CandyPlanner.FirstMove(new string?[,] { { "A", "B", "C" }, { "D", "E", "F" }, { "G", "H", "I" } }));
    }

    private static string?[,] Swapped(string?[,] board, CandyPlanner.Swap swap)
    {
        // Works on a copy, since the caller goes on using the same board.
        var after = (string?[,])board.Clone();
        (after[swap.Row, swap.Column], after[swap.ToRow, swap.ToColumn]) = (after[swap.ToRow, swap.ToColumn], after[swap.Row, swap.Column]);
        return after;
    }
}
