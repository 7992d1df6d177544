/*
 * Plays the hoop puzzle through HoopRig, which builds it from a seed, taps rings and legs, and
 * advances time. The tests follow a ring from the deal through the lift to one of two ends: it
 * lands on another leg and the win test runs, or it returns home without one. They read the result
 * from the scene, from the static flags PlayerMovement.check and LegsMovement.LegMovement, and
 * from log lines. A full game is played from the moves HoopSolver finds.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.Tests.MiniGames.HoopStack;

/// <summary>
/// The lift and leg flags and the run manager instance are static, so these tests share an xUnit
/// collection with the others that touch such state and do not run in parallel with them.
/// </summary>
[Collection("RunEvents")]
public class HoopStackTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_deal_puts_three_rings_of_each_colour_on_the_legs_of_the_drawn_row(int seed)
    {
        var rig = new HoopRig(seed).Open();
        var row = rig.Puzzle.DealtRow;
        // The drawn row carries the ring counts of legs 0, 1 and 2 in X, Y and Z.
        Assert.Equal([(int)row.X, (int)row.Y, (int)row.Z], Enumerable.Range(0, 3).Select(i => rig.Leg(i).ChildCount));
        Assert.Equal(3, rig.Puzzle.hoops.Count(r => r.Tag == Breakaway.MiniGames.HoopStack.HoopStack.OrangeTag));
        Assert.Equal(3, rig.Puzzle.hoops.Count(r => r.Tag == HoopStackTemplate.PurpleTag));
        Assert.Equal(6, rig.Puzzle.hoops.Distinct().Count());
        for (var leg = 0; leg < 3; leg++)
        {
            var rings = rig.RingsOn(leg);
            for (var place = 0; place < rings.Count; place++)
            {
                var number = rings[place].GetComponent<HoopNumber>()!;
                // Places count from 0 at the bottom, in the same order as the rings on the leg.
                Assert.Equal((leg, place), (number.HoopsNumber, number.StackPosition));
                Assert.Equal(rig.Puzzle.ReturnThePosition(leg, place), rings[place].Transform.Position);
                Assert.Equal(rings[place].Transform.Position, rings[place].GetComponent<PlayerMovement>()!.InitialPosition);
                // Only the second part's order depends on the place: 0 for a bottom ring, 1 for
                // one that rests on another.
                Assert.Equal((0, place == 0 ? 0 : 1), DrawOrders(rings[place]));
            }
        }
    }

    [Fact]
    public void Only_the_top_ring_lifts_and_once_it_is_up_no_other_ring_answers()
    {
        var rig = new HoopRig().Open();
        // Six rings on three legs mean that at least one leg holds two or more, so a covered ring
        // can be found.
        var leg = Enumerable.Range(0, 3).First(i => rig.Leg(i).ChildCount >= 2);
        var under = rig.RingsOn(leg)[^2];
        var before = under.Transform.Position;
        rig.TapRing(under);
        rig.Settle();
        Assert.False(PlayerMovement.check);
        Assert.Equal(before, under.Transform.Position);

        var top = rig.Top(leg);
        var other = rig.Top(Enumerable.Range(0, 3).First(i => i != leg && rig.Leg(i).ChildCount > 0));
        var otherBefore = other.Transform.Position;
        rig.TapRing(top);
        Assert.True(PlayerMovement.check);
        Assert.Same(top, rig.Puzzle.StoreTheClickObject);
        // Lifting gives the ring the draw orders of an upper ring, even if it was dealt at the
        // bottom.
        Assert.Equal((0, 1), DrawOrders(top));

        // While the ring rises, another ring's collider still takes the tap, and it is ignored.
        rig.TapRing(other);
        rig.Settle();
        Assert.Equal(otherBefore, other.Transform.Position);
        Assert.Same(top, rig.Puzzle.StoreTheClickObject);
        Assert.Equal(PlayerMovement.LiftHeight, top.Transform.LocalPosition.Y, 4);
        // With the rise finished the ring colliders are off, so a later tap on a leg cannot be
        // caught by a ring in front of it.
        Assert.All(rig.Puzzle.hoops, r => Assert.False(r.GetComponent<Collider2D>()!.Enabled));
    }

    [Fact]
    public void A_ring_moved_to_a_leg_with_room_lands_on_its_next_place_and_the_win_test_runs()
    {
        var rig = new HoopRig().Open();
        var from = Enumerable.Range(0, 3).First(i => rig.Leg(i).ChildCount > 0);
        var to = Enumerable.Range(0, 3).First(i => i != from && rig.Leg(i).ChildCount < 3);
        // Read before the move: the count of rings already there is the zero-based place of the
        // next one. With two rings on the leg, the new one takes place 2.
        var place = rig.Leg(to).ChildCount;
        var ring = rig.Top(from);

        rig.Move(from, to);
        Assert.Same(rig.Leg(to), ring.Transform.Parent);
        Assert.Equal((to, place), (ring.GetComponent<HoopNumber>()!.HoopsNumber, ring.GetComponent<HoopNumber>()!.StackPosition));
        Assert.Equal(rig.Puzzle.ReturnThePosition(to, place), ring.Transform.Position);
        Assert.Equal(ring.Transform.Position, ring.GetComponent<PlayerMovement>()!.InitialPosition);
        Assert.Equal(1, rig.Host.LogCount("here"));
        // A single move may or may not solve this deal, so either outcome is accepted as long as
        // the win test ran exactly once.
        Assert.Equal(1, rig.Host.LogCount("Lose") + rig.Host.LogCount("Win"));
        Assert.False(PlayerMovement.check || LegsMovement.LegMovement);
        Assert.Null(rig.Puzzle.StoreTheClickObject);
        Assert.All(rig.Puzzle.hoops, r => Assert.True(r.GetComponent<Collider2D>()!.Enabled));
        // A ring that lands on an empty leg keeps the orders it got when lifted, unlike a dealt
        // bottom ring, which has 0 and 0.
        if (place == 0) Assert.Equal((0, 1), DrawOrders(ring));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_leg_or_the_rings_own_leg_sends_it_back_without_a_win_test(bool ownLeg)
    {
        // The search throws its rigs away, so the puzzle is built again here; this works because
        // the same seed gives the same deal.
        var rig = new HoopRig(seed: FirstSeedWith(r => Enumerable.Range(0, 3).Any(i => r.Leg(i).ChildCount == 3))).Open();
        var full = Enumerable.Range(0, 3).First(i => rig.Leg(i).ChildCount == 3);
        // In the own-leg case the ring starts from the full leg itself, so one tap on that leg
        // covers both refusals.
        var from = ownLeg ? full : Enumerable.Range(0, 3).First(i => i != full && rig.Leg(i).ChildCount > 0);
        var ring = rig.Top(from);
        var home = ring.Transform.Position;

        rig.TapRing(ring);
        rig.Settle();
        rig.TapLeg(full);
        // The small margin past the return time lets the last frame of the movement finish before
        // the position is compared exactly.
        rig.Host.Advance(LegsMovement.ReturnSeconds + 0.05f);
        Assert.Equal(home, ring.Transform.Position);
        Assert.Same(rig.Leg(from), ring.Transform.Parent);
        Assert.Equal(1, rig.Host.LogCount("here///////"));
        Assert.Equal(0, rig.Host.LogCount("Lose") + rig.Host.LogCount("Win"));
        Assert.False(PlayerMovement.check || LegsMovement.LegMovement);
        Assert.All(rig.Puzzle.hoops, r => Assert.True(r.GetComponent<Collider2D>()!.Enabled));
    }

    [Fact]
    public void A_leg_tapped_with_no_ring_up_does_nothing()
    {
        var rig = new HoopRig().Open();
        var tags = rig.Tags();
        rig.TapLeg(0);
        rig.Settle();
        Assert.False(LegsMovement.LegMovement);
        Assert.Equal(tags, rig.Tags());
    }

    [Fact]
    public void A_finished_leg_keeps_its_rings()
    {
        var rig = new HoopRig(seed: FirstSeedWith(r => Enumerable.Range(0, 3).Any(i => IsFinished(r, i)))).Open();
        var finished = Enumerable.Range(0, 3).First(i => IsFinished(rig, i));
        rig.TapRing(rig.Top(finished));
        rig.Settle();
        // No ring is up after the tap, although the one tapped was the top ring.
        Assert.False(PlayerMovement.check);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(12)]
    public void Sorting_the_rings_by_taps_wins_once_and_reports_to_the_patch(int seed)
    {
        var rig = new HoopRig(seed).Open();
        // The solver reads the legs bottom to top and returns null for an unsolvable deal, which
        // would fail this test at the loop.
        var moves = HoopSolver.Solve(rig.Tags())!;
        foreach (var (from, to) in moves)
        {
            Assert.Empty(rig.Patch.Reports);
            rig.Move(from, to);
        }
        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.Equal(1, rig.Host.LogCount("Win"));
        // Each landed move runs the win test, so the moves before the last log a loss: a solution
        // of five moves gives four losses and one win.
        Assert.Equal(moves.Count - 1, rig.Host.LogCount("Lose"));
    }

    [Fact]
    public void The_puzzle_registers_with_the_run_manager_when_it_begins()
    {
        var rig = new HoopRig(withRunManager: true).Open();
        Assert.Same(rig.Puzzle, MainGameManager.instance!.currnentMiniGame);
    }

    /// <summary>
    /// Reads the sorting orders of the ring's two sprite children, first child first.
    /// </summary>
    private static (int, int) DrawOrders(Breakaway.Host.Objects.SceneObject ring) =>
        (ring.Transform.GetChild(0).Owner.GetComponent<SpriteRenderer>()!.SortingOrder,
         ring.Transform.GetChild(1).Owner.GetComponent<SpriteRenderer>()!.SortingOrder);

    /// <summary>
    /// Needs a full leg, so two matching rings alone do not count as finished.
    /// </summary>
    private static bool IsFinished(HoopRig rig, int leg) => rig.Leg(leg).ChildCount == 3 && rig.RingsOn(leg).All(r => r.Tag == rig.RingsOn(leg)[0].Tag);

    /// <summary>
    /// Opens a fresh puzzle for seeds 1 to 499 in turn and returns the first that fits. It throws
    /// when none does, so a change to the dealing shows up as a clear error and not as a test run
    /// on the wrong position.
    /// </summary>
    private static int FirstSeedWith(Func<HoopRig, bool> wanted)
    {
        for (var seed = 1; seed < 500; seed++)
        {
            if (wanted(new HoopRig(seed).Open())) return seed;
        }
        throw new InvalidOperationException("No seed below 500 deals such a position.");
    }
}
