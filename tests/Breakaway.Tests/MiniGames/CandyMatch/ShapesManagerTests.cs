/*
 * Plays the candy board through its pointer input and checks swaps, scores, cascades, the win and
 * the hints. A test that plays a move opens a CandyRig, replaces the deal with a chosen layout,
 * drags or taps, and lets time pass before reading the result, because swaps, clearings and falls
 * are spread over frames. Layout gives the top row first, while cell coordinates count row 0 from
 * the bottom.
 */
using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.CandyMatch;

namespace Breakaway.Tests.MiniGames.CandyMatch;

[Collection("RunEvents")]
public class ShapesManagerTests
{
    [Fact]
    public void A_new_board_has_no_line_except_across_the_top_row_where_the_redraw_up_the_column_may_make_one()
    {
        var acrossTop = 0;
        for (var seed = 1; seed <= 80; seed++)
        {
            var rig = new CandyRig(seed).Open();
            var rows = rig.Layout();
            Assert.All(Enumerable.Range(0, 3), c => Assert.False(rows[0][c] == rows[1][c] && rows[1][c] == rows[2][c], $"seed {seed}: a column of three"));
            // Layout puts the top row at index 0, so only the middle and bottom rows are barred
            // from holding a line.
            Assert.False(rows[1].Distinct().Count() == 1 || rows[2].Distinct().Count() == 1, $"seed {seed}: a row of three below the top");
            if (rows[0].Distinct().Count() == 1) acrossTop++;
            Assert.All(Cells(), cell => Assert.Equal(
                new Vector3(CandyMatchTemplate.Cell(cell.Row, cell.Column), 0f), rig.Candy(cell.Row, cell.Column)!.Transform.Position));
            Assert.Equal("Score: 0", rig.Board.ScoreText!.Text);
        }
        // A line across the top is allowed but must stay rare: at most 8 of the 80 deals.
        Assert.InRange(acrossTop, 0, 8);
    }

