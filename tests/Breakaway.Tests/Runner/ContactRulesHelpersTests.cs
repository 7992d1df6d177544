/*
 * Checks that InverseGravity holds a resting body still for two seconds, whatever its mass, by
 * dropping a crate with it and one without. The crate without it is the control that proves
 * gravity acts in this scene.
 */
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Runner;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Runner;

public class ContactRulesHelpersTests
{
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, 40f)]
    [InlineData(false, 1f)]
    public void A_body_with_gravity_cancelled_stays_where_it_was_released(bool cancelled, float mass)
    {
        var host = new TestHost();
        RigidBody body = null!;
        host.Build(scene =>
        {
            var crate = scene.CreateObject("Crate");
            crate.Transform.Position = new Vector3(0, 5, 0);
            crate.AddComponent<BoxCollider>();
            body = crate.AddComponent<RigidBody>();
            // Masses of 1 and 40 must both hover, so the cancelling push has to grow with the
            // mass.
            body.Mass = mass;
            if (cancelled) crate.AddComponent<InverseGravity>();
        });

        host.Advance(2f);

        if (cancelled)
        {
            Assert.Equal(5f, body.Transform.Position.Y, 3);
            Assert.Equal(Vector3.Zero, body.Velocity);
        }
        else
        {
            // Two seconds of free fall cover nearly 20 units, from 5 to about -15, which leaves a
            // wide margin.
            Assert.True(body.Transform.Position.Y < -10f);
        }
    }
}
