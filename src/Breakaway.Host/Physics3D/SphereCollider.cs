/*
 * Supplies a sphere shape whose radius is scaled when the shape is created; changing the radius
 * triggers a rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Breakaway.Host.Physics3D;

/// <summary>A sphere; a non-uniform scale uses its largest axis.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // The negated test also rejects NaN, which value <= 0 would let through.
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Sphere collider ({this}) needs a positive radius, got {value}.");
            if (radius != value) { radius = value; Rebuild(); }
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        // Radius 0.5 at scale (1, 3, 2) gives 1.5.
        return new SphereShape(radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
