using System.Numerics;
using BenchmarkDotNet.Attributes;
using Breakaway.Course;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Scenes.MainGame;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Benchmarks.Course;

/// <summary>
/// Laying out a level's course in the game scene's course data: the builder's three steps alone (activating a
/// start patch with its van, three middle patches and a final one, with every collider, body and renderer they
/// carry joining the world), and the whole first frame of the scene, which runs them and every other begin.
/// Each invocation starts from a freshly loaded scene. A frame at 60 Hz has 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(30)]
public class CourseBuildBenchmark
{
    private Runtime runtime = null!;
    private PatchManager builder = null!;

    [IterationSetup]
    public void Load()
    {
        runtime?.FindSystem<PhysicsWorld3D>()?.Dispose();
        runtime = new Runtime(new RuntimeSettings { Seed = 11 });
        runtime.Scenes.Register("MainGame", Build);
        runtime.LoadScene("MainGame");
    }

    [Benchmark(Baseline = true)]
    public int BuilderSteps()
    {
        builder.SetStartingPatch();
        builder.SetAllPatches();
        builder.SetFinalPatch();
        return builder.previousPatch.Count;
    }

    [Benchmark]
    public int FirstFrame()
    {
        runtime.Frame(GameTime.FixedDeltaTime);
        return builder.previousPatch.Count;
    }

    private void Build(Scene scene)
    {
        var runner = scene.CreateObject("Player");
        runner.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var body = runner.AddComponent<RigidBody>();
        body.IsKinematic = true;
        runner.AddComponent<CapsuleCollider>();
        var canvas = scene.CreateCanvas("HUD");
        var counter = scene.CreateUi("CoinCounter", canvas.Owner, UiAnchor.TopRight, new Vector2(-40f, -80f), new Vector2(300f, 90f));
        var picture = Sprite.Whole(Texture.FromPixels("picture", 4, 4, new byte[64]));
        var look = new RewardsLook([.. Enumerable.Repeat(picture, 5)], [.. Enumerable.Repeat(picture, 6)]);
        var games = new CourseMiniGames(MiniGame, MiniGame, MiniGame, MiniGame);
        builder = CourseSetup.Build(scene, runner, counter.Transform, look, games);
    }

    /// <summary>A panel of two dozen elements, the size of a real mini-game's.</summary>
    private static SceneObject MiniGame(Scene scene, string name)
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>();
        root.AddComponent<Idle>();
        for (var i = 0; i < 24; i++) scene.CreateUi($"Part{i}", root, UiAnchor.Centre, Vector2.Zero, new Vector2(100f)).AddImage(Colour.White);
        return root;
    }

    private sealed class Idle : Breakaway.MiniGames.MiniGamesBaseClass;
}
