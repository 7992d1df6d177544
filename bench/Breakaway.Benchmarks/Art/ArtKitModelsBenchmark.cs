using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;

namespace Breakaway.Benchmarks.Art;

/// <summary>
/// Start-up cost of the kit's models: every character, prop and effect template built once, the kit's
/// mesh vertices made as the window makes them before uploading, and all of it together with the sounds,
/// skin and pictures of <see cref="ArtKit"/>. The cold job runs each once in a fresh process (compiling
/// included, as at a real start); the whole start-up should stay within 300 ms cold.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, iterationCount: 1, id: "Cold")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10, id: "Warm")]
[MinColumn, MaxColumn, MedianColumn]
public class ArtKitModelsBenchmark
{
    private string assets = "";

    [GlobalSetup]
    public void FindAssets() => assets = RepositoryAssets.Find();

    [Benchmark]
    public object Figures() => BuildFigures();

    [Benchmark]
    public object Props() => BuildProps();

    [Benchmark]
    public object Effects() => BuildEffects(null);

    [Benchmark]
    public int Meshes() => ArtKitMeshes.All.Sum(ArtKitBudget.BuildVertices);

    [Benchmark(Baseline = true)]
    public object WholeStartUp()
    {
        var kit = ArtKit.Load(assets);
        return (kit, BuildFigures(), BuildProps(), BuildEffects(kit), Meshes());
    }

    private static object BuildFigures()
    {
        var doughnut = ArtKitParts.Node("Patch", null);
        DoughnutOfficers.Attach(doughnut);
        return new[] { RunnerFigure.Standalone(null), GuardFigure.Build(null), Ragdoll.Build(null), doughnut };
    }

    private static object BuildProps() => new[]
    {
        RoadSegment.Build(null), GroundPlane.Build(null, new(160f, 500f)), BrickWall.Build(null),
        Fences.Wooden(null), Fences.ChainLink(null), SlideBarriers.BoomGate(null), SlideBarriers.LowPipe(null),
        Cars.Build(null, Palette.CarRed), Cars.Build(null, Palette.GuardBlue, police: true), Bomb.Build(null), Gun.Build(null), Bullet.Build(null),
        Trees.Round(null), Trees.Pine(null), Trees.Autumn(null), Trees.SnowyPine(null), Snowman.Build(null),
        Scenery.Rocks(null), Scenery.Crates(null), Scenery.LampPost(null), FinishGate.Build(null), LaneMarkers.Build(null), Doughnut.Build(null),
    };

    private static object BuildEffects(ArtKit? kit) => new[]
    {
        ExplosionEffect.Build(null, kit?.Skin), KitEffects.Fire(null, skin: kit?.Skin), KitEffects.Confetti(null, kit?.Skin),
        KitEffects.Dust(null, kit?.Skin), KitEffects.CoinBurst(null, kit?.Skin),
    };
}
