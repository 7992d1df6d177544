/*
 * Builds the small scene the animation tests run against. Make creates a Runner with its limbs,
 * puts an Animator and a Footsteps on the same object, and hands both back with their host. The
 * clips and the default controller are static, so every rig made without its own controller shares
 * them. Track paths count from the Animator's object, with an empty path meaning the body itself,
 * and event names must match Footsteps methods.
 */
using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Animation;

/// <summary>A small runner: a body with "Legs" and "Arms/Hand" below it, and a controller shaped like the game's.</summary>
internal static class RunnerRig
{
    /// <summary>
    /// One key at the rest position returns the legs to zero after a stride, instead of leaving
    /// them where Running put them.
    /// </summary>
    public static readonly AnimationClip Idle = new("Idle", 1f, loop: true)
    {
        Tracks = [AnimationTrack.LocalPosition("Legs", (0f, Vector3.Zero))],
    };

    /// <summary>Legs swing forward 0 → 1 → 0 on z over half a second; a "Step" event at each footfall.</summary>
    public static readonly AnimationClip Running = new("Running", 0.5f, loop: true)
    {
        Tracks = [AnimationTrack.LocalPosition("Legs", (0f, Vector3.Zero), (0.25f, Vector3.UnitZ), (0.5f, Vector3.Zero))],
        Events = [new(0f, "Step"), new(0.25f, "Step")],
    };

    /// <summary>Body up 2 and back down over 0.6 s, then held; "Land" at the end.</summary>
    public static readonly AnimationClip Jump = new("Jump", 0.6f)
    {
        Tracks = [AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (0.3f, new Vector3(0, 2, 0)), (0.6f, Vector3.Zero))],
        Events = [new(0.6f, "Land")],
    };

    public static readonly AnimationClip Fall = new("Fall", 1f, loop: true)
    {
        Tracks = [AnimationTrack.LocalRotation("Arms", (0f, new Vector3(0, 0, 80)))],
    };

    /// <summary>
    /// Must stay below the clips: static fields initialise in textual order, so a clip declared
    /// after this one would still be null here.
    /// </summary>
    public static readonly AnimationController Controller = new AnimationControllerBuilder("Runner")
        .Trigger("GameStart").Trigger("Checking").Trigger("Jump")
        .Bool("Grounded", initial: true)
        .State("Idle", Idle)
        .State("Running", Running)
        .State("Checking", Idle)
        .State("Jump", Jump)
        .State("Fall", Fall)
        .Transition("Idle", "Running", trigger: "GameStart")
        .Transition("Running", "Checking", trigger: "Checking")
        .Transition("Running", "Jump", trigger: "Jump")
        .Transition("Jump", "Running", afterClipEnds: true)
        .FromAnyState("Fall", when: [new("Grounded", false)])
        .Transition("Fall", "Running", when: [new("Grounded", true)])
        .Build();

    public static (TestHost Host, Animator Animator, Footsteps Feet) Make(AnimationController? controller = null)
    {
        var host = new TestHost();
        Animator animator = null!;
        Footsteps feet = null!;
        // The locals are filled inside the callback and returned straight after, so this relies on
        // Build running it before it returns.
        host.Build(scene =>
        {
            var body = scene.CreateObject("Runner");
            scene.CreateObject("Legs", body);
            var arms = scene.CreateObject("Arms", body);
            scene.CreateObject("Hand", arms);
            animator = body.AddComponent<Animator>();
            animator.Controller = controller ?? Controller;
            feet = body.AddComponent<Footsteps>();
        });
        return (host, animator, feet);
    }

    public static SceneObject Legs(this Animator animator) => animator.Owner.FindChild("Legs")!;
}
