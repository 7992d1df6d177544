using System.Numerics;
using System.Runtime.CompilerServices;

namespace Breakaway.Art.Skin;

/// <summary>
/// A shape a layer covers, measured as a signed distance in pixels from its outline (negative inside) and
/// turned into an antialiased coverage: a one-pixel ramp across the outline. A plain value rather than a
/// type per shape, so one pixel loop compiled once serves every layer of every skin picture. The
/// per-pixel methods run at start-up, before tiered compilation would optimise them, so they are
/// compiled optimised from their first call.
/// </summary>
internal readonly struct Shape
{
    private readonly Vector2[]? corners;

    private Shape(ShapeKind kind, Vector2 a, Vector2 b, float radius, float inner = 0f, int points = 0, float sharpness = 1f, float strength = 1f, Vector2[]? corners = null)
    {
        Kind = kind;
        A = a;
        B = b;
        Radius = radius;
        Inner = inner;
        Points = points;
        Sharpness = sharpness;
        Strength = strength;
        this.corners = corners;
        Turn = Vector2.UnitX;
    }

    public ShapeKind Kind { get; }

    /// <summary>A box's top-left corner, or the centre of a round shape.</summary>
    public Vector2 A { get; }

    /// <summary>A box's bottom-right corner.</summary>
    public Vector2 B { get; }

    public float Radius { get; }
    public float Inner { get; }
    public int Points { get; }
    public float Sharpness { get; }

    /// <summary>A fade's coverage at its middle.</summary>
    public float Strength { get; }

    /// <summary>How far the shape is grown outwards all round (an outline's outer edge).</summary>
    public float Grow { get; private init; }

    /// <summary>The cosine and sine the shape is turned by about its centre.</summary>
    public Vector2 Turn { get; private init; }

    public static Shape Box(Vector2 min, Vector2 max, float radius) => new(ShapeKind.Box, min, max, radius);

    public static Shape Circle(Vector2 centre, float radius) => new(ShapeKind.Circle, centre, centre, radius);

    /// <summary>A star with its first point straight up (rows grow downward).</summary>
    public static Shape Star(Vector2 centre, float outer, float inner, int points)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            corners[i] = centre + (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return new Shape(ShapeKind.Star, centre, centre, outer, inner, points, corners: corners);
    }

    /// <summary>A sparkle swinging between two radii; a high sharpness narrows its points.</summary>
    public static Shape Glint(Vector2 centre, float outer, float inner, int points, float sharpness) =>
        new(ShapeKind.Glint, centre, centre, outer, inner, points, sharpness);

    /// <summary>Full <paramref name="strength"/> out to <paramref name="solid"/> of the radius, then easing smoothly to nothing.</summary>
    public static Shape Fade(Vector2 centre, float radius, float solid, float strength) =>
        new(ShapeKind.Fade, centre, centre, radius, solid, strength: strength);

    public Shape Grown(float by) => new(Kind, A, B, Radius, Inner, Points, Sharpness, Strength, corners) { Grow = Grow + by, Turn = Turn };

    public Shape Turned(float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new(Kind, A, B, Radius, Inner, Points, Sharpness, Strength, corners) { Grow = Grow, Turn = new Vector2(cos, sin) };
    }

    /// <summary>The pixels outside which the shape covers nothing.</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            var centre = (A + B) * 0.5f;
            var half = Kind == ShapeKind.Box ? (B - A) * 0.5f : new Vector2(Radius);
            if (Turn != Vector2.UnitX) half = new Vector2(half.Length());
            half += new Vector2(Grow + 1f);
            return (centre - half, centre + half);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Coverage(Vector2 p)
    {
        if (Turn != Vector2.UnitX)
        {
            var pivot = (A + B) * 0.5f;
            var d = p - pivot;
            p = pivot + new Vector2(d.X * Turn.X + d.Y * Turn.Y, -d.X * Turn.Y + d.Y * Turn.X);
        }
        if (Kind == ShapeKind.Fade) return FadeCoverage(p);
        return Math.Clamp(0.5f - (Distance(p) - Grow), 0f, 1f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float Distance(Vector2 p)
    {
        switch (Kind)
        {
            case ShapeKind.Box:
                var q = Vector2.Abs(p - (A + B) * 0.5f) - (B - A) * 0.5f + new Vector2(Radius);
                return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Radius;
            case ShapeKind.Circle:
                return Vector2.Distance(p, A) - Radius;
            case ShapeKind.Glint:
                var d = p - A;
                var swing = MathF.Pow(MathF.Abs(MathF.Cos(MathF.Atan2(d.Y, d.X) * Points * 0.5f)), Sharpness);
                return d.Length() - (Inner + (Radius - Inner) * swing);
            default:
                return PolygonDistance(p, corners!);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private float FadeCoverage(Vector2 p)
    {
        var r = Vector2.Distance(p, A) / Radius;
        if (r >= 1f) return 0f;
        var t = Math.Clamp((r - Inner) / (1f - Inner), 0f, 1f);
        var k = 1f - t * t;
        return Strength * k * k;
    }

    /// <summary>Distance to the nearest edge of a closed polygon, negative inside by the even-odd rule.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PolygonDistance(Vector2 p, Vector2[] corners)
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
    }
}
