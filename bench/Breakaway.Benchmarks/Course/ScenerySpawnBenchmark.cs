using BenchmarkDotNet.Attributes;
using Breakaway.Benchmarks.Art;
using Breakaway.Course.Scenery;
using Breakaway.Host.Loop;

namespace Breakaway.Benchmarks.Course;

/// <summary>
/// What dressing the roadside adds to a level load. Each invocation starts from a freshly loaded game scene whose
/// first frame has run (course laid, roadside dressed) and a second spawner, set up like the scene's own, waiting
/// inactive. <see cref="FrozenFrame"/> is a frame of that still-frozen scene; <see cref="FrozenFrameWithSpawn"/> is
/// the same frame with the second spawner switched on, so it begins in it and copies a tree or item to every spawn
/// point of the course again, each joining the physics world and the renderers. A frame at 60 Hz has 16.7 ms.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(10)]
[IterationCount(30)]
public class ScenerySpawnBenchmark
{
    private Runtime runtime = null!;
    private TreeSpawner second = null!;

    [GlobalSetup]
    public void FindAssets() => RepositoryAssets.LinkBesideExecutable();

    [IterationSetup]
    public void Load()
    {
        runtime = FreshGameScene.Load(runtime);
        runtime.Frame(GameTime.FixedDeltaTime);

        var scene = runtime.ActiveScene!;
        var own = scene.FindAll<TreeSpawner>().Single();
        second = scene.CreateObject("SecondRoadside", active: false).AddComponent<TreeSpawner>();
        second.groundColors = own.groundColors;
        second.treeSpawnPoints = own.treeSpawnPoints;
        second.itemsSpawnPoints = own.itemsSpawnPoints;
        second.allTrees = own.allTrees;
        second.allEnvItems = own.allEnvItems;
        second.ground = own.ground;
        second.treesParent = own.treesParent;
        second.itemParent = own.itemParent;
        second.newPatch = own.newPatch;
        second.allObjToDeactivete = own.allObjToDeactivete;
    }

    [Benchmark(Baseline = true)]
    public int FrozenFrame()
    {
        runtime.Frame(GameTime.FixedDeltaTime);
        return second.treeSpawnPoints.Length;
    }

    [Benchmark]
    public int FrozenFrameWithSpawn()
    {
        second.Owner.SetActive(true);
        runtime.Frame(GameTime.FixedDeltaTime);
        return second.treesParent!.Transform.ChildCount;
    }
}
