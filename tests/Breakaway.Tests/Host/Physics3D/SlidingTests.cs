/*
 * Pushes a standing box along z and reads how far it went and how much it turned. Pushed runs the
 * shared scene, and its callers vary only friction and frozen rotation. The last test needs no
 * scene, because the friction setter checks its value on a bare body.
 */
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics3D.Scene3D;

namespace Breakaway.Tests.Host.Physics3D;

/// <summary>A tall box pushed sideways over a floor: how far it slides and whether it stays upright.</summary>
public class SlidingTests
{
    private static (TestHost Host, RigidBody Body) Pushed(float friction, bool freezeRotation)
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene =>
        {
            Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var post = Box(scene, "Post", new Vector3(0f, 1f, 0f), new Vector3(0.6f, 2f, 0.6f));
            body = Body(post);
            body.Friction = friction;
            body.FreezeRotation = freezeRotation;
        });
        // Half a second to settle on the floor before the push.
        host.Steps(25);
        // VelocityChange ignores mass, so the start speed is 6 and v² is 36.
        body.AddForce(new Vector3(0f, 0f, 6f), ForceMode.VelocityChange);
        // Two seconds are enough to stop: at friction 0.5 the box slows by about 4.9 per second
        // and rests after some 1.2 s.
        host.Steps(100);
        return (host, body);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void A_frozen_body_slides_upright_and_stops_where_its_friction_says(float friction)
    {
        var (_, body) = Pushed(friction, freezeRotation: true);
        // About v² / (2 μ g), less a little for the steps: the floor keeps the engine's own 0.2, and a contact takes the larger of the two.
        var expected = 36f / (2f * friction * 9.81f);
        // Friction 0.5 gives about 3.67 units and friction 2 about 0.92, each with a tenth of
        // leeway.
        Assert.Equal(expected, body.Position.Z, expected * 0.1f);
        Assert.Equal(0f, body.Velocity.Z, 0.01f);
        // The dot product is the cosine of half the turn, so this limit allows about half a
        // degree.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) > 0.99999f, $"turned: {body.Transform.Rotation}");
    }

    [Fact]
    public void A_free_body_pushed_at_its_middle_over_a_grippy_floor_tips_over()
    {
        // The box is 0.3 from middle to edge and 1 from middle to floor, so friction well above
        // 0.3 tips it before it slides.
        var (_, body) = Pushed(2f, freezeRotation: false);
        // Below 0.99 means a turn of more than about 16 degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) < 0.99f, $"stayed upright: {body.Transform.Rotation}");
    }

    /// <summary>
    /// NaN compares false with everything, so it would slip past a plain check for values below
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_friction_below_zero_or_not_a_number_is_refused_and_the_old_one_kept(float friction)
    {
        var body = new RigidBody();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => body.Friction = friction);
        Assert.Contains("friction of zero or more", error.Message, StringComparison.Ordinal);
        Assert.Equal(RigidBody.DefaultFriction, body.Friction);
    }
}
