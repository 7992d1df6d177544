/*
 * Finds the overlapping pairs of the current step and compares them with the last step's to
 * produce zone events. Each Collect ends by swapping the two dictionaries, so it must run once per
 * step; the physics world then sorts the events with Compare and sends them. Clear forgets both
 * steps, so dropped pairs get no exit.
 */
using Breakaway.Host.Physics3D;

namespace Breakaway.Host.Physics2D;

/// <summary>Which colliders overlap each enabled 2D trigger, step by step, as enter, stay and exit events.</summary>
internal sealed class ZonePairs2D
{
    private Dictionary<long, Zone> previous = [];
    private Dictionary<long, Zone> current = [];

    public void Collect(List<Collider2D> colliders, List<Zone> events)
    {
        current.Clear();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || !trigger.Enabled) continue;
            var zone = trigger.WorldShape();
            foreach (var other in colliders)
            {
                if (other == trigger || !other.Enabled || other.Owner == trigger.Owner) continue;
                var (a, b) = trigger.Id < other.Id ? (trigger, other) : (other, trigger);
                // Putting the lower id in the high half gives a pair of triggers the same key from
                // either side, so it is recorded once: ids 3 and 7 share one entry.
                var key = ((long)a.Id << 32) | (uint)b.Id;
                if (current.ContainsKey(key) || !zone.Overlaps(other.WorldShape())) continue;
                current[key] = new Zone(ColliderHook.ZoneStay, a, b);
            }
        }
        foreach (var (key, pair) in current) events.Add(previous.ContainsKey(key) ? pair : pair with { Hook = ColliderHook.ZoneEnter });
        // Pairs keep their colliders, so one that was disabled or removed since the last step
        // still gets its exit.
        foreach (var (key, pair) in previous)
        {
            if (!current.ContainsKey(key)) events.Add(pair with { Hook = ColliderHook.ZoneExit });
        }
        (previous, current) = (current, previous);
    }

    public void Clear()
    {
        previous.Clear();
        current.Clear();
    }

    /// <summary>A zone event between two colliders, A with the lower id.</summary>
    internal readonly record struct Zone(ColliderHook Hook, Collider2D A, Collider2D B)
    {
        /// <summary>Exits first, then enters, then stays; within each, by the colliders' ids.</summary>
        public static int Compare(Zone x, Zone y)
        {
            var byPhase = Phase(x.Hook).CompareTo(Phase(y.Hook));
            if (byPhase != 0) return byPhase;
            var byA = x.A.Id.CompareTo(y.A.Id);
            return byA != 0 ? byA : x.B.Id.CompareTo(y.B.Id);
        }

        private static int Phase(ColliderHook hook) => hook switch
        {
            ColliderHook.ZoneExit => 0,
            ColliderHook.ZoneEnter => 1,
            _ => 2,
        };
    }
}
