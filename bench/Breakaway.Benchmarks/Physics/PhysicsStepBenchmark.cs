/*
 * Measures the runtime's physics world against the bare Jitter engine on one shared layout. Before
 * each iteration the setup aimed at that benchmark builds its scene anew: SetUpRaw creates engine
 * bodies directly, while BuildScene creates objects with colliders and bodies for the runtime.
 * Both benchmarks then advance the runner by the same distance and step the same number of times.
 * The two builders must stay in step in sizes, masses, positions and trigger handling, or the
 * comparison loses its meaning.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Breakaway.Benchmarks.Physics;

/// <summary>
/// 400 physics steps (8 s of game time) of the course scene: the runner runs into a wall of 60 bricks past 20
/// static boxes and 10 trigger volumes. The runtime's physics world (with its pose syncing, trigger overlap pass
/// and hook dispatch) beside the bare engine stepping the same bodies with the same solver settings.
/// Each invocation starts from a freshly built scene, so both measure the same settling and impact; the long
/// warm-up lets the JIT finish tiering the engine's hot paths first.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(15)]
public class PhysicsStepBenchmark
{
    private const int Steps = 400;
    private const float Dt = GameTime.FixedDeltaTime;
    /// <summary>
    /// One layout for both sides and every iteration; the fixed seed keeps the random positions the
    /// same from run to run.
    /// </summary>
    private static readonly CourseLayout Layout = CourseLayout.Make(7);

    private Runtime runtime = null!;
    private World raw = null!;
    private JitterBody rawRunner = null!;

    [IterationSetup(Target = nameof(RuntimeWorld))]
    public void SetUpRuntime()
    {
        runtime = new Runtime(new RuntimeSettings { Seed = 7 });
        runtime.Scenes.Register("Course", BuildScene);
        runtime.LoadScene("Course");
    }

    /// <summary>
    /// Frees the physics world after each iteration, as the next setup builds a whole new runtime.
    /// </summary>
    [IterationCleanup(Target = nameof(RuntimeWorld))]
    public void TearDownRuntime() => runtime.FindSystem<PhysicsWorld3D>()?.Dispose();

    [IterationSetup(Target = nameof(RawEngine))]
    public void SetUpRaw()
    {
        // The previous iteration's world is freed here; on the first iteration there is none,
        // hence the null check.
        raw?.Dispose();
        raw = new World { SolveMode = SolveMode.Deterministic, BroadPhaseFilter = new NoTriggerPairs() };
        rawRunner = raw.CreateRigidBody();
        rawRunner.AddShape(new BoxShape(RunnerSize()));
        rawRunner.SetMassInertia(CourseLayout.RunnerMass);
        // With no free axes and no gravity the runner moves only where RawEngine puts it, so the
        // bricks can't slow it. This stands in for the kinematic body that BuildScene makes.
        rawRunner.AllowedMotion = MotionAxes.None;
        rawRunner.AffectedByGravity = false;
        rawRunner.Position = CourseLayout.RunnerStart;
        foreach (var p in Layout.Bricks)
        {
            var brick = raw.CreateRigidBody();
            brick.AddShape(new BoxShape(CourseLayout.BrickSize));
            brick.SetMassInertia(CourseLayout.BrickMass);
            brick.Damping = (0f, 0.005f);
            brick.Position = p;
        }
        foreach (var (position, yaw, size) in Layout.Statics) AddStatic(position, yaw, size, trigger: false);
        foreach (var (position, size) in Layout.Triggers) AddStatic(position, 0f, size, trigger: true);
    }

    [Benchmark(Baseline = true)]
    public void RawEngine()
    {
        for (var i = 0; i < Steps; i++)
        {
            // 6 x 0.02 = 0.12 units a step. From z = -5 the runner's front, 0.4 ahead of its
            // centre, meets the bricks near z = 9.75 at about step 120, leaving some 280 steps for
            // the impact and the settling after it.
            rawRunner.Position = rawRunner.Position + new JVector(0, 0, CourseLayout.RunnerSpeed * Dt);
            // Single-threaded, so the figure doesn't depend on how work is spread over cores.
            raw.Step(Dt, multiThread: false);
        }
    }

    [Benchmark]
    public void RuntimeWorld()
    {
        // A frame exactly one fixed step long runs one physics step, so the count matches the raw
        // loop.
        for (var i = 0; i < Steps; i++) runtime.Frame(Dt);
    }

    private static JVector RunnerSize() => CourseLayout.RunnerSize;

    /// <summary>
    /// Adds an unmoving box, turned by yaw degrees about the vertical axis. A trigger is the same
    /// box with a tag that makes the filter drop its pairs, so it stays in the world but nothing
    /// collides with it.
    /// </summary>
    private void AddStatic(Vector3 position, float yaw, Vector3 size, bool trigger)
    {
        var body = raw.CreateRigidBody();
        body.AddShape(new BoxShape(size));
        body.MotionType = MotionType.Static;
        body.Position = position;
        body.Orientation = EulerAngles.ToQuaternion(new Vector3(0, yaw, 0));
        if (trigger) body.Tag = NoTriggerPairs.Trigger;
    }

    private static void BuildScene(Breakaway.Host.Scenes.Scene scene)
    {
        var runner = scene.CreateObject("Runner");
        runner.Transform.Position = CourseLayout.RunnerStart;
        runner.AddComponent<BoxCollider>().Size = CourseLayout.RunnerSize;
        var body = runner.AddComponent<Breakaway.Host.Physics3D.RigidBody>();
        body.Mass = CourseLayout.RunnerMass;
        body.IsKinematic = true;
        runner.AddComponent<Run>();
        runner.AddComponent<Listener>();

        foreach (var p in Layout.Bricks)
        {
            var brick = scene.CreateObject("Brick");
            brick.Transform.Position = p;
            brick.AddComponent<BoxCollider>().Size = new Vector3(CourseLayout.BrickSize);
            brick.AddComponent<Breakaway.Host.Physics3D.RigidBody>().Mass = CourseLayout.BrickMass;
        }
        // Blocks and zones get a collider and no rigid body; they are the counterparts of the
        // static bodies in AddStatic.
        foreach (var (position, yaw, size) in Layout.Statics)
        {
            var block = scene.CreateObject("Block");
            block.Transform.Position = position;
            block.Transform.EulerAngles = new Vector3(0, yaw, 0);
            block.AddComponent<BoxCollider>().Size = size;
        }
        foreach (var (position, size) in Layout.Triggers)
        {
            var zone = scene.CreateObject("Zone");
            zone.Transform.Position = position;
            var box = zone.AddComponent<BoxCollider>();
            box.Size = size;
            box.IsTrigger = true;
            // Zones listen as the runner does, so overlaps are delivered to a hook on both sides.
            zone.AddComponent<Listener>();
        }
    }

    private sealed class Run : Behaviour
    {
        /// <summary>
        /// Asks for the move through the body, not the transform, by the same distance per step as
        /// the raw runner.
        /// </summary>
        protected override void OnPhysicsStep() =>
            GetComponent<Breakaway.Host.Physics3D.RigidBody>()!.MovePosition(Transform.Position + Vector3.UnitZ * CourseLayout.RunnerSpeed * Time.DeltaTime);
    }

    /// <summary>Hears zones and contacts, as the runner and the course volumes do.</summary>
    private sealed class Listener : Behaviour
    {
        private int heard;

        protected override void OnZoneEnter(Component other) => heard++;

        protected override void OnContact(Contact contact) => heard++;
    }

    /// <summary>
    /// Broad-phase filter of the raw world: returning false discards a pair before any contact is
    /// computed.
    /// </summary>
    private sealed class NoTriggerPairs : IBroadPhaseFilter
    {
        /// <summary>
        /// A unique marker compared by reference, so no other tag value can be taken for it.
        /// </summary>
        public static readonly object Trigger = new();

        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) => !IsTrigger(proxyA) && !IsTrigger(proxyB);

        /// <summary>
        /// Proxies that aren't body shapes, and bodies with no tag, count as ordinary and keep
        /// their pairs.
        /// </summary>
        private static bool IsTrigger(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.Tag: var tag } && ReferenceEquals(tag, Trigger);
    }
}
