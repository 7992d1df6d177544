/*
 * Answers containment, overlap, ray and sweep tests between boxes and circles in world units.
 * Instances are immutable and built through Circle or Polygon, which fixes the winding that the
 * edge tests and outward normals rely on. Rays, and sweeps that involve a circle, reduce to a ray
 * against a shape grown by a radius; two boxes are swept over separating axes instead. Ray and
 * sweep directions must be unit length, since distances are returned as multiples of them.
 */
using System.Numerics;

namespace Breakaway.Host.Physics2D;

/// <summary>
/// A collider's shape in world units: a convex quadrilateral (a box under any rotation and scale, corners
/// counter-clockwise) or a circle. Holds the exact tests the 2D queries need. Touching counts as overlapping.
/// </summary>
internal readonly struct Shape2D
{
    private const float Epsilon = 1e-6f;
    /// <summary>
    /// Left at default for a circle, so code that reads the corners must rule out IsCircle first.
    /// </summary>
    private readonly Quad corners;

    private Shape2D(Quad corners, Vector2 centre, float radius, bool isCircle)
    {
        this.corners = corners;
        Centre = centre;
        Radius = radius;
        IsCircle = isCircle;
    }

    public Vector2 Centre { get; }
    public float Radius { get; }
    public bool IsCircle { get; }

    public static Shape2D Circle(Vector2 centre, float radius) => new(default, centre, radius, true);

    public static Shape2D Polygon(Quad corners)
    {
        var area = 0f;
        for (var i = 0; i < 4; i++) area += Cross(corners[i], corners[(i + 1) % 4]);
        // The sum is twice the signed area, negative when the corners run clockwise. Swapping
        // corners 1 and 3 reverses the winding but keeps the same four edges.
        if (area < 0f) (corners[1], corners[3]) = (corners[3], corners[1]);
        var centre = (corners[0] + corners[1] + corners[2] + corners[3]) * 0.25f;
        return new Shape2D(corners, centre, 0f, false);
    }

    public Shape2D Moved(Vector2 by)
    {
        if (IsCircle) return Circle(Centre + by, Radius);
        var moved = corners;
        for (var i = 0; i < 4; i++) moved[i] += by;
        return new Shape2D(moved, Centre + by, 0f, false);
    }

    public bool Contains(Vector2 point)
    {
        if (IsCircle) return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;
        for (var i = 0; i < 4; i++)
        {
            // With counter-clockwise corners an inside point lies to the left of each edge, where
            // the cross product is not negative; the tolerance lets points on the boundary count.
            if (Cross(corners[(i + 1) % 4] - corners[i], point - corners[i]) < -Epsilon) return false;
        }
        return true;
    }

    public bool Overlaps(in Shape2D other)
    {
        if (IsCircle && other.IsCircle) return Vector2.Distance(Centre, other.Centre) <= Radius + other.Radius + Epsilon;
        if (IsCircle) return other.DistanceTo(Centre) <= Radius + Epsilon;
        if (other.IsCircle) return DistanceTo(other.Centre) <= other.Radius + Epsilon;
        // Two convex polygons are apart only if an edge normal of one or the other separates them,
        // so both sets of edges have to be tried.
        return !HasSeparatingAxis(this, other) && !HasSeparatingAxis(other, this);
    }

    /// <summary>Where a ray from outside first meets the shape: distance along the unit direction and the outward normal.</summary>
    public bool Ray(Vector2 origin, Vector2 direction, out float distance, out Vector2 normal) =>
        RoundedRay(origin, direction, 0f, out distance, out normal);

    /// <summary>
    /// How far this shape can move along the unit <paramref name="direction"/> before it touches <paramref name="target"/>
    /// (0 when they already touch), with the target's surface normal facing the mover.
    /// </summary>
    public bool Cast(in Shape2D target, Vector2 direction, out float distance, out Vector2 normal)
    {
        // A circle moving against a shape travels as far as its centre would against that shape
        // grown by the circle's radius.
        if (IsCircle) return target.RoundedRay(Centre, direction, Radius, out distance, out normal);
        if (target.IsCircle)
        {
            // The circle coming the other way meets this box grown by its radius at the same distance.
            var hit = RoundedRay(target.Centre, -direction, target.Radius, out distance, out normal);
            // The ray's normal belongs to this box and points at the circle, so it is flipped to
            // become the target's normal facing the mover.
            normal = -normal;
            return hit;
        }
        return SweptSeparatingAxes(target, direction, out distance, out normal);
    }

    /// <summary>The point of this shape furthest along <paramref name="direction"/> (the middle of an edge facing it).</summary>
    public Vector2 Support(Vector2 direction)
    {
        if (IsCircle) return Centre + direction * Radius;
        var best = float.NegativeInfinity;
        for (var i = 0; i < 4; i++) best = MathF.Max(best, Vector2.Dot(corners[i], direction));
        var sum = Vector2.Zero;
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            // Corners within 1e-5 of the furthest are averaged: two tie when an edge faces the
            // direction squarely, giving its midpoint. A zero direction ties all four and gives
            // the centre.
            if (Vector2.Dot(corners[i], direction) < best - 1e-5f) continue;
            sum += corners[i];
            count++;
        }
        return sum / count;
    }

    private float DistanceTo(Vector2 point)
    {
        if (Contains(point)) return 0f;
        var best = float.PositiveInfinity;
        for (var i = 0; i < 4; i++) best = MathF.Min(best, SegmentDistance(point, corners[i], corners[(i + 1) % 4]));
        return best;
    }

    /// <summary>A ray against this shape grown by <paramref name="radius"/>; a start inside gives distance 0.</summary>
    private bool RoundedRay(Vector2 origin, Vector2 direction, float radius, out float distance, out Vector2 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        if (IsCircle)
        {
            return CircleRay(origin, direction, Centre, Radius + radius, out distance, out normal);
        }
        // A start inside the grown shape has no entry face, so the normal runs from the centre
        // towards the start, or against the motion when the two coincide.
        if (DistanceTo(origin) <= radius)
        {
            distance = 0f;
            normal = SafeNormal(origin - Centre, -direction);
            return true;
        }
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % 4];
            // Turns the edge a quarter clockwise, which is outward for counter-clockwise corners:
            // the edge from (0, 0) to (2, 0) gives (0, -1).
            var outward = Vector2.Normalize(new Vector2(b.Y - a.Y, a.X - b.X));
            var shift = outward * radius;
            if (SegmentRay(origin, direction, a + shift, b + shift, out var t) && t < distance)
            {
                distance = t;
                normal = outward;
            }
            // The grown outline is the four shifted edges joined by arcs around the corners.
            // Testing whole circles is enough, because the start is outside and the nearest hit
            // wins.
            if (radius > 0f && CircleRay(origin, direction, a, radius, out t, out var n) && t < distance)
            {
                distance = t;
                normal = n;
            }
        }
        return !float.IsPositiveInfinity(distance);
    }

    private bool SweptSeparatingAxes(in Shape2D target, Vector2 direction, out float distance, out Vector2 normal)
    {
        // On each axis the projections overlap during one interval of travel. The shapes touch
        // while all the intervals overlap, from the latest enter to the earliest exit.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        normal = Vector2.Zero;
        for (var pass = 0; pass < 2; pass++)
        {
            var owner = pass == 0 ? this : target;
            for (var i = 0; i < 4; i++)
            {
                var edge = owner.corners[(i + 1) % 4] - owner.corners[i];
                // An edge this short cannot be normalised into a usable axis.
                if (edge.LengthSquared() < Epsilon * Epsilon) continue;
                var axis = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                var (minA, maxA) = Project(this, axis);
                var (minB, maxB) = Project(target, axis);
                var speed = Vector2.Dot(direction, axis);
                // Motion across the axis never changes the gap on it: a gap there rules out a hit,
                // and an overlap puts no limit on the travel.
                if (MathF.Abs(speed) < Epsilon)
                {
                    if (maxA < minB - Epsilon || maxB < minA - Epsilon)
                    {
                        distance = 0f;
                        return false;
                    }
                    continue;
                }
                // With the mover at [0, 1], the target at [3, 4] and speed 1, contact lasts from 2
                // to 4. A negative speed yields the two ends in reverse order, hence the swap.
                var t0 = (minB - maxA) / speed;
                var t1 = (maxB - minA) / speed;
                if (t0 > t1) (t0, t1) = (t1, t0);
                if (t0 > enter)
                {
                    enter = t0;
                    // The target's face the mover meets points back against the motion.
                    normal = speed > 0f ? -axis : axis;
                }
                exit = MathF.Min(exit, t1);
            }
        }
        distance = MathF.Max(enter, 0f);
        if (enter <= 0f) normal = SafeNormal(Centre - target.Centre, -direction);
        // A negative exit means the overlap lies wholly behind the start, so the mover is heading
        // away.
        return enter <= exit + Epsilon && exit >= 0f;
    }

    private static bool HasSeparatingAxis(in Shape2D a, in Shape2D b)
    {
        for (var i = 0; i < 4; i++)
        {
            var edge = a.corners[(i + 1) % 4] - a.corners[i];
            var axis = new Vector2(edge.Y, -edge.X);
            var (minA, maxA) = Project(a, axis);
            var (minB, maxB) = Project(b, axis);
            // The axis keeps the edge's length, which scales the projections, so the slack is
            // scaled to match. A zero-length edge projects everything to 0 and separates nothing.
            var slack = Epsilon * axis.Length();
            if (maxA < minB - slack || maxB < minA - slack) return true;
        }
        return false;
    }

    private static (float Min, float Max) Project(in Shape2D shape, Vector2 axis)
    {
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        for (var i = 0; i < 4; i++)
        {
            var d = Vector2.Dot(shape.corners[i], axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    private static bool CircleRay(Vector2 origin, Vector2 direction, Vector2 centre, float radius, out float distance, out Vector2 normal)
    {
        var toOrigin = origin - centre;
        var c = toOrigin.LengthSquared() - radius * radius;
        if (c <= 0f)
        {
            distance = 0f;
            normal = SafeNormal(toOrigin, -direction);
            return true;
        }
        var b = Vector2.Dot(toOrigin, direction);
        var discriminant = b * b - c;
        distance = float.PositiveInfinity;
        normal = Vector2.Zero;
        // Starting outside, the ray misses if it heads away from the centre or its line passes
        // wide of the circle.
        if (b > 0f || discriminant < 0f) return false;
        // The smaller root is the entry point: from (-5, 0) along +x to a unit circle at the
        // origin, b is -5 and c is 24, giving 5 - 1 = 4.
        distance = -b - MathF.Sqrt(discriminant);
        normal = Vector2.Normalize(origin + direction * distance - centre);
        return true;
    }

    private static bool SegmentRay(Vector2 origin, Vector2 direction, Vector2 a, Vector2 b, out float distance)
    {
        distance = float.PositiveInfinity;
        var edge = b - a;
        var denominator = Cross(direction, edge);
        if (MathF.Abs(denominator) < Epsilon) return false;
        var toA = a - origin;
        var t = Cross(toA, edge) / denominator;
        var u = Cross(toA, direction) / denominator;
        // Here t is the distance along the ray and u the fraction along the segment. The slack on
        // u keeps a ray from slipping between two edges at their shared corner.
        if (t < 0f || u < -Epsilon || u > 1f + Epsilon) return false;
        distance = t;
        return true;
    }

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var length = edge.LengthSquared();
        // Clamping keeps the nearest point on the segment; a near-zero edge is treated as the
        // point a, which avoids dividing by zero.
        var t = length < Epsilon ? 0f : Math.Clamp(Vector2.Dot(point - a, edge) / length, 0f, 1f);
        return Vector2.Distance(point, a + edge * t);
    }

    private static Vector2 SafeNormal(Vector2 v, Vector2 fallback) => v.LengthSquared() > Epsilon * Epsilon ? Vector2.Normalize(v) : fallback;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
