using System.Numerics;
using Jitter2.Dynamics;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// Records the solid contacts that begin during a step (the engine raises its event on both bodies; each pair
/// is kept once) and, after the step, turns them into contact events with the first contact point.
/// </summary>
internal sealed class ContactCollector
{
    private readonly List<Begun> begun = [];
    private readonly HashSet<(ulong, ulong)> seen = [];

    public ContactCollector() => OnBeginCollide = Record;

    /// <summary>The handler every dynamic engine body subscribes to its begin-collide event.</summary>
    public Action<Arbiter> OnBeginCollide { get; }

    public void Drain(Dictionary<ulong, ColliderLink> byShape, List<PhysicsEvent> events)
    {
        foreach (var c in begun)
        {
            if (!byShape.TryGetValue(c.Shape1, out var first) || !byShape.TryGetValue(c.Shape2, out var second)) continue;
            // Bricks knocking into bricks interest nobody: no event to sort and send.
            if (!ColliderHooks.Wants(first.Collider, first.Body, ColliderHook.Contact) &&
                !ColliderHooks.Wants(second.Collider, second.Body, ColliderHook.Contact)) continue;
            events.Add(first.Collider.Id < second.Collider.Id
                ? new PhysicsEvent(ColliderHook.Contact, first.Collider, first.Body, second.Collider, second.Body, c.Point1, c.Point2, c.Normal)
                : new PhysicsEvent(ColliderHook.Contact, second.Collider, second.Body, first.Collider, first.Body, c.Point2, c.Point1, -c.Normal));
        }
        Clear();
    }

    public void Clear()
    {
        begun.Clear();
        seen.Clear();
    }

    private void Record(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var key = (data.Key.Key1, data.Key.Key2);
        if (!seen.Add(key)) return;
        var contact = FirstValid(ref data);
        Vector3 position1 = arbiter.Body1.Position, position2 = arbiter.Body2.Position;
        Vector3 offset1 = contact.RelativePosition1, offset2 = contact.RelativePosition2;
        begun.Add(new Begun(key.Key1, key.Key2, position1 + offset1, position2 + offset2, contact.Normal));
    }

    private static ContactData.Contact FirstValid(ref ContactData data)
    {
        var valid = data.UsageMask & 0xF;
        if ((valid & 1) != 0 || valid == 0) return data.Contact0;
        if ((valid & 2) != 0) return data.Contact1;
        return (valid & 4) != 0 ? data.Contact2 : data.Contact3;
    }

    /// <summary>A contact as the engine gave it: points on shape 1 and shape 2, normal from 1 towards 2.</summary>
    private readonly record struct Begun(ulong Shape1, ulong Shape2, Vector3 Point1, Vector3 Point2, Vector3 Normal);
}
