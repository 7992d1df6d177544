/*
 * Measures a frame of the runtime's tweens and animators against the same arithmetic written by
 * hand. Setup builds a scene of walkers and tweened objects, runs one frame, then makes the plain
 * counterparts on separate template objects. RuntimeFrame lets the runtime advance its set, while
 * PlainLoop calls Advance on each plain tween and animator. Targets, easing and keyframes are
 * written out twice, so an edit to the clip or to a tween in Setup needs the same edit in
 * PlainTween or PlainAnimator.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Breakaway.Host.Animation;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Benchmarks.Tweens;

/// <summary>
/// One frame of 1,000 tweens (a quarter each moving, turning, scaling and tweening a float on a component)
/// and 100 animators (a looping clip with three tracks on the object and two children), beside a plain loop
/// doing the same easing, interpolation, keyframe sampling and transform writes on a second set of objects.
/// Tweens are long enough never to finish, so every frame is steady state.
/// </summary>
[MemoryDiagnoser]
public class TweenAnimationFrameBenchmark
{
    private const int TweenCount = 1000;
    private const int AnimatorCount = 100;
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Seconds: at 60 frames a second a tween of this length would take 60 million frames to
    /// finish.
    /// </summary>
    private const float Long = 1e6f;

    /// <summary>
    /// The empty path is the animated object itself; "Arm" and "Head" must match the names of the
    /// children made in Setup. Each track ends on its starting value, so the loop has no jump.
    /// </summary>
    private static readonly AnimationClip Walk = new("Walk", 1f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition("", (0f, Vector3.Zero), (0.3f, new Vector3(0, 0.2f, 0)), (0.6f, Vector3.UnitZ), (1f, Vector3.Zero)),
            AnimationTrack.LocalRotation("Arm", (0f, Vector3.Zero), (0.3f, new Vector3(40, 0, 0)), (0.6f, new Vector3(-40, 0, 0)), (1f, Vector3.Zero)),
            AnimationTrack.LocalScale("Head", (0f, Vector3.One), (0.3f, new Vector3(1.1f)), (0.6f, new Vector3(0.9f)), (1f, Vector3.One)),
        ],
    };

    /// <summary>
    /// Nothing here fires "Stop", so the transition is there to be checked but isn't taken. Both
    /// states play the same clip.
    /// </summary>
    private static readonly AnimationController Walker = new AnimationControllerBuilder("Walker")
        .Trigger("Stop").State("Walk", Walk).State("Idle", Walk).Transition("Walk", "Idle", trigger: "Stop").Build();

    private Runtime runtime = null!;
    private PlainTween[] plainTweens = [];
    private PlainAnimator[] plainAnimators = [];

    [GlobalSetup]
    public void Setup()
    {
        runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        runtime.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < AnimatorCount; i++)
            {
                var body = scene.CreateObject($"Walker{i}");
                scene.CreateObject("Arm", body);
                scene.CreateObject("Head", body);
                body.AddComponent<Animator>().Controller = Walker;
            }
        });
        runtime.LoadScene("Bench");
        var scene = runtime.ActiveScene!;
        for (var i = 0; i < TweenCount; i++)
        {
            var obj = scene.CreateObject($"Tweened{i}");
            // i % 4 gives each kind 250 tweens, and PlainTween picks its kind in the same way. The
            // switch is an expression, so its result is discarded explicitly.
            _ = (i % 4) switch
            {
                0 => Tween.Move(obj, new Vector3(i, 1, 2), Long),
                1 => Tween.Rotate(obj, new Vector3(0, 0, 60), Long).Ease(Ease.Linear),
                2 => Tween.Scale(obj, 2f, Long).Ease(Ease.InOutQuad),
                _ => Tween.To(obj.AddComponent<Gauge>(), static g => g.Value, static (g, v) => g.Value = v, 1f, Long),
            };
        }
        // Takes the first frame of the new objects and tweens out of the measurement.
        runtime.Frame(Frame);

        plainTweens = [.. Enumerable.Range(0, TweenCount).Select(i => new PlainTween(i))];
        plainAnimators = [.. Enumerable.Range(0, AnimatorCount).Select(_ => new PlainAnimator())];
    }

    [Benchmark(Baseline = true)]
    public void PlainLoop()
    {
        foreach (var t in plainTweens) t.Advance(Frame);
        foreach (var a in plainAnimators) a.Advance(Frame);
    }

    [Benchmark]
    public void RuntimeFrame() => runtime.Frame(Frame);

    private sealed class Gauge : Component
    {
        public float Value;
    }

    /// <summary>The arithmetic of one tween written out by hand.</summary>
    private sealed class PlainTween
    {
        private readonly int kind;
        /// <summary>
        /// A template object of its own, not one from the benchmark's scene, so the two sides never
        /// write to the same transform.
        /// </summary>
        private readonly Transform transform = SceneObject.CreateTemplate("Plain").Transform;
        private readonly Vector3 to;
        private readonly Quaternion turn = EulerAngles.ToQuaternion(new Vector3(0, 0, 60));
        private float played;
        private float value;

        public PlainTween(int i)
        {
            kind = i % 4;
            to = new Vector3(i, 1, 2);
        }

        public void Advance(float delta)
        {
            played += delta;
            var t = played / Long;
            switch (kind)
            {
                case 0:
                    // The zero start is kept in the sum so that the work equals a full blend
                    // between two points.
                    transform.Position = Vector3.Zero * (1f - OutQuad(t)) + to * OutQuad(t);
                    break;
                case 1:
                    transform.Rotation = Rotations.ShortSlerp(Quaternion.Identity, turn, t);
                    break;
                case 2:
                    // Quadratic ease in and out: t = 0.25 gives 2 x 0.0625 = 0.125, and t = 0.75
                    // gives 1 - 0.5 x 0.5 / 2 = 0.875. The halves meet at 0.5.
                    var e = t < 0.5f ? 2f * t * t : 1f - (-2f * t + 2f) * (-2f * t + 2f) / 2f;
                    transform.LocalScale = Vector3.One * (1f - e) + new Vector3(2f) * e;
                    break;
                default:
                    value = value * (1f - OutQuad(t)) + OutQuad(t);
                    break;
            }
        }

        /// <summary>
        /// Fast start, slow end: t = 0.5 gives 1 - 0.25 = 0.75.
        /// </summary>
        private static float OutQuad(float t) => 1f - (1f - t) * (1f - t);
    }

    /// <summary>The sampling of one animator's three tracks written out by hand.</summary>
    private sealed class PlainAnimator
    {
        /// <summary>
        /// Key times shared by the three value arrays below, which must each have one entry per
        /// time. They repeat the keys of Walk.
        /// </summary>
        private static readonly float[] Times = [0f, 0.3f, 0.6f, 1f];
        private static readonly Vector3[] Positions = [Vector3.Zero, new(0, 0.2f, 0), Vector3.UnitZ, Vector3.Zero];
        private static readonly Quaternion[] Turns = [.. new[] { 0f, 40f, -40f, 0f }.Select(x => EulerAngles.ToQuaternion(new Vector3(x, 0, 0)))];
        private static readonly Vector3[] Scales = [Vector3.One, new(1.1f), new(0.9f), Vector3.One];

        private readonly Transform body;
        private readonly Transform arm;
        private readonly Transform head;
        private float time;

        public PlainAnimator()
        {
            var root = SceneObject.CreateTemplate("Plain");
            body = root.Transform;
            arm = SceneObject.CreateTemplate("Arm").Transform;
            head = SceneObject.CreateTemplate("Head").Transform;
            // Arm and head hang under the body as in the scene, so the writes go to a hierarchy of
            // the same shape.
            arm.SetParent(body);
            head.SetParent(body);
        }

        public void Advance(float delta)
        {
            time += delta;
            // Keeps the fraction only, which loops the one-second clip: 2.45 becomes 0.45.
            var at = time - MathF.Floor(time);
            // When the time lies between keys, BinarySearch returns the complement of the next
            // key's index, and ~ turns it back. For 0.45 that is index 2, so prev is 1 and t =
            // 0.15 / 0.3 = 0.5, which puts the body at (0, 0.1, 0.5).
            var next = ~Array.BinarySearch(Times, at);
            // Time 0 is found at index 0 and ~0 is -1, so it is raised to 1 to start in the first
            // interval.
            if (next <= 0) next = 1;
            if (next >= Times.Length) next = Times.Length - 1;
            var prev = next - 1;
            var t = (at - Times[prev]) / (Times[next] - Times[prev]);
            body.LocalPosition = Positions[prev] * (1f - t) + Positions[next] * t;
            arm.LocalRotation = Rotations.ShortSlerp(Turns[prev], Turns[next], t);
            head.LocalScale = Scales[prev] * (1f - t) + Scales[next] * t;
        }
    }
}
