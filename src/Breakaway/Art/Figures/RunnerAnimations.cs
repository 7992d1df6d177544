using Breakaway.Host.Animation;
using P = Breakaway.Art.Figures.RunnerPoses;

namespace Breakaway.Art.Figures;

/// <summary>
/// The prisoner's controller, for the animator on the runner's own object (the rig is its child "Body").
/// Idle until "GameStart", then running; "Jump", "Slide", "BombPlant" and "Checking" switch from any
/// state. A jump lands back into running only while "Grounded" holds; a slide gets up into running and
/// a planted bomb leaves him standing idle until the patch plays "Running".
/// </summary>
public static class RunnerAnimations
{
    public const string Idle = "Idle";
    public const string Running = "Running";
    public const string Jump = "Jump";
    public const string Slide = "Slide";
    public const string BombPlant = "BombPlant";
    public const string Checking = "Checking";
    public const string GameStart = "GameStart";
    public const string Grounded = "Grounded";

    public static AnimationClip IdleClip { get; } = PoseClip.Make(Idle, 2f, loop: true, [(0f, P.Stand), (1f, P.Breathe), (2f, P.Stand)]);

    /// <summary>A stride each 0.3 s: the body bounces at every step and the arms swing against the legs.</summary>
    public static AnimationClip RunningClip { get; } = PoseClip.Make(Running, 0.6f, loop: true,
        [(0f, P.StrideLeft), (0.15f, P.FloatLeft), (0.3f, P.StrideLeft.Mirrored()), (0.45f, P.FloatLeft.Mirrored()), (0.6f, P.StrideLeft)]);

    /// <summary>Crouch, spring with the arms up, tuck over the obstacle, reach and land.</summary>
    public static AnimationClip JumpClip { get; } = PoseClip.Make(Jump, 0.9f, loop: false,
        [(0f, P.Crouch), (0.15f, P.TakeOff), (0.45f, P.Tuck), (0.75f, P.Reach), (0.9f, P.Land)]);

    public static AnimationClip SlideClip { get; } = PoseClip.Make(Slide, 1.3f, loop: false,
        [(0f, P.StrideLeft), (0.18f, P.SlideDown), (1f, P.SlideHold), (1.3f, P.GetUp)]);

    /// <summary>Kneel, reach down and set the bomb, hands back to the knee, stand up.</summary>
    public static AnimationClip BombPlantClip { get; } = PoseClip.Make(BombPlant, 2.6f, loop: false,
        [(0f, P.Stand), (0.4f, P.Kneel), (0.8f, P.ReachDown), (1.2f, P.Place), (1.6f, P.Kneel), (2.1f, P.Risen), (2.6f, P.Stand)]);

    /// <summary>Sneaking on tiptoe, peeking one way and then the other.</summary>
    public static AnimationClip CheckingClip { get; } = PoseClip.Make(Checking, 2.4f, loop: true,
        [(0f, P.Sneak), (0.5f, P.PeekLeft), (0.8f, P.PeekLeft), (1.2f, P.Sneak), (1.7f, P.PeekRight), (2f, P.PeekRight), (2.4f, P.Sneak)]);

    public static AnimationController Controller { get; } = new AnimationControllerBuilder("Runner")
        .Trigger(GameStart).Trigger(Checking).Trigger(Jump).Trigger(Slide).Trigger(BombPlant)
        .Bool(Grounded, initial: true)
        .State(Idle, IdleClip)
        .State(Running, RunningClip)
        .State(Jump, JumpClip)
        .State(Slide, SlideClip)
        .State(BombPlant, BombPlantClip)
        .State(Checking, CheckingClip)
        .Transition(Idle, Running, trigger: GameStart, blend: 0.2f)
        .FromAnyState(Checking, trigger: Checking, blend: 0.2f)
        .FromAnyState(Jump, trigger: Jump, blend: 0.1f)
        .FromAnyState(Slide, trigger: Slide, blend: 0.12f)
        .FromAnyState(BombPlant, trigger: BombPlant, blend: 0.2f)
        .Transition(Jump, Running, when: [new BoolCondition(Grounded, true)], afterClipEnds: true, blend: 0.15f)
        .Transition(Slide, Running, afterClipEnds: true, blend: 0.2f)
        .Transition(BombPlant, Idle, afterClipEnds: true, blend: 0.3f)
        .Build();
}
