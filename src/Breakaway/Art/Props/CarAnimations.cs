using System.Numerics;
using Breakaway.Host.Animation;

namespace Breakaway.Art.Props;

/// <summary>
/// The car's controller: "Parked" with the engine ticking over until "Unlock", which rocks the car back,
/// then drives it forward off the road with its wheels spinning, and leaves it there.
/// </summary>
public static class CarAnimations
{
    public const string Parked = "Parked";
    public const string Unlock = "Unlock";
    public const float DriveOff = 14f;

    public static AnimationClip ParkedClip { get; } = new(Parked, 0.5f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition(Cars.Chassis, (0f, Vector3.Zero), (0.25f, new Vector3(0f, 0.012f, 0f)), (0.5f, Vector3.Zero)),
            AnimationTrack.LocalRotation(Cars.Chassis, (0f, Vector3.Zero)),
            .. Cars.Wheels.Select(w => AnimationTrack.LocalRotation($"{Cars.Chassis}/{w}", (0f, Vector3.Zero))),
        ],
    };

    public static AnimationClip UnlockClip { get; } = new(Unlock, 2f)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition(Cars.Chassis,
                (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0f, -0.35f)), (0.6f, new Vector3(0f, 0f, 0.6f)),
                (1.2f, new Vector3(0.4f, 0f, 5f)), (2f, new Vector3(1.8f, 0f, DriveOff))),
            AnimationTrack.LocalRotation(Cars.Chassis,
                (0f, Vector3.Zero), (0.3f, new Vector3(-3f, 0f, 0f)), (0.6f, new Vector3(2f, 0f, 0f)), (1.2f, new Vector3(0f, 6f, 0f)), (2f, new Vector3(0f, 14f, 0f))),
            .. Cars.Wheels.Select(w => AnimationTrack.LocalRotation($"{Cars.Chassis}/{w}", Spin())),
        ],
    };

    public static AnimationController Controller { get; } = new AnimationControllerBuilder("Car")
        .Trigger(Unlock)
        .State(Parked, ParkedClip)
        .State(Unlock, UnlockClip)
        .Transition(Parked, Unlock, trigger: Unlock)
        .Build();

    // Keys a third of a turn apart, so each step between them turns the way the car rolls.
    private static (float, Vector3)[] Spin()
    {
        var keys = new List<(float, Vector3)> { (0f, Vector3.Zero), (0.3f, new Vector3(-60f, 0f, 0f)), (0.6f, Vector3.Zero) };
        for (var k = 1; 0.6f + k * 0.08f <= 2f; k++) keys.Add((0.6f + k * 0.08f, new Vector3(k * 120f % 360f, 0f, 0f)));
        return [.. keys];
    }
}
