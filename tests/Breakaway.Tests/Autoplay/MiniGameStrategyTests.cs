using Breakaway.Autoplay;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.Tests.MiniGames.HoopStack;
using Breakaway.Tests.MiniGames.MemoryCards;

namespace Breakaway.Tests.Autoplay;

/// <summary>The bot's strategies for the puzzles with real state to read, on the puzzles' own rigs, pressing only through the pointer.</summary>
[Collection("RunEvents")]
public sealed class MiniGameStrategyTests
{
    [Fact]
    public void The_memory_cards_are_learnt_by_turning_them_mismatches_included_and_won()
    {
        var taps = new List<int>();
        foreach (var seed in (int[])[1, 2, 3, 5, 8, 13])
        {
            var rig = new CardsRig(seed, withRunManager: true).Open();
            taps.Add(StrategyDriver.Play(rig.Host, new MemoryCardsBot(), rig.Game, () => rig.Patch!.Reports.Count > 0));
            Assert.Equal(["Success"], rig.Patch!.Reports);
        }

        // Six taps is a game without a mismatch, which only luck gives when the faces start unseen;
        // with every face remembered once seen, a game never needs more than the six cards seen and six turns.
        Assert.All(taps, n => Assert.InRange(n, 6, 12));
        Assert.Contains(taps, n => n > 6);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(11)]
    public void The_rings_are_sorted_by_the_planned_moves(int seed)
    {
        var rig = new HoopRig(seed, withRunManager: true).Open();
        var plan = Moves(rig.Tags());
        var taps = StrategyDriver.Play(rig.Host, new HoopStackBot(), rig.Puzzle, () => rig.Patch.Reports.Count > 0);

        Assert.Equal(["Success"], rig.Patch.Reports);
        Assert.True(HoopRules.IsSolved(rig.Tags()));
        Assert.Equal(2 * plan, taps);
    }

    [Theory]
    [InlineData("O,O,O|P,P,P|", null, null)]
    [InlineData("O,O,P|P,P|O", 0, 1)]
    [InlineData("O,O|P,P,P|O", 2, 0)]
    [InlineData("P,P,P||O,O,O", null, null)]
    public void The_planner_finds_the_first_move_of_a_shortest_sort_and_none_once_sorted(string legs, int? from, int? to)
    {
        var move = HoopPlanner.FirstMove(Parse(legs));
        Assert.Equal(from is null ? null : (from.Value, to!.Value), move);
    }

    private static List<IReadOnlyList<string>> Parse(string legs) =>
        [.. legs.Split('|').Select(l => (IReadOnlyList<string>)[.. l.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(t => t == "O" ? HoopStack.OrangeTag : "Purple")])];

    // Length of a shortest sort, by replaying the planner's moves on plain lists.
    private static int Moves(List<IReadOnlyList<string>> legs)
    {
        var state = legs.Select(l => l.ToList()).ToList();
        var count = 0;
        while (HoopPlanner.FirstMove([.. state.Select(l => (IReadOnlyList<string>)l)]) is { } move)
        {
            var ring = state[move.From][^1];
            state[move.From].RemoveAt(state[move.From].Count - 1);
            state[move.To].Add(ring);
            count++;
            Assert.True(count < 20, "the plan does not converge");
        }
        Assert.True(HoopRules.IsSolved([.. state.Select(l => (IReadOnlyList<string>)l)]));
        return count;
    }
}
