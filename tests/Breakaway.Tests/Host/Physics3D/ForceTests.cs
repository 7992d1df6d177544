/*
 * Pins down how AddForce, gravity and AddExplosionForce change the velocity of a RigidBody. Each
 * scene is built through TestHost, advanced by fixed steps and compared with a value worked out by
 * hand. Pushes come either from a helper behaviour inside OnPhysicsStep or from the test itself
 * between two steps. Gravity is switched off where the push alone should count.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics3D.Scene3D;

namespace Breakaway.Tests.Host.Physics3D;

public class ForceTests
{
    /// <summary>Adds one push in its OnPhysicsStep, then does nothing.</summary>
    private sealed class PushOnce : Behaviour
    {
        public Vector3 Push;
        public ForceMode Mode;
        /// <summary>
        /// Read just before the push, so the test can show that the body was at rest until then.
        /// </summary>
        public Vector3 VelocityBeforeStep;
        private bool done;

        protected override void OnPhysicsStep()
        {
            // The hook runs again on later steps. Without this flag each of them would push again
            // and the velocity would keep growing.
            if (done) return;
            done = true;
            var body = GetComponent<RigidBody>()!;
            VelocityBeforeStep = body.Velocity;
            body.AddForce(Push, Mode);
        }
    }

    /// <summary>Cancels gravity with an acceleration each step, as a levitating object does.</summary>
    private sealed class CancelGravity : Behaviour
    {
        /// <summary>
        /// Acceleration mode leaves mass out, so the same value holds up a body of any mass.
        /// Reading gravity from the world keeps the two equal.
        /// </summary>
        protected override void OnPhysicsStep() =>
            GetComponent<RigidBody>()!.AddForce(-Runtime.System<PhysicsWorld3D>().Gravity, ForceMode.Acceleration);
    }

    /// <summary>
    /// The push is 10 and a step lasts 0.02 s. Force gives 10 × 0.02 / mass, so 0.05 at mass 4.
    /// Acceleration leaves out the mass, Impulse leaves out the time (10 / 4 = 2.5), and
    /// VelocityChange leaves out both.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 0.2f)]
    [InlineData(ForceMode.Force, 4f, 0.05f)]
    [InlineData(ForceMode.Acceleration, 1f, 0.2f)]
    [InlineData(ForceMode.Acceleration, 4f, 0.2f)]
    [InlineData(ForceMode.Impulse, 1f, 10f)]
    [InlineData(ForceMode.Impulse, 4f, 2.5f)]
    [InlineData(ForceMode.VelocityChange, 1f, 10f)]
    [InlineData(ForceMode.VelocityChange, 4f, 10f)]
    public void Each_force_mode_changes_velocity_by_its_rule_within_the_step_it_is_added(ForceMode mode, float mass, float expectedDv)
    {
        var host = new TestHost();
        RigidBody body = null!;
        PushOnce push = null!;
        host.Build(scene =>
        {
            var obj = Box(scene, "Brick", new Vector3(0, 5, 0), Vector3.One);
            body = Body(obj, mass, gravity: false);
            push = obj.AddComponent(new PushOnce { Push = new Vector3(10, 0, 0), Mode = mode });
        });

        host.Steps(1);

        Assert.Equal(Vector3.Zero, push.VelocityBeforeStep);
        Assert.Equal(expectedDv, body.Velocity.X, 4);
        // It acted during that very step: the brick has already moved by Δv × dt.
        Assert.Equal(expectedDv * Step, body.Transform.Position.X, 4);
        // With no gravity and no new push the velocity must hold. A force that lingered past its
        // step would show up here.
        host.Steps(3);
        Assert.Equal(expectedDv, body.Velocity.X, 4);
    }

    [Fact]
    public void Gravity_acts_from_the_first_step_and_an_opposite_acceleration_cancels_it_exactly()
    {
        var host = new TestHost();
        RigidBody falling = null!, floating = null!;
        host.Build(scene =>
        {
            falling = Body(Box(scene, "Falling", new Vector3(0, 10, 0), Vector3.One));
            var obj = Box(scene, "Floating", new Vector3(5, 10, 0), Vector3.One);
            floating = Body(obj, mass: 3f);
            obj.AddComponent<CancelGravity>();
        });

        host.Steps(1);
        // One step of gravity is 9.81 × 0.02 = 0.1962, so a start delayed by a step would fail.
        Assert.Equal(-9.81f * Step, falling.Velocity.Y, 5);

        // Together with the first step this makes 100 steps, or 2 s, in which free fall covers
        // nearly 20 units from height 10.
        host.Steps(99);
        Assert.Equal(10f, floating.Transform.Position.Y, 4);
        Assert.Equal(0f, floating.Velocity.Y, 5);
        Assert.True(falling.Transform.Position.Y < -5f);
    }

    /// <summary>
    /// The share is 1 − distance / radius, cut off at zero: 7.5 of 10 leaves 0.25, and 10.5 lies
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 1f)]
    [InlineData(5f, 10f, 0.5f)]
    [InlineData(7.5f, 10f, 0.25f)]
    [InlineData(10.5f, 10f, 0f)]
    public void Explosion_force_fades_linearly_with_distance_and_stops_at_the_radius(float distance, float radius, float share)
    {
        const float strength = 500f, mass = 2f;
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene => body = Body(Box(scene, "Brick", new Vector3(distance, 0, 0), new Vector3(0.5f)), mass, gravity: false));
        host.Steps(1);

        body.AddExplosionForce(strength, Vector3.Zero, radius);
        host.Steps(1);

        // The explosion acts as a force over one step. At distance 5 that is 500 × 0.5 × 0.02 / 2
        // = 2.5.
        var expected = strength * share * Step / mass;
        // A body on the centre is thrown straight up.
        var along = distance == 0f ? body.Velocity.Y : body.Velocity.X;
        Assert.Equal(expected, along, 4);
        // The whole length equals the one component, so nothing was pushed sideways.
        Assert.Equal(expected, body.Velocity.Length(), 4);
    }

    [Fact]
    public void Explosion_upward_modifier_tilts_the_push_upwards_and_wakes_a_sleeping_body()
    {
        var host = new TestHost();
        RigidBody brick = null!;
        host.Build(scene =>
        {
            Box(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            brick = Body(Box(scene, "Brick", new Vector3(3, 0.25f, 0), new Vector3(0.5f)), mass: 0.5f);
        });
        host.AdvanceUntil(() => brick.IsSleeping, 20f, "the brick to fall asleep");

        // The centre of the blast is level with the brick, so the upward part of the throw can
        // come only from the modifier.
        brick.AddExplosionForce(5000f, new Vector3(0, 0.25f, 0), 100f, upwardsModifier: 3f);
        host.Steps(1);

        Assert.False(brick.IsSleeping);

        Assert.True(brick.Velocity.X > 0f);
        Assert.True(brick.Velocity.Y > 0.5f * brick.Velocity.X, $"expected an upward throw, got {brick.Velocity}");
    }

    [Fact]
    public void Explosion_rejects_a_radius_that_is_not_positive()
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene => body = Body(Box(scene, "Brick", Vector3.Zero, Vector3.One)));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.AddExplosionForce(10f, Vector3.Zero, 0f));
        Assert.Contains("radius", error.Message);
    }
}
