using System.Numerics;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// A registered collider: its engine shape and the engine body carrying it. Solid colliders under a rigid body
/// are shapes of that body; static colliders and every trigger get a static carrier of their own, placed from
/// the collider's transform.
/// </summary>
internal sealed class ColliderLink(Collider collider, RigidBody? body, JitterBody carrier, RigidBodyShape shape, bool ownsCarrier)
{
    public Collider Collider { get; } = collider;

    /// <summary>The rigid body this collider belongs to (for a trigger, the body whose object also hears its hooks).</summary>
    public RigidBody? Body { get; } = body;

    public JitterBody Carrier { get; } = carrier;
    public RigidBodyShape Shape { get; } = shape;
    public bool IsTrigger { get; } = collider.IsTrigger;
    public bool OwnsCarrier { get; } = ownsCarrier;

    /// <summary>An own carrier placed or moved since the last trigger pass (a fresh link counts as moved).</summary>
    public bool Moved { get; set; } = true;

    public Vector3 SyncedPosition { get; set; }
    public Quaternion SyncedRotation { get; set; }
}
