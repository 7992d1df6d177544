/*
 * Exercises the hoop stack's rules as plain functions, with no scene: dealing colours, lifting,
 * dropping, spotting a solved board and vetting a deal row. A board is a list of legs, each a list
 * of colour letters. One test joins the rules to HoopStackTemplate.Deals and HoopSolver, to show
 * that each deal starts unsolved and can be finished.
 */
using System.Numerics;
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.Tests.MiniGames.HoopStack;

public class HoopRulesTests
{
    [Fact]
    public void Any_six_coins_deal_three_rings_of_each_colour()
    {
        // Each number from 0 to 63 is one run of six coin tosses, read from bit 0 up. ColourOf
        // keeps its tallies in the ref arguments, so even 0, six equal tosses, must end with three
        // oranges.
        for (var coins = 0; coins < 64; coins++)
        {
            int orange = 0, purple = 0;
            var dealt = Enumerable.Range(0, 6).Select(bit => HoopRules.ColourOf((coins >> bit) & 1, ref orange, ref purple)).ToArray();
            Assert.Equal(3, dealt.Count(c => c == HoopRules.Orange));
        }
    }

    /// <summary>
    /// Places count from 0 at the bottom, so the top of three rings is place 2. Only a full leg of
    /// one colour is locked: two matching rings can still be parted.
    /// </summary>
    [Theory]
    [InlineData(3, 2, false, true)]
    [InlineData(3, 2, true, false)]
    [InlineData(3, 1, false, false)]
    [InlineData(2, 1, true, true)]
    [InlineData(1, 0, true, true)]
    [InlineData(2, 0, false, false)]
    public void Only_a_leg_top_ring_lifts_and_not_from_a_finished_leg(int ringsOnLeg, int place, bool allOfItsColour, bool lifts) =>
        Assert.Equal(lifts, HoopRules.CanLift(ringsOnLeg, place, allOfItsColour));

    /// <summary>
    /// A leg has room below three rings. The last case has room but is refused because the ring
    /// would land on the leg it came from.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, true)]
    [InlineData(2, 2, 0, true)]
    [InlineData(3, 2, 0, false)]
    [InlineData(1, 0, 0, false)]
    public void A_ring_drops_only_onto_another_leg_with_room(int ringsOnTarget, int target, int from, bool drops) =>
        Assert.Equal(drops, HoopRules.CanDrop(ringsOnTarget, target, from));

    /// <summary>
    /// In OO|PPP|O no leg mixes colours, but the oranges are split and no leg is empty, so it is
    /// not solved.
    /// </summary>
    [Theory]
    [InlineData("OOO|PPP|", true)]
    [InlineData("|OOO|PPP", true)]
    [InlineData("OO|PPP|O", false)]
    [InlineData("OOP|PPO|", false)]
    [InlineData("OO|PP|OP", false)]
    public void Solved_means_an_empty_leg_and_one_colour_per_other_leg(string legs, bool solved) =>
        Assert.Equal(solved, HoopRules.IsSolved(Parse(legs)));

    [Fact]
    public void Every_deal_the_scene_can_draw_is_unsolved_and_can_be_solved()
    {
        foreach (var row in HoopStackTemplate.Deals)
        {
            HoopRules.CheckRow(row);
            for (var orangeMask = 0; orangeMask < 64; orangeMask++)
            {
                // Only masks with three bits set are possible deals, 20 of the 64; mask 7, for
                // one, makes the first three rings orange.
                if (int.PopCount(orangeMask) != 3) continue;
                var colours = Enumerable.Range(0, 6).Select(i => ((orangeMask >> i) & 1) == 1 ? "O" : "P").ToArray();
                var counts = new[] { (int)row.X, (int)row.Y, (int)row.Z };
                var legs = new List<IReadOnlyList<string>>();
                var next = 0;
                // The colours are cut into legs in order: counts of 3, 2 and 1 would take rings 0
                // to 2, then 3 and 4, then 5.
                foreach (var c in counts)
                {
                    legs.Add(colours[next..(next + c)]);
                    next += c;
                }
                Assert.False(HoopRules.IsSolved(legs));
                Assert.NotNull(HoopSolver.Solve(legs));
            }
        }
    }

    /// <summary>
    /// The rows fail for different reasons: 3+3+1 is 7 rings, 4+1+1 is 6 but puts four on one leg,
    /// 2+2+1 is 5, and 2.5+2.5+1 adds up to 6 only with fractions, which cut to whole rings leave
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(2.5f, 2.5f, 1)]
    public void A_deal_row_that_would_leave_rings_out_or_overfill_a_leg_is_refused(float a, float b, float c)
    {
        var error = Assert.Throws<InvalidOperationException>(() => HoopRules.CheckRow(new Vector3(a, b, c)));
        Assert.Contains("deal all 6", error.Message);
    }

    /// <summary>
    /// Split keeps empty pieces, so OOO|PPP| gives three legs, the last one empty.
    /// </summary>
    private static List<IReadOnlyList<string>> Parse(string legs) =>
        [.. legs.Split('|').Select(l => (IReadOnlyList<string>)[.. l.Select(ch => ch.ToString())])];
}
