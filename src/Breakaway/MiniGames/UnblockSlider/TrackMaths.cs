using System.Numerics;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>The vector sums a piece sliding along its straight track is moved by.</summary>
public static class TrackMaths
{
    /// <summary>Shorter than this, a vector has no direction.</summary>
    public const float ShortestLength = 0.00001f;

    /// <summary>The vector over its length; the zero vector when it is too short to point anywhere.</summary>
    public static Vector3 Normalised(Vector3 v)
    {
        var length = v.Length();
        return length > ShortestLength ? v / length : Vector3.Zero;
    }

    /// <summary>The part of <paramref name="travel"/> along the unit <paramref name="axis"/> (nothing along a zero axis).</summary>
    public static Vector3 Along(Vector3 travel, Vector3 axis) => axis * Vector3.Dot(travel, axis);

    /// <summary>How far <paramref name="target"/> lies from <paramref name="start"/>, negative when it lies behind it on the axis.</summary>
    public static float SignedDistance(Vector3 start, Vector3 target, Vector3 axis)
    {
        var distance = Vector3.Distance(start, target);
        return Vector3.Dot(Normalised(target - start), axis) < 0f ? -distance : distance;
    }
}
