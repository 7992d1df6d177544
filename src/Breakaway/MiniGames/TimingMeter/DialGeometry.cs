using System.Numerics;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>
/// Where things sit on the dial, in canvas units from the needle's hub (y up): the needle's reach, the marks'
/// circle and the track the band is drawn on. Angles are degrees from straight up, positive to the left, as
/// the needle turns about the screen's z axis.
/// </summary>
public static class DialGeometry
{
    public const float Width = 940f;
    public const float Height = 580f;

    /// <summary>The hub's height above the dial picture's bottom edge.</summary>
    public const float HubAbove = 90f;

    public const float TipRadius = 420f;
    public const float MarkRadius = 420f;
    public const float TrackRadius = 360f;
    public const float TrackHalfWidth = 62f;
    public const float RimRadius = 470f;

    /// <summary>The marks a dial may show, evenly spread inside the swing.</summary>
    public static readonly float[] MarkAngles = [-42f, -14f, 14f, 42f];

    /// <summary>A point <paramref name="radius"/> from the hub at <paramref name="degrees"/>.</summary>
    public static Vector2 At(float degrees, float radius)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(-sin * radius, cos * radius);
    }

    /// <summary>The needle's angle for a turn about z given as a quaternion's z component (sin of half the angle).</summary>
    public static float DegreesOfQuaternionZ(float q) => 2f * MathF.Asin(Math.Clamp(q, -1f, 1f)) * 180f / MathF.PI;

    /// <summary>The needle's angle read from its turn about the screen's z axis.</summary>
    public static float DegreesOf(Quaternion rotation) => 2f * MathF.Atan2(rotation.Z, rotation.W) * 180f / MathF.PI;
}
