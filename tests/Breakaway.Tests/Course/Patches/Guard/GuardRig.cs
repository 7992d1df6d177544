using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.Guard;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Course.Fixtures;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Patches.Guard;

/// <summary>
/// A guard patch laid out at the start of the real road, with the real runner (his body, contact rules and
/// ragdoll), the run manager and the follow camera. The runner is started and runs into the patch's trigger
/// himself, which pauses the run and opens the patch's one mini-game.
/// </summary>
public sealed class GuardRig : IDisposable
{
    private GuardRig(TestHost host) => Host = host;

    public TestHost Host { get; }
    public MainGameManager Manager { get; private set; } = null!;
    public SceneObject Runner { get; private set; } = null!;
    public RigidBody RunnerBody => Runner.GetComponent<RigidBody>()!;
    public PlayerDetection Detection => Runner.GetComponent<PlayerDetection>()!;
    public GaurdPatch Patch { get; private set; } = null!;
    public SceneObject MiniGame { get; private set; } = null!;
    public RunEventLog Events { get; private set; } = null!;

    /// <summary>The shots fired so far.</summary>
    public List<SceneObject> Bullets => [.. Host.Scene.RootObjects.Where(o => o.Name == "Bullet" && !o.IsDestroyed)];

    public static GuardRig Create(int seed, Func<Scene, SceneObject> miniGame, bool bridge = false)
    {
        var rig = new GuardRig(new TestHost(seed));
        rig.Host.Build(scene => rig.Build(scene, miniGame, bridge));
        rig.Host.Frame();
        return rig;
    }

    /// <summary>A rig whose guard aims at <paramref name="lane"/>: the first seed that draws it.</summary>
    public static GuardRig Aiming(int lane, Func<Scene, SceneObject> miniGame, bool bridge = false)
    {
        for (var seed = 1; seed < 60; seed++)
        {
            var rig = Create(seed, miniGame, bridge);
            if (rig.Patch.randomAnimValue == lane) return rig;
            rig.Dispose();
        }
        throw new InvalidOperationException($"No seed below 60 makes the guard aim at lane {lane}.");
    }

    /// <summary>The first seed's rig, run to its trigger, in which <paramref name="wanted"/> holds once the mini-game is open.</summary>
    public static GuardRig Opened(Func<GuardRig, bool> wanted, Func<Scene, SceneObject> miniGame, string what)
    {
        for (var seed = 1; seed < 60; seed++)
        {
            var rig = Create(seed, miniGame).RunToTrigger();
            if (wanted(rig)) return rig;
            rig.Dispose();
        }
        throw new InvalidOperationException($"No seed below 60 gives {what}.");
    }

    /// <summary>Taps the control where a finger would reach it, through the pointer.</summary>
    public void Tap(UiButton button)
    {
        var point = Host.Runtime.System<UiSystem>().FindTapPoint(button) ?? throw new InvalidOperationException($"'{button.Owner.Name}' cannot be tapped.");
        Host.TapAt(point.X, point.Y);
    }

    /// <summary>A bare mini-game object for tests that make the patch's calls themselves.</summary>
    public static SceneObject Bare<T>(Scene scene) where T : Component, new()
    {
        var obj = scene.CreateObject(typeof(T).Name, active: false);
        obj.AddComponent<T>();
        return obj;
    }

    /// <summary>The lane the runner stands in, from his place across the road.</summary>
    public static int LaneAt(float z) => (int)MathF.Round(z / GuardParts.LaneWidth) + 1;

    /// <summary>Starts the run and lets the runner reach the trigger, which opens the mini-game.</summary>
    public GuardRig RunToTrigger()
    {
        Manager.TapToEscape();
        Host.AdvanceUntil(() => MiniGame.ActiveSelf, 5f, "the runner to reach the guard's trigger");
        Host.Frame();
        return this;
    }

    /// <summary>
    /// Runs until the shot has flown past the runner or has killed him, and says in which lane he stood as
    /// it came level with him.
    /// </summary>
    public int LaneWhenTheShotArrives(float timeout = 3f)
    {
        var shot = Bullets.Single();
        var lane = -1;
        var frames = (int)(timeout / TestHost.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            var before = Runner.Transform.Position;
            Host.Frame();
            if (!Runner.ActiveSelf) return LaneAt(before.Z);
            if (shot.Transform.Position.X <= Runner.Transform.Position.X)
            {
                lane = LaneAt(Runner.Transform.Position.Z);
                break;
            }
        }
        return lane;
    }

    public void Dispose() => Leave.Scene(Host);

    private void Build(Scene scene, Func<Scene, SceneObject> miniGame, bool bridge)
    {
        Events = scene.CreateObject("Events").AddComponent<RunEventLog>();
        WorldSetup.Build(scene);
        Runner = RunnerSetup.Build(scene);
        RunnerParts.Attach(scene, Runner);
        Manager = scene.CreateObject("GameManager").AddComponent<MainGameManager>();
        Manager.player = Runner;
        Manager.speed = MainGameScene.RunSpeed;
        CameraSetup.Build(scene, Runner);

        MiniGame = miniGame(scene);
        var frame = PatchFrames.Create(scene, "GuardPatch", Vector3.Zero, MiddlePatches.TriggerX);
        var parts = bridge ? GuardParts.Bridge(scene, frame.Root) : GuardParts.Post(scene, frame.Root);
        Patch = GuardPatchData.Attach(frame, parts, [MiniGame]);
        frame.Root.SetActive(true);
    }
}
