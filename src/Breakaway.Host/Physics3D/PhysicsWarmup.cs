using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Physics3D;

/// <summary>
/// A second of a throwaway world in which every collider kind meets the others (a kinematic capsule running
/// through a trigger into falling boxes and a ball), run off the main thread at start-up. The engine's broad
/// phase and contact code are then compiled before the game's first real step, which would otherwise stall
/// the frame the run starts on.
/// </summary>
public static class PhysicsWarmup
{
    private const string SceneName = "PhysicsWarmup";

    /// <summary>Runs the world; returns how many zone and contact hooks the capsule received.</summary>
    public static int Run()
    {
        var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        Listener? listener = null;
        runtime.Scenes.Register(SceneName, scene =>
        {
            var ground = scene.CreateObject("Ground");
            ground.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 10f);

            var runner = scene.CreateObject("Runner");
            runner.Transform.LocalPosition = new Vector3(-4f, 1f, 0f);
            runner.AddComponent<CapsuleCollider>();
            var body = runner.AddComponent<RigidBody>();
            body.IsKinematic = true;
            listener = runner.AddComponent<Listener>();

            var zone = scene.CreateObject("Zone");
            zone.Transform.LocalPosition = new Vector3(-1f, 1f, 0f);
            zone.AddComponent<BoxCollider>().IsTrigger = true;

            for (var i = 0; i < 6; i++)
            {
                var brick = scene.CreateObject("Brick");
                brick.Transform.LocalPosition = new Vector3(1f, 0.5f + i, i % 2 * 0.3f);
                brick.AddComponent<BoxCollider>();
                brick.AddComponent<RigidBody>();
            }
            var ball = scene.CreateObject("Ball");
            ball.Transform.LocalPosition = new Vector3(2f, 3f, 0f);
            ball.AddComponent<SphereCollider>();
            ball.AddComponent<RigidBody>();
        });
        runtime.LoadScene(SceneName);
        for (var i = 0; i < 60; i++) runtime.Frame(1f / 60f);
        return listener?.Touches ?? 0;
    }

    // Moves the capsule along and takes its contacts, so the hook dispatch is compiled too.
    private sealed class Listener : Behaviour
    {
        public int Touches { get; private set; }

        protected internal override void OnPhysicsStep() =>
            Owner.GetComponent<RigidBody>()!.MovePosition(Transform.Position + new Vector3(6f * GameTime.FixedDeltaTime, 0f, 0f));

        protected internal override void OnZoneEnter(Component other) => Touches++;

        protected internal override void OnContact(Contact contact) => Touches++;
    }
}
