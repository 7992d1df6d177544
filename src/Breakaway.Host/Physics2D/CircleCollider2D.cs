/*
 * Turns a local radius and offset into a world circle at each query, from the current transform.
 */
namespace Breakaway.Host.Physics2D;

/// <summary>A circle; a non-uniform scale uses the larger of x and y.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            if (!(value > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Circle collider ({this}) needs a positive radius, got {value}.");
            radius = value;
        }
    }

    internal override Shape2D WorldShape()
    {
        var scale = Transform.LossyScale;
        // Absolute values keep a mirrored scale from giving a negative radius: 0.5 under scale
        // (-3, 2) becomes 1.5.
        return Shape2D.Circle(WorldPoint(Offset), radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }
}
