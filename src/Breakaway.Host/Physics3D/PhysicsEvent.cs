using System.Numerics;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// One zone or contact event of a step, between colliders A and B (A has the lower id). Bodies are captured
/// with the event, so a body's object hears it even if the collider has left the world since.
/// </summary>
internal readonly record struct PhysicsEvent(
    ColliderHook Hook,
    Collider A,
    RigidBody? BodyA,
    Collider B,
    RigidBody? BodyB,
    Vector3 PointOnA = default,
    Vector3 PointOnB = default,
    Vector3 NormalAToB = default)
{
    /// <summary>Exits first, then enters, stays and contacts; within each, by the two colliders' ids.</summary>
    public static int Compare(PhysicsEvent x, PhysicsEvent y)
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
        ColliderHook.ZoneStay => 2,
        _ => 3,
    };
}
