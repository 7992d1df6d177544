using System.Numerics;

namespace Breakaway.Runner;

/// <summary>
/// How hard and which way a death throws the ragdoll: back from where the runner touched the obstacle,
/// along the ground, as hard wherever on the course it happens. The sizes are what the touching point
/// itself gave as a vector at a course's first obstacle, about 65 m from the course's start at the origin;
/// used as the vector everywhere, it threw the body twice as far at the third obstacle as at the first.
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
