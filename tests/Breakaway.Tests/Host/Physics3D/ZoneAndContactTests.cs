/*
 * Moves colliders through triggers and into solid boxes, then checks how often and in what order
 * the zone and contact hooks run. RunForward drives a kinematic runner along z, while ZoneLog
 * components write what each side hears into one list per test. The tests compare that whole list
 * or count single lines in it. The rule behind them is one enter and one exit per overlap, with
 * stays between, and one contact per touch, even if the overlap ends because a collider is
 * switched off or destroyed.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics3D.Scene3D;

namespace Breakaway.Tests.Host.Physics3D;

public class ZoneAndContactTests
{
    /// <summary>Moves its kinematic body forward every step, the way the run manager drives the runner.</summary>
    private sealed class RunForward : Behaviour
    {
        public float Speed = 5f;

        protected override void OnPhysicsStep()
        {
            // Each step starts from the current transform, so the moves add up: 5 × 0.02 = 0.1 a
            // step, or 10 units in 100 steps.
            var body = GetComponent<RigidBody>()!;
            body.MovePosition(Transform.Position + Transform.Forward * Speed * Time.DeltaTime);
        }
    }

    /// <summary>
    /// The Build callback fills the locals, so they are usable only once Build has returned. Both
    /// logs share the caller's list, which makes the order across the two sides visible.
    /// </summary>
    private static (TestHost Host, ZoneLog Runner, ZoneLog Volume, SceneObject VolumeObject) RunnerThroughVolume(List<string> lines)
    {
        var host = new TestHost();
        ZoneLog runner = null!, volume = null!;
        SceneObject volumeObject = null!;
        host.Build(scene =>
        {
            var obj = Box(scene, "Runner", new Vector3(0, 1, 0), Vector3.One);
            Body(obj, mass: 70f, kinematic: true);
            obj.AddComponent<RunForward>();
            runner = obj.AddComponent(new ZoneLog { Lines = lines });
            volumeObject = Box(scene, "Volume", new Vector3(0, 1, 5), new Vector3(4, 4, 2), trigger: true);
            volume = volumeObject.AddComponent(new ZoneLog { Lines = lines });
        });
        return (host, runner, volume, volumeObject);
    }

    [Fact]
    public void A_runner_moved_through_a_static_volume_enters_once_stays_and_exits_once_on_both_sides()
    {
        var lines = new List<string>();
        var (host, runner, volume, _) = RunnerThroughVolume(lines);
        // Only the runner logs stays, so the volume's lines are limited to its enter and exit.
        runner.LogStays = true;

        // The runner ends near z = 10, well past 6.5 where it leaves the volume.
        host.Steps(100);

        Assert.Equal(1, runner.Count("Runner:Enter:Volume"));
        Assert.Equal(1, volume.Count("Volume:Enter:Runner"));
        Assert.Equal(1, runner.Count("Runner:Exit:Volume"));
        Assert.Equal(1, volume.Count("Volume:Exit:Runner"));
        // From z 3.5 to 6.5 at 0.1 a step (edges touching count): about thirty steps inside.
        Assert.InRange(runner.Count("Runner:Stay:Volume"), 28, 32);
        Assert.True(lines.IndexOf("Runner:Enter:Volume") < lines.IndexOf("Runner:Stay:Volume"));
        Assert.True(lines.LastIndexOf("Runner:Stay:Volume") < lines.IndexOf("Runner:Exit:Volume"));
        // A trigger must report zones only, never a contact as well.
        Assert.DoesNotContain(lines, l => l.Contains("Contact"));
    }

    [Theory]
    [InlineData("collider off")]
    [InlineData("object off")]
    [InlineData("destroyed")]
    public void A_volume_taken_away_mid_overlap_gives_the_runner_exactly_one_exit(string how)
    {
        var lines = new List<string>();
        var (host, runner, _, volumeObject) = RunnerThroughVolume(lines);
        host.AdvanceUntil(() => runner.Count("Runner:Enter:Volume") == 1, 5f);
        // Three more steps take the runner just 0.3 further into an overlap 3 units long, so the
        // volume vanishes while the runner is still inside.
        host.Steps(3);

        switch (how)
        {
            case "collider off": volumeObject.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "object off": volumeObject.SetActive(false); break;
            default: volumeObject.Destroy(); break;
        }
        // These steps carry the runner far past the place of the volume, so a second exit or a new
        // enter would have time to appear.
        host.Steps(100);

        Assert.Equal(1, runner.Count("Runner:Exit:Volume"));
        Assert.Equal(1, runner.Count("Runner:Enter:Volume"));
    }

    [Fact]
    public void A_volume_switched_off_inside_its_own_enter_hook_opens_once()
    {
        var host = new TestHost();
        var opened = 0;
        host.Build(scene =>
        {
            var obj = Box(scene, "Runner", new Vector3(0, 1, 0), Vector3.One);
            Body(obj, mass: 70f, kinematic: true);
            obj.AddComponent<RunForward>();
            var volume = Box(scene, "Trigger", new Vector3(0, 1, 3), new Vector3(4, 4, 1), trigger: true);
            volume.AddComponent(new OnEnter(other =>
            {
                opened++;
                // The collider goes off while its own hook is running. The runner would overlap it
                // from z = 2 to 4, about twenty steps, and none of the later ones may open it
                // again.
                volume.GetComponent<BoxCollider>()!.Enabled = false;
            }));
        });

        host.Steps(100);

        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_static_collider_moved_by_game_code_enters_and_leaves_a_static_volume()
    {
        var lines = new List<string>();
        var host = new TestHost();
        SceneObject crate = null!;
        host.Build(scene =>
        {
            // Neither object has a RigidBody, so the overlap must be noticed from the changed
            // position alone.
            Box(scene, "Crossroads", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent(new ZoneLog { Lines = lines });
            crate = Box(scene, "Tree", new Vector3(10, 0, 0), Vector3.One);
        });
        host.Steps(5);

        crate.Transform.Position = new Vector3(1, 0, 0);
        host.Steps(5);
        // The tree jumps from one side to the other in a single write, and the next step must
        // still report that it left.
        crate.Transform.Position = new Vector3(-10, 0, 0);
        host.Steps(5);

        // LogStays is off here, so the list holds just the two transitions.
        Assert.Equal(["Crossroads:Enter:Tree", "Crossroads:Exit:Tree"], lines);
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_volume_stays_in_it_without_a_false_exit()
    {
        var lines = new List<string>();
        var host = new TestHost();
        RigidBody brick = null!;
        ZoneLog zone = null!;
        host.Build(scene =>
        {
            Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            brick = Body(Box(scene, "Brick", new Vector3(0, 2, 0), new Vector3(0.5f)), mass: 0.5f);
            // The zone reaches from the ground up to height 2. The brick starts across its top
            // edge and comes to rest inside, so one enter covers the whole fall.
            zone = Box(scene, "Zone", new Vector3(0, 1, 0), new Vector3(3, 2, 3), trigger: true).AddComponent(new ZoneLog { Lines = lines, LogStays = true });
        });

        host.AdvanceUntil(() => brick.IsSleeping, 20f, "the brick to fall asleep");
        var staysBefore = zone.Count("Zone:Stay:Brick");
        // A sleeping body must still give one stay per step, hence exactly 60 more below.
        host.Steps(60);

        Assert.True(brick.IsSleeping);
        Assert.Equal(1, zone.Count("Zone:Enter:Brick"));
        Assert.Equal(0, zone.Count("Zone:Exit:Brick"));
        Assert.Equal(staysBefore + 60, zone.Count("Zone:Stay:Brick"));
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_is_heard_by_the_child_and_the_body_object_but_not_by_its_own_body()
    {
        var lines = new List<string>();
        var host = new TestHost();
        host.Build(scene =>
        {
            var runner = Box(scene, "Runner", new Vector3(0, 1, 0), Vector3.One);
            Body(runner, mass: 70f, kinematic: true);
            runner.AddComponent<RunForward>();
            runner.AddComponent(new ZoneLog { Lines = lines });
            // The sensor sits inside the runner's own box the whole time, so any report between
            // the two would break the exact list below.
            var sensor = Box(scene, "Sensor", new Vector3(0, 1, 0), new Vector3(0.5f), trigger: true, parent: runner);
            sensor.AddComponent(new ZoneLog { Lines = lines });
            // The coin is solid, not a trigger: it gives zone events with the sensor and a contact
            // with the runner's box.
            Box(scene, "Coin", new Vector3(0, 1, 4), new Vector3(0.5f));
        });

        host.Steps(100);

        // Contacts are filtered out because they come from the runner's own box. Among the zone
        // lines the child hears each event before the body's object does.
        Assert.Equal(["Sensor:Enter:Coin", "Runner:Enter:Coin", "Sensor:Exit:Coin", "Runner:Exit:Coin"], lines.Where(l => !l.Contains("Contact")).ToArray());
        Assert.Contains("Runner:Contact:Coin", lines);
    }

    [Fact]
    public void A_runner_running_into_a_static_wall_reports_one_contact_on_each_side_at_the_wall_face()
    {
        var lines = new List<string>();
        var host = new TestHost();
        ZoneLog runner = null!, wall = null!;
        host.Build(scene =>
        {
            var obj = Box(scene, "Runner", new Vector3(0, 1, 0), Vector3.One);
            Body(obj, mass: 70f, kinematic: true);
            obj.AddComponent<RunForward>();
            runner = obj.AddComponent(new ZoneLog { Lines = lines });
            var wallObject = Box(scene, "BrickWall", new Vector3(0, 1, 5), new Vector3(6, 4, 1));
            wall = wallObject.AddComponent(new ZoneLog { Lines = lines });
        });

        host.Steps(100);

        // The overlap lasts about twenty steps, yet each side reports it once, the runner first.
        Assert.Equal(["Runner:Contact:BrickWall", "BrickWall:Contact:Runner"], lines);
        var hit = runner.Contacts[0];
        // The wall is centred on z = 5 and 1 thick, so its near face is at 4.5. Across the face
        // the point may lie anywhere on the runner's front.
        Assert.Equal(4.5f, hit.Point.Z, 3);
        Assert.InRange(hit.Point.X, -0.5f, 0.5f);
        Assert.InRange(hit.Point.Y, 0.5f, 1.5f);
        Assert.Equal(-1f, hit.Normal.Z, 3);
        Assert.IsType<BoxCollider>(hit.Other);
        // Each side gets a normal pointing towards itself, so the wall's is the reverse of the
        // runner's.
        Assert.Equal(1f, wall.Contacts[0].Normal.Z, 3);
        // The locked runner ran on through the wall; the contact is all it felt.
        Assert.True(runner.Transform.Position.Z > 8f);
    }

    [Fact]
    public void A_falling_brick_reports_its_landing_once()
    {
        var lines = new List<string>();
        var host = new TestHost();
        host.Build(scene =>
        {
            Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20)).AddComponent(new ZoneLog { Lines = lines });
            Body(Box(scene, "Brick", new Vector3(0, 3, 0), new Vector3(0.5f)), mass: 0.5f);
        });

        // The brick lands after about 0.75 s and spends the rest of the time on the ground, where
        // a small bounce or continued touch must add no line.
        host.Advance(3f);

        Assert.Equal(["Ground:Contact:Brick"], lines);
    }

    /// <summary>
    /// Takes the hook as a lambda, so a test can act on its own locals from inside the call.
    /// </summary>
    private sealed class OnEnter(Action<Component> entered) : Behaviour
    {
        protected override void OnZoneEnter(Component other) => entered(other);
    }
}
