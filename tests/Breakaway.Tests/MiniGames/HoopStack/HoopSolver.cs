/*
 * Searches the positions reachable from a starting layout breadth first, asking HoopRules which
 * lifts and drops are legal, so the first solved position taken from the queue carries a shortest
 * list of moves. Positions are kept as separate copies, and Key turns a layout into text because
 * lists do not compare by content.
 */
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.Tests.MiniGames.HoopStack;

/// <summary>Finds the fewest moves to solve a position under the puzzle's own rules (breadth first).</summary>
public static class HoopSolver
{
    /// <summary>Legs bottom to top, as tags; null when no sequence of moves solves it.</summary>
    public static List<(int From, int To)>? Solve(IReadOnlyList<IReadOnlyList<string>> start)
    {
        var seen = new HashSet<string> { Key(start) };
        var queue = new Queue<(IReadOnlyList<IReadOnlyList<string>> Legs, List<(int, int)> Moves)>();
        queue.Enqueue((start, []));
        while (queue.Count > 0)
        {
            var (legs, moves) = queue.Dequeue();
            if (HoopRules.IsSolved(legs)) return moves;
            for (var from = 0; from < legs.Count; from++)
            {
                var source = legs[from];
                // An empty leg is skipped before CanLift could be asked about index -1.
                if (source.Count == 0 || !HoopRules.CanLift(source.Count, source.Count - 1, source.All(t => t == source[^1]))) continue;
                for (var to = 0; to < legs.Count; to++)
                {
                    if (!HoopRules.CanDrop(legs[to].Count, to, from)) continue;
                    var next = legs.Select(l => l.ToList()).ToList();
                    next[to].Add(next[from][^1]);
                    next[from].RemoveAt(next[from].Count - 1);
                    IReadOnlyList<IReadOnlyList<string>> after = [.. next];
                    // A layout is marked as seen when queued, not when taken out, so two routes of
                    // equal length cannot queue it twice.
                    if (seen.Add(Key(after))) queue.Enqueue((after, [.. moves, (from, to)]));
                }
            }
        }
        return null;
    }

    private static string Key(IReadOnlyList<IReadOnlyList<string>> legs) => string.Join("|", legs.Select(l => string.Join(",", l)));
}
