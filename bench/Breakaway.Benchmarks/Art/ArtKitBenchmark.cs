using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Art.Sounds;

namespace Breakaway.Benchmarks.Art;

/// <summary>
/// The art kit's start-up cost. The cold job runs each method once in a fresh process, so the figure
/// includes compiling the code, as at a real start; the warm job shows the work alone. The whole kit
/// (sounds, skin and pictures) should stay within 100 ms cold. Methods return object because the
/// generated benchmark project sees only this assembly's types.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, iterationCount: 1, id: "Cold")]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 10, id: "Warm")]
[MinColumn, MaxColumn, MedianColumn]
public class ArtKitBenchmark
{
    private string assets = "";

    [GlobalSetup]
    public void FindAssets() => assets = RepositoryAssets.Find();

    [Benchmark]
    public object Sounds() => SoundBank.Create();

    [Benchmark]
    public object Skin() => UiSkin.Create();

    [Benchmark]
    public object Pictures() => Breakaway.Art.Pictures.Load(assets);

    [Benchmark(Baseline = true)]
    public object WholeKit() => ArtKit.Load(assets);
}
