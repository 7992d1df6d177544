using System.Numerics;
using Breakaway.Host.Services;

namespace Breakaway.Benchmarks.Physics;

/// <summary>
/// The measured scene as plain data, so the runtime and the bare engine build exactly the same bodies:
/// a runner, a wall of 60 bricks it runs into, 20 static boxes (the ground among them) and 10 trigger volumes.
/// </summary>
public sealed class CourseLayout
{
    public const float RunnerSpeed = 6f;
    public const float BrickSize = 0.5f;
    public const float BrickMass = 0.5f;
    public const float RunnerMass = 70f;
    public static readonly Vector3 RunnerStart = new(0, 1, -5);
    public static readonly Vector3 RunnerSize = new(0.8f, 2f, 0.8f);

    public List<Vector3> Bricks { get; } = [];
    public List<(Vector3 Position, float Yaw, Vector3 Size)> Statics { get; } = [];
    public List<(Vector3 Position, Vector3 Size)> Triggers { get; } = [];

    public static CourseLayout Make(int seed)
    {
        var random = new GameRandom(seed);
        var layout = new CourseLayout();
        layout.Statics.Add((new Vector3(0, -0.5f, 20), 0f, new Vector3(40, 1, 80)));
        for (var i = 0; i < 60; i++)
        {
            layout.Bricks.Add(new Vector3(i % 10 * 0.52f - 2.6f, 0.25f + i / 10 * 0.51f, 10f + random.Range(-0.02f, 0.02f)));
        }
        for (var i = 0; i < 19; i++)
        {
            layout.Statics.Add((new Vector3(random.Range(-15f, 15f), 0.5f, random.Range(0f, 50f)), random.Range(0f, 90f),
                new Vector3(random.Range(0.5f, 3f), 1f, random.Range(0.5f, 3f))));
        }
        for (var i = 0; i < 10; i++)
        {
            layout.Triggers.Add((new Vector3(random.Range(-6f, 6f), 1f, random.Range(0f, 30f)), new Vector3(random.Range(1f, 4f), 2f, random.Range(1f, 4f))));
        }
        return layout;
    }
}
