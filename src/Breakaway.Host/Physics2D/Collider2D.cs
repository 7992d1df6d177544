using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Pointer;

namespace Breakaway.Host.Physics2D;

/// <summary>
/// A shape in the 2D sprite world (the xy plane at its object's z), sized in the object's local units.
/// Colliders are placed by setting their objects' positions; there are no 2D dynamics. The topmost collider
/// under the pointer (highest <see cref="DrawOrder"/>) is the one pressed.
/// </summary>
public abstract class Collider2D : Component
{
    public bool Enabled { get; set; } = true;
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Drawing order of what the collider covers: the higher one is on top for presses and point queries.</summary>
    public int DrawOrder { get; set; }

    public int Layer => Owner.Layer;

    /// <summary>Stable id given at first registration; orders queries and events deterministically.</summary>
    internal int Id { get; set; }

    /// <summary>Depth of the collider's plane; nearer the sprite camera (lower) is on top when draw orders tie.</summary>
    internal float Depth => Transform.WorldMatrix.M43;

    internal abstract Shape2D WorldShape();

    /// <summary>Moves this collider's shape along <paramref name="direction"/> and collects what it would touch, nearest first.</summary>
    public int Cast(Vector2 direction, int layerMask, RaycastHit2D[] results, float distance = float.PositiveInfinity) =>
        Runtime.System<PhysicsWorld2D>().Cast(this, direction, layerMask, results, distance);

    protected internal override void OnActivated()
    {
        Runtime.System<PressRouter>();
        Runtime.System<PhysicsWorld2D>().Add(this);
    }

    protected internal override void OnDeactivated() => Runtime.FindSystem<PhysicsWorld2D>()?.Remove(this);

    protected internal override void OnCopied() => Id = 0;

    protected Vector2 WorldPoint(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), Transform.WorldMatrix);
        return new Vector2(p.X, p.Y);
    }
}
