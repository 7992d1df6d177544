/*
 * Fills a scene with a repeatable physics workload. Build places the objects and attaches three
 * small behaviours, which then act by themselves: Run moves the runner on each physics step, Blast
 * sets off the wall once, and Count tallies zone entries. Random placement comes from one
 * generator, so the same seed and the same order of draws give the same layout.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Host.Services;

namespace Breakaway.PhysicsProbe;

/// <summary>
/// A wall-blast course in miniature: a runner driven forward, 60 bricks stacked in a wall that an explosion
/// throws apart, 20 static boxes and 10 trigger volumes, all placed by a seeded generator.
/// </summary>
public static class ProbeScene
{
    public const int Bricks = 60;
    public const int Statics = 20;
    public const int Triggers = 10;

    public static void Build(Scene scene, int seed)
    {
        // Bricks, blocks and zones draw from this in turn; adding, removing or reordering a draw
        // shifts the placements after it.
        var random = new GameRandom(seed);
        var ground = scene.CreateObject("Ground");
        // Half the thickness below zero, which puts the ground's top at y = 0.
        ground.Transform.Position = new Vector3(0, -0.5f, 20);
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 80);

        var runner = scene.CreateObject("Runner");
        runner.Transform.Position = new Vector3(0, 1, -5);
        runner.AddComponent<CapsuleCollider>();
        var body = runner.AddComponent<RigidBody>();
        body.Mass = 70f;
        // Run sets the position itself through MovePosition, so forces are not meant to drive this
        // body.
        body.IsKinematic = true;
        runner.AddComponent<Run>();

        var wall = scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 10);
        wall.AddComponent<Blast>();
        for (var i = 0; i < Bricks; i++)
        {
            var brick = scene.CreateObject($"Brick{i}", wall);
            // Ten columns and six rows, with integer division giving the row. Brick 23 is in
            // column 3 of row 2, at x = 1.56 - 2.6 = -1.04 and y = 0.25 + 1.02 = 1.27. The steps
            // of 0.52 and 0.51 leave slim gaps between cubes of 0.5, so they do not start out
            // overlapping; the random z roughens the face.
            brick.Transform.LocalPosition = new Vector3(i % 10 * 0.52f - 2.6f, 0.25f + i / 10 * 0.51f, random.Range(-0.02f, 0.02f));
            brick.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            brick.AddComponent<RigidBody>().Mass = 0.5f;
        }

        // One fewer than Statics, because the ground is the twentieth static box.
        for (var i = 0; i < Statics - 1; i++)
        {
            var block = scene.CreateObject($"Block{i}");
            block.Transform.Position = new Vector3(random.Range(-15f, 15f), 0.5f, random.Range(0f, 50f));
            block.Transform.EulerAngles = new Vector3(0, random.Range(0f, 90f), 0);
            block.AddComponent<BoxCollider>().Size = new Vector3(random.Range(0.5f, 3f), 1f, random.Range(0.5f, 3f));
        }

        for (var i = 0; i < Triggers; i++)
        {
            var zone = scene.CreateObject($"Zone{i}");
            zone.Transform.Position = new Vector3(random.Range(-6f, 6f), 1f, random.Range(0f, 30f));
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(random.Range(1f, 4f), 2f, random.Range(1f, 4f));
            // Makes the box a zone to pass through, reported to Count by OnZoneEnter, not an
            // obstacle.
            box.IsTrigger = true;
            zone.AddComponent<Count>();
        }
    }

    /// <summary>Drives the runner forward by moves, as the run does.</summary>
    private sealed class Run : Behaviour
    {
        /// <summary>
        /// Scaled by the step's time, so the speed is 6 units a second along the runner's forward
        /// direction.
        /// </summary>
        protected override void OnPhysicsStep() =>
            GetComponent<RigidBody>()!.MovePosition(Transform.Position + Transform.Forward * 6f * Time.DeltaTime);
    }

    /// <summary>Throws the wall's bricks apart half a second in.</summary>
    private sealed class Blast : Behaviour
    {
        private int steps;

        protected override void OnPhysicsStep()
        {
            // Equality lets the blast happen on the 25th step alone, though counting goes on; half
            // a second corresponds to steps of 0.02 s.
            if (++steps != 25) return;
            // The bricks are children of the wall, so this reaches them all, and the explosion is
            // centred on the wall's own position at its base.
            foreach (var brick in Owner.GetComponentsInChildren<RigidBody>())
                brick.AddExplosionForce(400f, Transform.Position, 20f, 1f);
        }
    }

    /// <summary>A zone that counts what passes, so the trigger pass has listeners.</summary>
    private sealed class Count : Behaviour
    {
        /// <summary>
        /// Counts entries, not distinct visitors: something that comes in again is counted again.
        /// </summary>
        public int Entered;

        protected override void OnZoneEnter(Component other) => Entered++;
    }
}
