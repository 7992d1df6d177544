using System.Numerics;
using Breakaway.Host.Animation;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The runner's controller: idle until the start tap, then running; checking while he steals, a jump over a
/// fence, a slide under a barrier and a crouch to plant a bomb. The clips swing the figure's limbs; the
/// patches and mini-games play "Running" themselves when they are done with him.
/// </summary>
public static class RunnerAnimations
{
    public const string Idle = "Idle";
    public const string Running = "Running";
    public const string Checking = "Checking";
    public const string Jump = "Jump";
    public const string Slide = "Slide";
    public const string BombPlant = "BombPlant";
    public const string GameStart = "GameStart";
    public const string Grounded = "Grounded";

    // Arms held a little away from the body while running (roll about the forward axis).
    private static readonly Vector3 Out = new(0, 0, -12);

    public static AnimationController Controller { get; } = new AnimationControllerBuilder("Runner")
        .Trigger(GameStart).Trigger(Checking).Trigger(Slide).Trigger(BombPlant)
        .Bool(Grounded, initial: true)
        .State(Idle, IdleClip())
        .State(Running, RunningClip())
        .State(Checking, CheckingClip())
        .State(Jump, JumpClip())
        .State(Slide, SlideClip())
        .State(BombPlant, BombPlantClip())
        .Transition(Idle, Running, trigger: GameStart, blend: 0.15f)
        .Transition(Running, Checking, trigger: Checking, blend: 0.2f)
        .FromAnyState(Slide, trigger: Slide, blend: 0.1f)
        .FromAnyState(BombPlant, trigger: BombPlant, blend: 0.15f)
        .Transition(Jump, Running, afterClipEnds: true, blend: 0.1f)
        .Transition(Slide, Running, afterClipEnds: true, blend: 0.15f)
        .Build();

    private static AnimationClip IdleClip() => new(Idle, 1.6f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.LocalScale(RunnerFigure.Torso, (0f, Vector3.One), (0.8f, new Vector3(1.03f, 1.03f, 1f)), (1.6f, Vector3.One)),
            AnimationTrack.LocalRotation(RunnerFigure.ArmLeft, (0f, new Vector3(0, 0, -8))),
            AnimationTrack.LocalRotation(RunnerFigure.ArmRight, (0f, new Vector3(0, 0, 8))),
            AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, Vector3.Zero)),
            AnimationTrack.LocalPosition(RunnerFigure.Body, (0f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, Vector3.Zero)),
        ],
    };

    /// <summary>A stride: legs and arms swing in opposition, the body bobs twice per cycle.</summary>
    private static AnimationClip RunningClip()
    {
        const float cycle = 0.5f;
        var swing = new Vector3(40, 0, 0);
        return new AnimationClip(Running, cycle, loop: true)
        {
            Tracks =
            [
                AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, swing), (cycle / 2, -swing), (cycle, swing)),
                AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, -swing), (cycle / 2, swing), (cycle, -swing)),
                AnimationTrack.LocalRotation(RunnerFigure.ArmLeft, (0f, -swing + Out), (cycle / 2, swing + Out), (cycle, -swing + Out)),
                AnimationTrack.LocalRotation(RunnerFigure.ArmRight, (0f, swing - Out), (cycle / 2, -swing - Out), (cycle, swing - Out)),
                AnimationTrack.LocalPosition(RunnerFigure.Body,
                    (0f, Vector3.Zero), (cycle / 4, new Vector3(0, 0.08f, 0)), (cycle / 2, Vector3.Zero), (cycle * 0.75f, new Vector3(0, 0.08f, 0)), (cycle, Vector3.Zero)),
                AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, new Vector3(8, 0, 0))),
                AnimationTrack.LocalScale(RunnerFigure.Torso, (0f, Vector3.One)),
            ],
        };
    }

    /// <summary>Looking left and right while the valuables are taken.</summary>
    private static AnimationClip CheckingClip() => new(Checking, 2f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.LocalRotation(RunnerFigure.Head, (0f, Vector3.Zero), (0.5f, new Vector3(0, -45, 0)), (1.5f, new Vector3(0, 45, 0)), (2f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.ArmLeft, (0f, new Vector3(-70, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.ArmRight, (0f, new Vector3(-70, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, Vector3.Zero)),
            AnimationTrack.LocalPosition(RunnerFigure.Body, (0f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, new Vector3(12, 0, 0))),
        ],
    };

    /// <summary>A tuck in the air; the fence patch throws the body itself, so the clip only shapes it.</summary>
    private static AnimationClip JumpClip() => new(Jump, 0.9f)
    {
        Tracks =
        [
            AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, Vector3.Zero), (0.25f, new Vector3(-70, 0, 0)), (0.9f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, Vector3.Zero), (0.25f, new Vector3(-40, 0, 0)), (0.9f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.ArmLeft, (0f, Vector3.Zero), (0.25f, new Vector3(-150, 0, 0)), (0.9f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.ArmRight, (0f, Vector3.Zero), (0.25f, new Vector3(-150, 0, 0)), (0.9f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, Vector3.Zero)),
        ],
    };

    /// <summary>Leaning back with the legs forward, low to the road, for about a second.</summary>
    private static AnimationClip SlideClip() => new(Slide, 1.1f)
    {
        Tracks =
        [
            AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, Vector3.Zero), (0.15f, new Vector3(-70, 0, 0)), (0.9f, new Vector3(-70, 0, 0)), (1.1f, Vector3.Zero)),
            AnimationTrack.LocalPosition(RunnerFigure.Body, (0f, Vector3.Zero), (0.15f, new Vector3(0, -0.45f, 0)), (0.9f, new Vector3(0, -0.45f, 0)), (1.1f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, Vector3.Zero), (0.15f, new Vector3(-60, 0, 0)), (0.9f, new Vector3(-60, 0, 0)), (1.1f, Vector3.Zero)),
            AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, Vector3.Zero), (0.15f, new Vector3(-50, 0, 0)), (0.9f, new Vector3(-50, 0, 0)), (1.1f, Vector3.Zero)),
        ],
    };

    /// <summary>A crouch with both hands down at the wall, held until the wall patch lets him run on.</summary>
    private static AnimationClip BombPlantClip() => new(BombPlant, 0.6f)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition(RunnerFigure.Body, (0f, Vector3.Zero), (0.4f, new Vector3(0, -0.35f, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.Body, (0f, Vector3.Zero), (0.4f, new Vector3(35, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.ArmLeft, (0f, Vector3.Zero), (0.4f, new Vector3(-80, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.ArmRight, (0f, Vector3.Zero), (0.4f, new Vector3(-80, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.LegLeft, (0f, Vector3.Zero), (0.4f, new Vector3(-60, 0, 0))),
            AnimationTrack.LocalRotation(RunnerFigure.LegRight, (0f, Vector3.Zero), (0.4f, new Vector3(30, 0, 0))),
        ],
    };
}
