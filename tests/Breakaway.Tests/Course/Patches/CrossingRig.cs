/*
 * Provides a ready run for testing patches the runner must jump over or slide under, with the
 * patch type as the type parameter. Create builds the ground, the runner's animation controller,
 * three inactive obstacles and the patch, then hands the obstacles to the field that the patch
 * type uses. A test normally calls RunAndPause next and then triggers the patch's own action. The
 * rig owns its stage, so it must be disposed.
 */
using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Slide;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course.Patches;

/// <summary>
/// A fence or slide patch on a small run with ground under the runner: three obstacle variants 6 units
/// ahead, each with its collider. The run is started and paused as a trigger would pause it.
/// </summary>
public sealed class CrossingRig<T> : IDisposable where T : Patch, new()
{
    public const int Variants = 3;

    /// <summary>
    /// Running is reached from Idle by the start trigger, and Slide from any state by its own
    /// trigger. No transition leads to Jump, so it is entered only when code plays that state
    /// directly.
    /// </summary>
    public static readonly AnimationController RunnerController = new AnimationControllerBuilder("Runner")
        .Trigger("GameStart").Trigger("Slide")
        .State("Idle", new AnimationClip("Idle", 1f, loop: true))
        .State("Running", new AnimationClip("Running", 0.5f, loop: true))
        .State("Jump", new AnimationClip("Jump", 1f))
        .State("Slide", new AnimationClip("Slide", 1f))
        .Transition("Idle", "Running", trigger: "GameStart")
        .FromAnyState("Slide", trigger: "Slide")
        .Build();

    private CrossingRig()
    {
    }

    public RunStage Stage { get; private set; } = null!;
    public T Patch { get; private set; } = null!;
    public SceneObject[] Obstacles { get; private set; } = [];

    public static CrossingRig<T> Create(int seed = 1, Action<T>? setUp = null)
    {
        var rig = new CrossingRig<T>();
        // Build runs inside RunStage.Create, before the Stage property is assigned, which is why
        // it receives the stage as an argument.
        rig.Stage = RunStage.Create((scene, stage) => rig.Build(scene, stage, setUp), seed: seed);
        return rig;
    }

    /// <summary>The start tap, a few steps of running, then the pause a mini-game trigger raises.</summary>
    public CrossingRig<T> RunAndPause()
    {
        Stage.Tap();
        Stage.Host.Advance(0.2f);
        MainGameManager.gamePauseStatus?.Invoke();
        Stage.Host.Frame();
        return this;
    }

    public void Dispose() => Stage.Dispose();

    public Collider ColliderOf(int variant) => Obstacles[variant].GetComponent<Collider>()!;

    private void Build(Scene scene, RunStage stage, Action<T>? setUp)
    {
        // The box is 1 unit high and centred at -0.5, so its top lies at height 0, and it reaches
        // from z -20 to z 40. The runner starts 0.01 above it, to stand on the ground rather than
        // inside it.
        var ground = scene.CreateObject("Ground");
        ground.Tag = "Ground";
        ground.Transform.Position = new Vector3(0f, -0.5f, 10f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 60f);
        stage.Runner.Transform.Position = new Vector3(0f, 0.01f, 0f);
        stage.RunnerAnimator.Controller = RunnerController;

        var root = scene.CreateObject("Patch");
        Obstacles = [.. Enumerable.Range(0, Variants).Select(i => Variant(scene, root, i))];
        Patch = root.AddComponent<T>();
        // The hook runs before the obstacles and the jump speed are assigned, so values it sets
        // for those fields are overwritten below.
        setUp?.Invoke(Patch);
        // Only these two patch types get their obstacles wired up; another type would need its own
        // case here.
        switch (Patch)
        {
            case FencePatch fence:
                fence.fenceObstacles = Obstacles;
                fence.jumpSpeed = 350f;
                break;
            case SlidingUnderPatch slide:
                slide.obstacles = Obstacles;
                break;
        }
    }

    /// <summary>
    /// Variants start inactive, so showing one is left to the patch. The box is 1.2 high and
    /// centred at 0.6, so it stands on the ground, and its 0.3 depth spans z 5.85 to 6.15.
    /// </summary>
    private static SceneObject Variant(Scene scene, SceneObject root, int i)
    {
        var variant = scene.CreateObject($"Variant{i}", root, active: false);
        variant.Transform.Position = new Vector3(0f, 0f, 6f);
        var box = variant.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 1.2f, 0.3f);
        box.Center = new Vector3(0f, 0.6f, 0f);
        return variant;
    }
}
