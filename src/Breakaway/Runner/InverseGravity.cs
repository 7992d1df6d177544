using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;

namespace Breakaway.Runner;

/// <summary>Cancels gravity on its body, whatever the body's mass, so it floats where it is put.</summary>
public sealed class InverseGravity : Behaviour
{
    private RigidBody? rb;

    protected override void OnBegin() => rb = GetComponent<RigidBody>();

    protected override void OnPhysicsStep() => rb?.AddForce(-Runtime.System<PhysicsWorld3D>().Gravity, ForceMode.Acceleration);
}
