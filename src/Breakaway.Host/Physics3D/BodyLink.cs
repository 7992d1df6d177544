using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// A <see cref="RigidBody"/> component's engine body. A kinematic body is an engine body whose motion is locked
/// and whose pose is set each step: the engine reports no contacts for its own kinematic bodies against static
/// ones, and the runner must feel the walls it runs into.
/// </summary>
internal sealed class BodyLink(RigidBody component, JitterBody body)
{
    public RigidBody Component { get; } = component;
    public JitterBody Body { get; } = body;
    public List<ColliderLink> Colliders { get; } = [];

    /// <summary>Where <see cref="RigidBody.MovePosition"/> asked the body to be at the coming step.</summary>
    public Vector3? MoveTarget { get; set; }

    /// <summary>The transform's world pose when it was last synced with the body, to notice moves made by game code.</summary>
    public Vector3 SyncedPosition { get; set; }
    public Quaternion SyncedRotation { get; set; }

    public Vector3 Position => Body.Position;

    public Vector3 Velocity
    {
        get => Body.Velocity;
        set
        {
            Body.Velocity = value;
            Body.SetActivationState(true);
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity;
        set
        {
            Body.AngularVelocity = value;
            Body.SetActivationState(true);
        }
    }

    public bool IsSleeping => !Body.IsActive;

    public void ApplyMass() => Body.SetMassInertia(Component.Mass);

    public void ApplyFriction() => Body.Friction = Component.Friction;

    public void ApplyKinematic()
    {
        if (Component.IsKinematic)
        {
            Body.AllowedMotion = MotionAxes.None;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            Body.AllowedMotion = Component.FreezeRotation ? MotionAxes.Linear : MotionAxes.All;
            Body.SetActivationState(true);
        }
    }

    /// <summary>Changes the velocity now, so the change acts in the coming step, and wakes the body.</summary>
    public void AddVelocity(Vector3 change)
    {
        JVector impulse = change * Component.Mass;
        Body.ApplyImpulse(impulse, wakeup: true);
    }
}
