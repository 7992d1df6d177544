/*
 * FirstMove explores copies of the legs level by level, asking Moves for the legal steps and
 * HoopRules when to stop. Each arrangement is remembered by its Key with the opening move that led
 * there, so no path has to be traced back. The caller's lists are left unchanged.
 */
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// The shortest way to sort the rings, by breadth-first search over the legs' stacks (bottom ring first),
/// under the puzzle's own lift and drop rules. Returns the first move, or null when solved or stuck.
/// </summary>
public static class HoopPlanner
{
    public static (int From, int To)? FirstMove(IReadOnlyList<IReadOnlyList<string>> legs)
    {
        if (HoopRules.IsSolved(legs)) return null;
        var start = Key(legs);
        // Doubles as the visited set; -1 marks the start, which has no opening move yet.
        var firstMoveOf = new Dictionary<string, (int From, int To)> { [start] = (-1, -1) };
        var queue = new Queue<List<List<string>>>();
        queue.Enqueue([.. legs.Select(l => l.ToList())]);
        while (queue.Count > 0)
        {
            var state = queue.Dequeue();
            var first = firstMoveOf[Key(state)];
            foreach (var (from, to) in Moves(state))
            {
                // Copied because the other moves from this state still need it unchanged.
                var next = state.Select(l => l.ToList()).ToList();
                var ring = next[from][^1];
                next[from].RemoveAt(next[from].Count - 1);
                next[to].Add(ring);
                var key = Key(next);
                // An arrangement already known was reached in no more moves, so its entry stands.
                if (firstMoveOf.ContainsKey(key)) continue;
                var move = first.From < 0 ? (from, to) : first;
                if (HoopRules.IsSolved(next)) return move;
                firstMoveOf[key] = move;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    private static IEnumerable<(int From, int To)> Moves(List<List<string>> legs)
    {
        for (var from = 0; from < legs.Count; from++)
        {
            var leg = legs[from];
            if (leg.Count == 0) continue;
            var top = leg[^1];
            // Three rings of one colour stay put, while two of one colour may still move.
            if (!HoopRules.CanLift(leg.Count, leg.Count - 1, leg.All(t => t == top))) continue;
            for (var to = 0; to < legs.Count; to++)
            {
                if (HoopRules.CanDrop(legs[to].Count, to, from)) yield return (from, to);
            }
        }
    }

    /// <summary>
    /// Leg order counts: two orange rings, an empty leg and one more give "Orange,Orange||Orange".
    /// </summary>
    private static string Key(IEnumerable<IEnumerable<string>> legs) => string.Join('|', legs.Select(l => string.Join(',', l)));
}
