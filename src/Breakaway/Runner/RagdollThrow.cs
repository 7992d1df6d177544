using System.Numerics;

namespace Breakaway.Runner;

/// <summary>
/// How hard and which way a death throws the ragdoll: back from where the runner touched the obstacle,
/// along the ground, as hard wherever on the course it happens. The touching point's own coordinates
/// grow with the distance from the origin, so the sizes are fixed at what they come to at a course's
/// first obstacle, about 65 m from the start.
/// </summary>
public static class RagdollThrow
{
    public const float FirstObstacleReach = 65f;

    /// <summary>A push of <paramref name="size"/> from <paramref name="contact"/> towards <paramref name="runner"/>, level with the ground.</summary>
    public static Vector3 Away(Vector3 contact, Vector3 runner, Vector3 runnerForward, float size)
    {
        var away = runner - contact;
        away.Y = 0f;
        // Touched from straight above or below: back the way he ran.
        if (away.LengthSquared() < 1e-6f) away = -runnerForward with { Y = 0f };
        return Vector3.Normalize(away) * size;
    }
}
