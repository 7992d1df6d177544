/*
 * Casts rays along one row of colliders and checks which one is reported, and at what distance.
 * Row builds a new host for each call, so a test can move or disable objects without touching
 * another. The row mixes layers, shapes and a trigger, so that mask, length and trigger rules each
 * change the answer.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics3D.Scene3D;

namespace Breakaway.Tests.Host.Physics3D;

public class RaycastTests
{
    /// <summary>
    /// The test data refers to this layer by its name, which GetMask turns into a mask.
    /// </summary>
    private static readonly int Blocking = Layers.Define("Blocking");

    /// <summary>Along +x from the origin: a Default box at 3, a Blocking box at 6, a Default trigger at 9, a Blocking sphere at 12.</summary>
    private static TestHost Row()
    {
        var host = new TestHost();
        host.Build(scene =>
        {
            Box(scene, "Near", new Vector3(3, 0, 0), Vector3.One);
            Box(scene, "Wall", new Vector3(6, 0, 0), Vector3.One).Layer = Blocking;
            Box(scene, "Zone", new Vector3(9, 0, 0), Vector3.One, trigger: true);
            var ball = scene.CreateObject("Ball");
            ball.Transform.Position = new Vector3(12, 0, 0);
            ball.Layer = Blocking;
            ball.AddComponent<SphereCollider>().Radius = 1f;
        });
        return host;
    }

    /// <summary>
    /// Boxes have their near face half a unit before their centre, so Near is hit at 2.5. A start
    /// at 3 lies inside Near, which is skipped, and Zone's face at 8.5 is 5.5 away. A length of 5
    /// ends short of Wall's face at 5.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, "Default,Blocking", "Near", 2.5f)]
    [InlineData(0f, 100f, "Blocking", "Wall", 5.5f)]
    [InlineData(0f, 5f, "Blocking", null, 0f)]
    [InlineData(7f, 100f, "Blocking", "Ball", 4f)]
    [InlineData(7f, 100f, "Default", "Zone", 1.5f)]
    [InlineData(3f, 100f, "Default", "Zone", 5.5f)]
    [InlineData(0f, 100f, "", null, 0f)]
    public void A_ray_reports_the_nearest_collider_on_its_mask_within_its_length_skipping_one_around_its_start(
        float startX, float length, string layerNames, string? expected, float distance)
    {
        var mask = Layers.GetMask(layerNames.Split(',', StringSplitOptions.RemoveEmptyEntries));
        var host = Row();

        // The direction has length 2 on purpose: distance and length must still be in world units.
        var found = host.World().Raycast(new Vector3(startX, 0, 0), Vector3.UnitX * 2f, length, mask, out var hit);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider.Owner.Name);
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(startX + distance, hit.Point.X, 3);
        // The normal points back towards the start of the ray.
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void Triggers_can_be_left_out_and_switched_off_colliders_are_never_hit()
    {
        var host = Row();
        var world = host.World();
        world.QueriesHitTriggers = false;

        // Zone is nearest from here, so Ball is the answer only if triggers are passed over.
        Assert.True(world.Raycast(new Vector3(7, 0, 0), Vector3.UnitX, 100f, Layers.All, out var hit));
        Assert.Equal("Ball", hit.Collider.Owner.Name);

        // No step follows, so the change must count for the very next query.
        host.Scene.Find("Near")!.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, 100f, Layers.All, out hit));
        Assert.Equal("Wall", hit.Collider.Owner.Name);
    }

    [Fact]
    public void A_ray_sees_objects_moved_since_the_last_step_and_reports_their_body()
    {
        var host = Row();
        var mover = host.Scene.Find("Wall")!;
        Body(mover, kinematic: true);
        host.Steps(1);

        // Nothing else stands on the line z = 20, and no step follows, so a hit proves the query
        // used the new position.
        mover.Transform.Position = new Vector3(6, 0, 20);

        Assert.True(host.World().Raycast(new Vector3(0, 0, 20), Vector3.UnitX, 100f, Layers.All, out var hit));
        Assert.Equal("Wall", hit.Collider.Owner.Name);
        Assert.Same(mover.GetComponent<RigidBody>(), hit.RigidBody);
    }
}
