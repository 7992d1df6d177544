/*
 * Supplies the 2D queries with a world-space quadrilateral, worked out from the size, offset and
 * current transform on each call, so nothing is cached.
 */
using System.Numerics;

namespace Breakaway.Host.Physics2D;

/// <summary>A box in the object's local xy plane; the object's rotation and scale apply.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // The negated test also rejects NaN, which fails both comparisons.
            if (!(value.X > 0 && value.Y > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Box collider ({this}) needs a positive size, got {value}.");
            size = value;
        }
    }

    internal override Shape2D WorldShape()
    {
        var half = size * 0.5f;
        var corners = new Quad();
        // Corners must follow the perimeter, because Shape2D joins neighbours as edges; Polygon
        // corrects the winding if a mirrored scale reverses it.
        corners[0] = WorldPoint(Offset + new Vector2(-half.X, -half.Y));
        corners[1] = WorldPoint(Offset + new Vector2(half.X, -half.Y));
        corners[2] = WorldPoint(Offset + new Vector2(half.X, half.Y));
        corners[3] = WorldPoint(Offset + new Vector2(-half.X, half.Y));
        return Shape2D.Polygon(corners);
    }
}
