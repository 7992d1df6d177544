using System.Numerics;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// The nine shapes as signed distances (negative inside) from a point given relative to the shape's centre,
/// in units of its reach: every shape fits a circle of radius 1 and fills most of it, y up.
/// </summary>
public static class ShapeOutlines
{
    public static readonly string[] Names = ["circle", "square", "triangle", "star", "heart", "diamond", "hexagon", "cross", "moon"];

    private static readonly Vector2[] Triangle = Regular(3, 0.95f, MathF.PI / 2f, new Vector2(0f, -0.1f));
    private static readonly Vector2[] Star = StarCorners(5, 1f, 0.45f);
    private static readonly Vector2[] Diamond = [new(0f, 1f), new(0.72f, 0f), new(0f, -1f), new(-0.72f, 0f)];
    private static readonly Vector2[] Hexagon = Regular(6, 0.95f, 0f, Vector2.Zero);

    public static float Distance(int shape, Vector2 p) => shape switch
    {
        0 => p.Length() - 0.86f,
        1 => RoundedBox(p, new Vector2(0.74f), 0.14f),
        2 => Polygon(p, Triangle),
        3 => Polygon(p, Star),
        4 => Heart(p),
        5 => Polygon(p, Diamond),
        6 => Polygon(p, Hexagon),
        7 => MathF.Min(RoundedBox(p, new Vector2(0.3f, 0.86f), 0.08f), RoundedBox(p, new Vector2(0.86f, 0.3f), 0.08f)),
        8 => MathF.Max(p.Length() - 0.9f, -(Vector2.Distance(p, new Vector2(0.42f, 0.3f)) - 0.72f)),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), $"There are {Names.Length} shapes, numbered 0 to {Names.Length - 1}; got {shape}."),
    };

    private static float RoundedBox(Vector2 p, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    // The heart is 1.1 tall with its point at the origin; scaled and lowered into the middle of the unit circle.
    private static float Heart(Vector2 p)
    {
        const float scale = 1.5f;
        var q = new Vector2(MathF.Abs(p.X), p.Y + 0.8f) / scale;
        float d;
        if (q.Y + q.X > 1f) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2f) / 4f;
        else
        {
            var toTop = Vector2.DistanceSquared(q, new Vector2(0f, 1f));
            var toSide = Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0f)));
            d = MathF.Sqrt(MathF.Min(toTop, toSide)) * MathF.Sign(q.X - q.Y);
        }
        return d * scale;
    }

    /// <summary>Distance to a closed polygon's edges, negative inside by the even-odd rule.</summary>
    private static float Polygon(Vector2 p, Vector2[] corners)
    {
        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            var a = corners[j];
            var b = corners[i];
            var edge = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (p.Y - a.Y) / (b.Y - a.Y) * edge.X) inside = !inside;
        }
        var distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    private static Vector2[] Regular(int sides, float radius, float firstAngle, Vector2 shift) =>
        [.. Enumerable.Range(0, sides).Select(i => shift + radius * Direction(firstAngle + i * 2f * MathF.PI / sides))];

    private static Vector2[] StarCorners(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i => (i % 2 == 0 ? outer : inner) * Direction(MathF.PI / 2f + i * MathF.PI / points))];

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
