/*
 * Covers bodies that follow their transform instead of the simulation, and what happens when
 * IsKinematic is switched in either direction. The remaining tests look at how bodies are set up
 * and removed: a collider on a child, copies of a template, a scene change and a refused mass.
 * Each test keeps the body from the Build callback and steps the host before it reads simulated
 * results.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics3D.Scene3D;

namespace Breakaway.Tests.Host.Physics3D;

public class KinematicTests
{
    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces_and_follows_its_transform_and_move_position()
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene => body = Body(Box(scene, "Runner", new Vector3(0, 2, 0), Vector3.One), mass: 70f, kinematic: true));

        // On a dynamic body of this mass the impulse would add about 7.1 units per second (500 /
        // 70), so a velocity of zero shows it had no effect.
        body.AddForce(new Vector3(0, 0, 500), ForceMode.Impulse);
        host.Steps(10);
        Assert.Equal(new Vector3(0, 2, 0), body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        // A transform write reaches the body at the next step. MovePosition below goes the other
        // way, from the body to the transform.
        body.Transform.Position = new Vector3(1, 2, 3);
        host.Steps(1);
        Assert.Equal(new Vector3(1, 2, 3), body.Position);

        body.MovePosition(new Vector3(1, 2, 4));
        host.Steps(1);
        Assert.Equal(new Vector3(1, 2, 4), body.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 4), body.Position);
    }

    [Fact]
    public void Switching_to_dynamic_lets_it_fall_and_be_pushed_and_switching_back_stops_it_dead()
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene => body = Body(Box(scene, "Runner", new Vector3(0, 20, 0), Vector3.One), mass: 2f, kinematic: true));
        // These kinematic steps must leave no stored fall speed, since the value expected below
        // counts only the ten dynamic steps.
        host.Steps(5);

        body.IsKinematic = false;
        // Added right after the switch with no step between. The impulse of 9 on mass 2 gives the
        // 4.5 checked below.
        body.AddForce(new Vector3(0, 0, 9), ForceMode.Impulse);
        host.Steps(10);
        Assert.Equal(4.5f, body.Velocity.Z, 4);
        Assert.Equal(-9.81f * 10 * Step, body.Velocity.Y, 3);
        var stoppedAt = body.Transform.Position;
        Assert.True(stoppedAt.Y < 20f && stoppedAt.Z > 0f);

        body.IsKinematic = true;
        // Read without stepping, so the switch itself must clear the velocity.
        Assert.Equal(Vector3.Zero, body.Velocity);
        host.Steps(10);
        Assert.Equal(stoppedAt, body.Transform.Position);

        // Made dynamic again it starts from rest: the old velocity was dropped at the switch.
        body.IsKinematic = false;
        host.Steps(1);
        Assert.Equal(0f, body.Velocity.Z, 5);
        Assert.Equal(-9.81f * Step, body.Velocity.Y, 4);
    }

    [Fact]
    public void A_dynamic_body_with_a_collider_on_a_child_lands_on_that_child()
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene =>
        {
            Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
            var crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(0, 3, 0);
            // The position is in world space even with a parent, so the foot hangs 1 below the
            // crate at height 3.
            Box(scene, "Foot", new Vector3(0, 2, 0), Vector3.One, parent: crate);
            body = Body(crate, mass: 5f);
        });

        host.Advance(3f);

        // The foot (1 below the body's origin, half a unit tall) rests on the ground.
        Assert.Equal(1.5f, body.Transform.Position.Y, 1);
    }

    [Fact]
    public void Copies_of_a_template_get_their_own_bodies_and_an_unload_empties_the_world()
    {
        var host = new TestHost();
        var template = SceneObject.CreateTemplate("Brick");
        template.AddComponent<BoxCollider>();
        template.AddComponent<RigidBody>().Mass = 3f;
        host.Build(_ => { });
        var first = host.Runtime.Instantiate(template, new Vector3(0, 5, 0), Quaternion.Identity);
        var second = host.Runtime.Instantiate(template, new Vector3(4, 5, 0), Quaternion.Identity);

        host.Steps(10);

        Assert.Equal(2, host.World().BodyCount);
        Assert.Equal(3f, second.GetComponent<RigidBody>()!.Mass);
        // Compared exactly: both copies start at the same height and take the same steps, so their
        // fall must match.
        Assert.Equal(first.Transform.Position.Y, second.Transform.Position.Y);
        Assert.True(first.Transform.Position.Y < 5f);
        Assert.Equal(4f, second.Transform.Position.X, 4);

        // The copies were made at run time, not by the scene callback, yet they must go with the
        // old scene.
        host.Load("Empty", _ => { });
        host.Frame();
        Assert.Equal(0, host.World().BodyCount);
    }

    [Fact]
    public void A_mass_that_is_not_positive_is_refused_with_the_object_named()
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene => body = scene.CreateObject("Guard").AddComponent<RigidBody>());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.Mass = 0f);
        // The message has to carry the owner's name, so that the object with the bad mass can be
        // found.
        Assert.Contains("Guard", error.Message);
    }
}
