using BenchmarkDotNet.Attributes;
using Breakaway.Benchmarks.Art;
using Breakaway.Course;
using Breakaway.Host.Loop;

namespace Breakaway.Benchmarks.Course;

/// <summary>
/// Laying out a level's course in the real game scene: the builder's three steps alone (activating a start
/// patch with its van, three middle patches and a final one, with every collider, body and renderer they carry
/// joining the world), and the whole first frame of the scene, which runs them and every other begin.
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

    [GlobalSetup]
    public void FindAssets() => RepositoryAssets.LinkBesideExecutable();

    [IterationSetup]
    public void Load()
    {
        runtime = FreshGameScene.Load(runtime);
        builder = PatchManager.instance ?? throw new InvalidOperationException("The game scene has no course builder.");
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
}
