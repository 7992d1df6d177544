using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// Works out which colliders overlap each enabled trigger after a step (tree query, then an exact overlap test)
/// and turns the difference from the step before into enter, stay and exit events. A collider that left the
/// world (switched off, deactivated, destroyed) is simply not found again, so it gets exactly one exit.
/// </summary>
internal sealed class ZoneTracker
{
    private readonly List<IDynamicTreeProxy> candidates = [];
    private Dictionary<long, PhysicsEvent> previous = [];
    private Dictionary<long, PhysicsEvent> current = [];

    public void Collect(List<ColliderLink> triggers, Dictionary<ulong, ColliderLink> byShape, DynamicTree tree, List<PhysicsEvent> events)
    {
        current.Clear();
        foreach (var trigger in triggers)
        {
            var box = trigger.Shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is not RigidBodyShape shape || shape == trigger.Shape || !byShape.TryGetValue(shape.ShapeId, out var other)) continue;
                if (other.Collider.Owner == trigger.Collider.Owner || (trigger.Body is not null && trigger.Body == other.Body)) continue;
                var (a, b) = trigger.Collider.Id < other.Collider.Id ? (trigger, other) : (other, trigger);
                var key = ((long)a.Collider.Id << 32) | (uint)b.Collider.Id;
                if (current.ContainsKey(key) || !(Unmoved(a, b) ? previous.ContainsKey(key) : Overlap(a, b))) continue;
                current[key] = new PhysicsEvent(ColliderHook.ZoneStay, a.Collider, a.Body, b.Collider, b.Body);
            }
        }

        foreach (var (key, pair) in current)
        {
            if (!previous.ContainsKey(key)) events.Add(pair with { Hook = ColliderHook.ZoneEnter });
            else if (ColliderHooks.Wants(pair.A, pair.BodyA, ColliderHook.ZoneStay) || ColliderHooks.Wants(pair.B, pair.BodyB, ColliderHook.ZoneStay)) events.Add(pair);
        }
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

    /// <summary>Two fixed colliders that have not moved since the last pass overlap exactly as they did then.</summary>
    private static bool Unmoved(ColliderLink a, ColliderLink b) => a.OwnsCarrier && b.OwnsCarrier && a.Body is null && b.Body is null && !a.Moved && !b.Moved;

    private static bool Overlap(ColliderLink a, ColliderLink b)
    {
        var shapeA = a.Shape;
        var shapeB = b.Shape;
        JQuaternion orientationA = a.Carrier.Orientation, orientationB = b.Carrier.Orientation;
        JVector positionA = a.Carrier.Position, positionB = b.Carrier.Position;
        return NarrowPhase.Overlap(in shapeA, in shapeB, in orientationA, in orientationB, in positionA, in positionB);
    }
}