    [Fact]
    public void A_swap_that_makes_no_line_stays_swapped_and_the_next_move_can_win()
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "CAB");
        var (left, right) = (rig.Candy(0, 0)!, rig.Candy(0, 1)!);
        // Turns the bottom row from CAB to ACB, which lines up nothing but leaves C at (0,1) and
        // (1,1). Swapping the top row's B and C further down then completes column 1.
        rig.Drag(0, 0, 0, 1);
        rig.Settle();

        Assert.Equal(["ABC", "BCA", "ACB"], rig.Layout());
        Assert.Same(left, rig.Candy(0, 1));
        Assert.Equal(new Vector3(CandyMatchTemplate.Cell(0, 0), 0f), right.Transform.Position);
        Assert.Equal(GameState.None, rig.Board.state);
        Assert.Empty(rig.Patch.Reports);

        rig.Drag(2, 1, 2, 2);
        rig.Settle();
        Assert.Equal(["A.B", "B.A", "A.B"], rig.Layout());
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal("Score: 60", rig.Board.ScoreText!.Text);
    }

    [Theory]
    // One line; two lines at once; a line that, falling, brings a second line down into the moved candies.
    [InlineData(new[] { "ABC", "BCA", "ACB" }, 2, 1, 2, 2, 60, new[] { "A.B", "B.A", "A.B" })]
    [InlineData(new[] { "BBA", "AAB", "AAB" }, 1, 2, 2, 2, 240, new[] { "...", "...", "AAB" })]
    [InlineData(new[] { "AAA", "CAB", "BBC" }, 0, 2, 1, 2, 1120, new[] { "...", "...", "CAC" })]
    public void A_move_scores_its_clearings_and_every_clearing_after_the_first_adds_a_thousand(
        string[] rows, int row, int column, int toRow, int toColumn, int score, string[] after)
    {
        var rig = new CandyRig().Open().Arrange(rows);
        // The two lines of the second case clear together as six candies: 60 * (6 - 2) = 240. In
        // the third, the swap clears BBB at the bottom for 60, the rest falls, and the AAA row
        // lands one lower and clears for 1060, giving 1120. That row was complete from the start,
        // but a line clears only once a candy in it has moved.
        rig.Drag(row, column, toRow, toColumn);
        rig.Settle();

        Assert.Equal(score, rig.Board.score);
        Assert.Equal($"Score: {score}", rig.Board.ScoreText!.Text);
        Assert.Equal(after, rig.Layout());
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("GameWin"));
        Assert.True(rig.Host.Runtime.System<AudioSystem>().WasPlayed(CrinkleSound.Name));
    }

    /// <summary>
    /// The score is 60 * (matched - 2), plus a flat 1000 from the second pass on: five candies on
    /// pass 3 give 180 + 1000, with no further rise for the later pass.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 60)]
    [InlineData(4, 1, 120)]
    [InlineData(5, 1, 180)]
    [InlineData(3, 2, 1060)]
    [InlineData(5, 3, 1180)]
    public void A_clearing_scores_sixty_a_candy_beyond_two_and_a_thousand_more_after_the_first(int matched, int pass, int score) =>
        Assert.Equal(score, MatchScore.For(matched, pass));

    [Fact]
    public void A_cascade_clears_twice_reports_one_win_and_leaves_its_blasts_for_a_moment_only()
    {
        var rig = new CandyRig().Open().Arrange("AAA", "CAB", "BBC");
        rig.Drag(0, 2, 1, 2);
        // Stops at the first clearing, while its three blasts still exist; they are gone after
        // Settle.
        rig.Host.AdvanceUntil(() => rig.Host.LogCount("game win") == 1, 2f, "the first clearing");
        Assert.Equal(3, Blasts(rig));
        rig.Settle();

        Assert.Equal(2, rig.Host.LogCount("game win"));
        Assert.Equal(1, rig.Host.LogCount("GameWin"));
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(0, Blasts(rig));
        Assert.Equal(3, rig.Board.allCandyParent!.ChildCount);
    }

    [Fact]
    public void After_the_win_the_board_takes_no_more_moves()
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "ACB");
        rig.Drag(2, 1, 2, 2);
        rig.Settle();
        var layout = rig.Layout();
        // The two cells hold A and B, so a swap that got through would show in the layout.
        rig.Drag(0, 0, 1, 0);
        rig.Settle();
        Assert.True(rig.Board.isGameWin);
        Assert.Equal(layout, rig.Layout());
        Assert.Equal(["Success"], rig.Patch.Reports);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 2, false)]
    [InlineData(2, 2, false)]
    [InlineData(1, 1, true)]
    public void Reaching_a_diagonal_or_distant_candy_from_the_first_drops_the_selection_without_a_swap(int row, int column, bool drag)
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "CAB");
        if (drag)
        {
            rig.Drag(0, 0, row, column);
        }
        else
        {
            rig.Tap(0, 0);
            Assert.Equal(GameState.SelectionStarted, rig.Board.state);
            rig.Tap(row, column);
        }
        rig.Settle();
        Assert.Equal(GameState.None, rig.Board.state);
        Assert.Equal(["ABC", "BCA", "CAB"], rig.Layout());

        // Dropped, not kept: the next press starts afresh.
        rig.Drag(0, 1, 0, 0);
        rig.Settle();
        Assert.Equal(["ABC", "BCA", "ACB"], rig.Layout());
    }

    [Fact]
    public void Releasing_keeps_the_selection_so_a_later_press_on_a_neighbour_swaps()
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "CAB");
        rig.Tap(0, 0);
        // C and B trade places and line up nothing, so no clearing disturbs the swapped layout.
        rig.Tap(1, 0);
        rig.Settle();
        Assert.Equal(["ABC", "CCA", "BAB"], rig.Layout());
    }

    [Fact]
    public void Hints_pulse_two_seconds_after_the_board_starts_and_again_every_two_seconds()
    {
        var rig = new CandyRig().Open().Arrange("AAB", "BBA", "AAB");
        // The first pattern found: A at (0,0) and (0,1), with the A at (1,2) one swap from joining
        // them.
        var hinted = new[] { rig.Candy(0, 0)!, rig.Candy(0, 1)!, rig.Candy(1, 2)! };
        rig.Host.Advance(Constants.WaitBeforePotentialMatchesCheck - 0.05f);
        Assert.All(AllCandies(rig), c => Assert.Equal(1f, rig.Alpha(c)));

        var seen = new List<float>();
        for (var t = 0f; t < 1.1f; t += 0.01f)
        {
            rig.Host.Frame(0.01f);
            var alphas = hinted.Select(rig.Alpha).Distinct().ToList();
            Assert.Single(alphas);
            // Keeps a value only when it changes, so the list holds the fade's steps and not one
            // entry per frame.
            if (seen.Count == 0 || seen[^1] != alphas[0]) seen.Add(alphas[0]);
            Assert.All(AllCandies(rig).Except(hinted), c => Assert.Equal(1f, rig.Alpha(c)));
        }
        float[] steps = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];
        Assert.Equal(steps, seen.Select(a => MathF.Round(a, 3)));

        // 1.95 + 1.1 + 1.2 puts the clock about 4.25 seconds after opening, inside the second
        // pulse.
        rig.Host.Advance(1.2f);
        Assert.True(hinted.All(c => rig.Alpha(c) < 1f), "the second pulse four seconds in");
    }

    [Fact]
    public void The_first_drag_stops_the_hints_for_good()
    {
        var rig = new CandyRig().Open().Arrange("AAB", "BBA", "AAB");
        rig.Host.Advance(Constants.WaitBeforePotentialMatchesCheck + 0.2f);
        Assert.Contains(AllCandies(rig), c => rig.Alpha(c) < 1f);

        // The swap lines up nothing, so it is the drag and not a win that stops the hints. It
        // comes in mid-pulse, so the faded candies must also return to full alpha.
        rig.Drag(2, 1, 2, 2);
        rig.Host.Advance(8f);
        Assert.All(AllCandies(rig), c => Assert.Equal(1f, rig.Alpha(c)));
    }

    [Fact]
    public void A_board_with_no_hint_never_pulses()
    {
        var rig = new CandyRig().Open().Arrange("ABC", "BCA", "CAB");
        // Long enough for three of the two-second waits.
        rig.Host.Advance(7f);
        Assert.Null(rig.Board.potentialMatches);
        Assert.All(AllCandies(rig), c => Assert.Equal(1f, rig.Alpha(c)));
    }

    private static IEnumerable<(int Row, int Column)> Cells() =>
        Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, 3).Select(c => (r, c)));

    private static IEnumerable<Breakaway.Host.Objects.SceneObject> AllCandies(CandyRig rig) =>
        rig.Board.allCandyParent!.Children.Select(t => t.Owner);

    private static int Blasts(CandyRig rig) => rig.Host.Scene.RootObjects.Count(o => o.Name.EndsWith("Burst", StringComparison.Ordinal) && !o.IsDestroyed);
}
