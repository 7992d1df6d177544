using BenchmarkDotNet.Attributes;
using Breakaway.Benchmarks.Art;
using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Scenes;

namespace Breakaway.Benchmarks.Level;

/// <summary>
/// Steady play: one frame of the run between the start tap and the first obstacle (runner, camera, HUD,
/// physics, the bot watching), on a level freshly loaded and started before each iteration. The runtime
/// lives across the iterations, as it does across a player's levels, so the physics engine's pools are at
/// their working size after the warm-up and the figure is that of a warm frame.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class RunningFrameBenchmark
{
    private const int Frames = 90;
    private const float FrameTime = 1f / 60f;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void MakeRuntime()
    {
        RepositoryAssets.LinkBesideExecutable();
        runtime = new Runtime(new RuntimeSettings { Seed = 7 });
        SceneCatalog.Register(runtime.Scenes);
        runtime.System<PlayBot>().Print = _ => { };
    }

    [IterationSetup]
    public void StartLevel()
    {
        var previous = runtime.ActiveScene;
        runtime.LoadScene(SceneCatalog.MainGame);
        while (runtime.ActiveScene == previous) runtime.Frame(FrameTime);
        while (runtime.Time.TimeScale == 0f || UiManager.instance?.uiElements.gameStartPanel?.ActiveSelf != false) runtime.Frame(FrameTime);
        // Past the first frames of the run, where its tweens and sounds start.
        for (var i = 0; i < 30; i++) runtime.Frame(FrameTime);
        if (UiManager.instance?.IsTimerRunning == true) throw new InvalidOperationException("A mini-game opened before the measured frames.");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void RunningFrame()
    {
        for (var i = 0; i < Frames; i++) runtime.Frame(FrameTime);
    }
}
