/*
 * Compares the runtime's per-frame hook calls with a hand-written loop doing the same arithmetic.
 * Setup fills a scene with objects carrying three behaviours each, and an array with matching
 * plain workers, before either benchmark runs. Each worker class repeats the field and sums of one
 * behaviour, so the gap between the two results is the cost of the runtime's own loop. A change to
 * one side therefore has to be made on the other.
 */
using BenchmarkDotNet.Attributes;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;

namespace Breakaway.Benchmarks.Host;

/// <summary>
/// One frame of the runtime's loop (one fixed step plus the frame hooks) over 2,000 objects with three
/// behaviours each, beside a plain loop making the same 12,000 virtual calls.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int Objects = 2000;
    private Runtime runtime = null!;
    private Work[] plain = [];

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        runtime.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < Objects; i++)
            {
                var obj = scene.CreateObject($"O{i}");
                obj.AddComponent<Spin>();
                obj.AddComponent<Drift>();
                obj.AddComponent<Pulse>();
            }
        });
        runtime.LoadScene("Bench");
        // Runs one frame here so that first-frame work of the new objects stays out of the
        // measured frames.
        runtime.Frame(GameTime.FixedDeltaTime);

        // 2,000 x 3 = 6,000 workers, interleaved by type in the order the components are added
        // above, so neighbouring calls go to different overrides.
        plain = new Work[Objects * 3];
        for (var i = 0; i < plain.Length; i += 3)
        {
            plain[i] = new SpinWork();
            plain[i + 1] = new DriftWork();
            plain[i + 2] = new PulseWork();
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainVirtualCalls()
    {
        // Every step runs before the first frame call, which gives 6,000 + 6,000 = 12,000 virtual
        // calls.
        foreach (var w in plain) w.Step();
        foreach (var w in plain) w.Frame();
    }

    [Benchmark]
    public void RuntimeFrame() => runtime.Frame(GameTime.FixedDeltaTime);

    private sealed class Spin : Behaviour
    {
        private float angle;
        protected override void OnFrame() => angle += 1f;
        protected override void OnPhysicsStep() => angle -= 0.5f;
    }

    private sealed class Drift : Behaviour
    {
        private float x;
        protected override void OnFrame() => x += 0.1f;
        protected override void OnPhysicsStep() => x *= 0.99f;
    }

    private sealed class Pulse : Behaviour
    {
        private int count;
        protected override void OnFrame() => count++;
        protected override void OnPhysicsStep() => count--;
    }

    private abstract class Work
    {
        public abstract void Frame();
        public abstract void Step();
    }

    private sealed class SpinWork : Work
    {
        private float angle;
        public override void Frame() => angle += 1f;
        public override void Step() => angle -= 0.5f;
    }

    private sealed class DriftWork : Work
    {
        private float x;
        public override void Frame() => x += 0.1f;
        public override void Step() => x *= 0.99f;
    }

    private sealed class PulseWork : Work
    {
        private int count;
        public override void Frame() => count++;
        public override void Step() => count--;
    }
}
