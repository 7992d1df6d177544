using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Pointer;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// A 3D collision shape on its object, sized in the object's local units (the object's scale applies).
/// With a <see cref="RigidBody"/> on the object or a parent it moves with that body; without one it is static.
/// A trigger only reports zone hooks and never pushes anything.
/// </summary>
public abstract class Collider : Component
{
    private bool enabled = true;
    private bool isTrigger;
    private Vector3 center;

    public bool Enabled
    {
        get => enabled;
        set { if (enabled != value) { enabled = value; Rebuild(); } }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Rebuild(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; Rebuild(); } }
    }

    public int Layer => Owner.Layer;

    /// <summary>The body this collider is part of while it is in the world (null: static or not registered).</summary>
    public RigidBody? AttachedRigidBody => Link?.Body;

    /// <summary>The world's record of this collider while it is registered.</summary>
    internal ColliderLink? Link { get; set; }

    /// <summary>Stable id given at first registration; orders events deterministically.</summary>
    internal int Id { get; set; }

    /// <summary>The engine shape at the object's scale, centred on the object's origin.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    protected internal override void OnActivated()
    {
        Runtime.System<PressRouter>();
        if (enabled) Runtime.System<PhysicsWorld3D>().Add(this);
    }

    protected internal override void OnDeactivated() => Runtime.FindSystem<PhysicsWorld3D>()?.Remove(this);

    protected internal override void OnCopied()
    {
        Link = null;
        Id = 0;
    }

    protected void Rebuild()
    {
        if (!HookActive) return;
        var world = Runtime.System<PhysicsWorld3D>();
        world.Remove(this);
        if (enabled) world.Add(this);
    }

    internal static JVector Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
