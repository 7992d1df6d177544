using System.Numerics;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// An area of a colouring picture as a signed distance in pixels from its outline (negative inside), with a box
/// outside which it holds nothing. Regions combine, so a part can be cut out of another and no two parts overlap.
/// Rows grow downward.
/// </summary>
public readonly struct Region
{
    private readonly Func<Vector2, float> distance;

    private Region(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        this.distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 p) => distance(p);

    public static Region Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, centre - new Vector2(radius), centre + new Vector2(radius));

    /// <summary>Near enough a true distance at the outline, where the antialiasing and the outline need it.</summary>
    public static Region Ellipse(Vector2 centre, Vector2 radii, float turn = 0f)
    {
        var (sin, cos) = MathF.SinCos(turn);
        var reach = MathF.Max(radii.X, radii.Y);
        return new(p =>
        {
            var d = p - centre;
            var q = new Vector2(d.X * cos + d.Y * sin, -d.X * sin + d.Y * cos);
            var k = new Vector2(q.X / radii.X, q.Y / radii.Y);
            var gradient = new Vector2(q.X / (radii.X * radii.X), q.Y / (radii.Y * radii.Y)).Length();
            return gradient > 1e-6f ? (k.Length() - 1f) * k.Length() / gradient : -MathF.Min(radii.X, radii.Y);
        }, centre - new Vector2(reach), centre + new Vector2(reach));
    }

    public static Region Box(Vector2 min, Vector2 max, float radius = 0f) =>
        new(p =>
        {
            var q = Vector2.Abs(p - (min + max) * 0.5f) - (max - min) * 0.5f + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, min, max);

    /// <summary>A closed outline through <paramref name="corners"/>, inside by the even-odd rule.</summary>
    public static Region Polygon(params Vector2[] corners)
    {
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new(p =>
        {
            var nearest = float.MaxValue;
            var inside = false;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
            {
                var a = corners[j];
                var edge = corners[i] - a;
                var t = Math.Clamp(Vector2.Dot(p - a, edge) / edge.LengthSquared(), 0f, 1f);
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(p, a + edge * t));
                if ((a.Y > p.Y) != (corners[i].Y > p.Y) && p.X < a.X + (p.Y - a.Y) / edge.Y * edge.X) inside = !inside;
            }
            var distance = MathF.Sqrt(nearest);
            return inside ? -distance : distance;
        }, min, max);
    }

    /// <summary>A star of <paramref name="points"/> points, the first straight up.</summary>
    public static Region Star(Vector2 centre, float outer, float inner, int points) =>
        Polygon([.. Enumerable.Range(0, points * 2).Select(i =>
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            return centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        })]);

    /// <summary>Grown outwards all round (negative shrinks), which also rounds its corners.</summary>
    public Region Grown(float by)
    {
        var inner = distance;
        return new(p => inner(p) - by, Min - new Vector2(by), Max + new Vector2(by));
    }

    public Region Union(Region other)
    {
        var (a, b) = (distance, other.distance);
        return new(p => MathF.Min(a(p), b(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
    }

    public Region Within(Region other)
    {
        var (a, b) = (distance, other.distance);
        return new(p => MathF.Max(a(p), b(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));
    }

    public Region Without(Region other)
    {
        var (a, b) = (distance, other.distance);
        return new(p => MathF.Max(a(p), -b(p)), Min, Max);
    }
}
