using System.Numerics;

namespace Breakaway.Host.Rendering;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Centre, Vector3 Size)
{
    public Vector3 Extents => Size * 0.5f;
    public Vector3 Min => Centre - Extents;
    public Vector3 Max => Centre + Extents;

    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;

    /// <summary>The world box around a local box of half extents <paramref name="half"/> placed by <paramref name="world"/>.</summary>
    public static Bounds Transformed(Vector3 localCentre, Vector3 half, Matrix4x4 world)
    {
        var centre = Vector3.Transform(localCentre, world);
        // Each world axis reaches as far as the absolute rotated-and-scaled local axes add up to.
        var extents = new Vector3(
            MathF.Abs(world.M11) * half.X + MathF.Abs(world.M21) * half.Y + MathF.Abs(world.M31) * half.Z,
            MathF.Abs(world.M12) * half.X + MathF.Abs(world.M22) * half.Y + MathF.Abs(world.M32) * half.Z,
            MathF.Abs(world.M13) * half.X + MathF.Abs(world.M23) * half.Y + MathF.Abs(world.M33) * half.Z);
        return new Bounds(centre, extents * 2f);
    }
}
