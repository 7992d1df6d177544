/*
 * Gives the physics engine a box shape made from the local size and the scale, and calls Rebuild
 * when the size changes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Breakaway.Host.Physics3D;

/// <summary>An axis-aligned box in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            // Negated so that NaN is rejected as well.
            if (!(value.X > 0 && value.Y > 0 && value.Z > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Box collider ({this}) needs a positive size, got {value}.");
            if (size != value) { size = value; Rebuild(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => new BoxShape(Abs(size * scale));
}
