/*
 * Create makes a host and builds one scene in it: first the core objects, then whatever the test
 * adds through its callback. The test taps to start the run, advances Host and reads the results
 * from the stage's properties and the event log. BuildCore fills those properties, so they are
 * null until it has run. The stage must be disposed, since the run events are static and outlive
 * the scene.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>
/// A small run to test course rules in: the run manager, the HUD with its countdown bar, the follow camera
/// and a kinematic runner at (0, 1, 0) facing +z, moved by the run manager. Disposing leaves the scene, so
/// its behaviours let go of the static run events.
/// </summary>
public sealed class RunStage : IDisposable
{
    /// <summary>
    /// GameStart leads only from Idle to Running, while Checking can be entered from any state. No
    /// transition leaves Checking, so a test can still read that state some frames after the
    /// trigger. LevelScene gives its runner the same controller.
    /// </summary>
    public static readonly AnimationController RunnerController = new AnimationControllerBuilder("Runner")
        .Trigger("GameStart").Trigger("Checking").Bool("Grounded", initial: true)
        .State("Idle", new AnimationClip("Idle", 1f, loop: true))
        .State("Running", new AnimationClip("Running", 0.5f, loop: true))
        .State("Checking", new AnimationClip("Checking", 1f, loop: true))
        .Transition("Idle", "Running", trigger: "GameStart")
        .FromAnyState("Checking", trigger: "Checking")
        .Build();

    /// <summary>
    /// Private because a stage without a built scene has null properties; Create is the way in.
    /// </summary>
    private RunStage(TestHost host) => Host = host;

    public TestHost Host { get; }
    public Scene Scene => Host.Scene;
    public MainGameManager Manager { get; private set; } = null!;
    public UiManager Hud { get; private set; } = null!;
    public UiImage Bar { get; private set; } = null!;
    public CameraFollow Camera { get; private set; } = null!;
    public SceneObject Runner { get; private set; } = null!;
    public PlayerDetection Detection { get; private set; } = null!;
    public Animator RunnerAnimator { get; private set; } = null!;
    public RigidBody RunnerBody { get; private set; } = null!;
    public RunEventLog Events { get; private set; } = null!;

    /// <summary>The copies of the ragdoll template now in the scene.</summary>
    public List<SceneObject> Ragdolls => [.. Scene.RootObjects.Where(o => o.Name == "Ragdoll" && !o.IsDestroyed)];

    /// <summary>
    /// The callback runs inside the same scene build and before Create returns, so objects it
    /// assigns to a test's variables are ready for use straight afterwards. Without runnerAt the
    /// runner stands at (0, 1, 0).
    /// </summary>
    public static RunStage Create(Action<Scene, RunStage>? build = null, Vector3? runnerAt = null, float speed = 5f, int seed = 1)
    {
        var stage = new RunStage(new TestHost(seed));
        stage.Host.Build(scene =>
        {
            // The core comes first so that the callback can already use the stage's Runner,
            // Manager and other properties.
            stage.BuildCore(scene, runnerAt ?? new Vector3(0, 1, 0), speed);
            build?.Invoke(scene, stage);
        });
        return stage;
    }

    /// <summary>The start panel's tap: time runs and the runner sets off.</summary>
    public void Tap()
    {
        // One frame has to pass before the tap so that start-up work is done; a theft patch, for
        // example, has made its hidden copy after one frame.
        Host.Frame();
        Manager.TapToEscape();
    }

    public void Dispose() => Host.Load("Empty", _ => { });

    private void BuildCore(Scene scene, Vector3 runnerAt, float speed)
    {
        Events = scene.CreateObject("Events").AddComponent<RunEventLog>();

        Runner = scene.CreateObject("Runner");
        Runner.Transform.Position = runnerAt;
        // The box is 2 high and centred on the runner, so at the default y = 1 it reaches from y =
        // 0 to 2. Its front face is 0.4 ahead of his position, which matters when working out
        // where he meets a trigger.
        Runner.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 2f, 0.8f);
        RunnerBody = Runner.AddComponent<RigidBody>();
        RunnerBody.Mass = 70f;
        RunnerBody.IsKinematic = true;
        RunnerAnimator = Runner.AddComponent<Animator>();
        RunnerAnimator.Controller = RunnerController;
        scene.CreateObject("Body", Runner);
        scene.CreateObject("Shadow", Runner);
        Detection = Runner.AddComponent<PlayerDetection>();
        // Detection holds a template rather than a scene object, so Ragdolls stays empty until a
        // copy is made.
        Detection.playerRagdoll = RagdollTemplate();
        Detection.fireOnPlayer = [scene.CreateObject("FireLeft", Runner, active: false), scene.CreateObject("FireRight", Runner, active: false)];

        var managers = scene.CreateObject("Managers");
        Manager = managers.AddComponent<MainGameManager>();
        Manager.player = Runner;
        Manager.speed = speed;

        var canvas = scene.CreateCanvas("Hud");
        var timer = scene.CreateObject("Timer", canvas.Owner, active: false);
        Bar = scene.CreateObject("Bar", timer).AddComponent<UiImage>();
        Hud = managers.AddComponent<UiManager>();
        Hud.timer = timer;
        Hud.mainCanvasObj = canvas;

        Camera = scene.CreateObject("Camera").AddComponent<CameraFollow>();
        Camera.target = Runner.Transform;
    }

    /// <summary>
    /// Templates are made without a scene and do not appear among its root objects. The name must
    /// stay "Ragdoll", because that is how Ragdolls recognises the copies.
    /// </summary>
    private static SceneObject RagdollTemplate()
    {
        var ragdoll = SceneObject.CreateTemplate("Ragdoll");
        ragdoll.AddComponent<RigidBody>().Mass = 10f;
        ragdoll.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.6f, 0.4f);
        var hips = SceneObject.CreateTemplate("Hips");
        // World placement is not kept, so the hips' position is relative to the ragdoll and the
        // offset set next holds wherever a copy is placed.
        hips.Transform.SetParent(ragdoll.Transform, keepWorldPlacement: false);
        hips.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        return ragdoll;
    }
}
