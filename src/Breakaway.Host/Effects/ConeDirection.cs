using System.Numerics;

namespace Breakaway.Host.Effects;

/// <summary>Directions spread evenly over a cone around an axis (180 degrees: the whole sphere).</summary>
internal static class ConeDirection
{
    /// <param name="u">A draw in [0, 1] choosing how far from the axis.</param>
    /// <param name="v">A draw in [0, 1] choosing the way round it.</param>
    public static Vector3 Pick(Vector3 axis, float spreadDegrees, float u, float v)
    {
        var spread = Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f;
        var cos = 1f - u * (1f - MathF.Cos(spread));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        var turn = 2f * MathF.PI * v;
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var across = Vector3.Normalize(Vector3.Cross(helper, axis));
        var up = Vector3.Cross(axis, across);
        return axis * cos + (across * MathF.Cos(turn) + up * MathF.Sin(turn)) * sin;
    }
}
