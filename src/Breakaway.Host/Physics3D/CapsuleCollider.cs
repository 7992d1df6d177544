using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Breakaway.Host.Physics3D;

/// <summary>A capsule standing along the object's local y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Capsule collider ({this}) needs a positive radius, got {value}.");
            if (radius != value) { radius = value; Rebuild(); }
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Capsule collider ({this}) needs a positive height, got {value}.");
            if (height != value) { height = value; Rebuild(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        var r = radius * MathF.Max(s.X, s.Z);
        // A capsule shorter than its two caps is a sphere (a capsule with no straight part).
        return new CapsuleShape(r, MathF.Max(height * s.Y - 2f * r, 0f));
    }
}
