using System.Numerics;

namespace Breakaway.Host.Tweens;

/// <summary>Quaternion interpolation shared by rotation tweens and animation clips.</summary>
public static class Rotations
{
    /// <summary>
    /// Spherical interpolation along the shorter arc, exactly <paramref name="from"/> at t = 0 and exactly
    /// <paramref name="to"/> (not its negation) at t = 1, so code reading quaternion components sees the end value it asked for.
    /// Values of t outside [0, 1] extrapolate along the same arc (for overshooting curves).
    /// </summary>
    public static Quaternion ShortSlerp(Quaternion from, Quaternion to, float t)
    {
        if (t == 0f) return from;
        if (t == 1f) return to;
        var dot = Quaternion.Dot(from, to);
        if (dot < 0f)
        {
            from = -from;
            dot = -dot;
        }
        if (dot > 0.9995f) return Quaternion.Normalize(from * (1f - t) + to * t);
        var angle = MathF.Acos(dot);
        var sin = MathF.Sin(angle);
        return from * (MathF.Sin((1f - t) * angle) / sin) + to * (MathF.Sin(t * angle) / sin);
    }
}
