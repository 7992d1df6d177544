/*
 * Checks the brick wall as a structure, as a physics object and as a seeded random build. The wall
 * object holds the tag and the solid collider, while each brick is a child with its own kinematic
 * body, ready to be freed when the wall is blown up. Most tests build the wall without a parent
 * and inspect its children. The blast test needs a running scene, so it places the wall over a
 * ground plane in a TestHost and steps the physics.
 */
using System.Numerics;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Tests.Host.Physics3D;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Art.Props;

public sealed class BrickWallTests
{
    [Fact]
    public void Every_brick_is_a_body_of_its_own_and_only_the_wall_is_tagged_and_solid()
    {
        var wall = BrickWall.Build(null, columns: 9, rows: 6);
        var bricks = wall.Transform.Children.Select(c => c.Owner).ToList();
        // That is 57 bricks, three more than a plain grid of 54.
        Assert.Equal(6 * 9 + 3, bricks.Count);
        Assert.All(bricks, b =>
        {
            // Kinematic until freed, so gravity and contacts do not move the bricks.
            Assert.True(b.GetComponent<RigidBody>()!.IsKinematic);
            Assert.NotNull(b.GetComponent<BoxCollider>());
            Assert.Equal(SceneObject.Untagged, b.Tag);
        });
        Assert.Equal(bricks.Count, bricks.Select(b => b.GetComponent<RigidBody>()).Distinct().Count());
        Assert.Equal("BrickWall", wall.Tag);
        Assert.Null(wall.GetComponent<RigidBody>());
        Assert.False(wall.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("Prison", BrickWall.Build(null, tag: "Prison").Tag);
    }

    [Fact]
    public void Bricks_fill_the_wall_without_overlapping_each_other_or_the_walls_collider()
    {
        var wall = BrickWall.Build(null);
        // A brick's scale is taken as its size, so position and scale alone give its box in the
        // wall's space.
        var boxes = wall.Transform.Children.Select(c => new Bounds(c.LocalPosition, c.LocalScale)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(Overlap(boxes[i], boxes[j]), $"bricks {i} and {j} overlap");
        var solid = wall.GetComponent<BoxCollider>()!;
        var front = new Bounds(solid.Center, solid.Size);
        // The bricks must stay clear of the wall's own solid box, which shares their space.
        Assert.All(boxes, b => Assert.False(Overlap(b, front)));
        // Groups by exact height, so the bricks of a row need the very same Y value, not merely a
        // close one.
        var rows = boxes.GroupBy(b => b.Centre.Y).ToList();
        Assert.Equal(6, rows.Count);
        Assert.All(rows, row => Assert.Equal(9 * BrickWall.BrickSize.Z, row.Max(b => b.Max.Z) - row.Min(b => b.Min.Z), 0.05f));
    }

    [Fact]
    public void Freed_bricks_fly_apart_from_a_blast_while_kinematic_ones_stay_put()
    {
        var host = new TestHost();
        // Assigned inside the build callback, because the scene exists only there.
        SceneObject wall = null!;
        host.Build(scene =>
        {
            GroundPlane.Build(scene.CreateObject("World"), new Vector2(60f, 60f));
            wall = BrickWall.Build(scene.CreateObject("Patch"));
        });
        var bricks = wall.Transform.Children.Select(c => c.Owner).ToList();
        // The list stores the positions now; a lazy query would read the moved ones later.
        var start = bricks.Select(b => b.Transform.Position).ToList();
        // Twenty-five steps are half a second. Bricks still kinematic must not have drifted before
        // they are freed.
        host.Steps(25);
        Assert.All(bricks.Select((b, i) => Vector3.Distance(b.Transform.Position, start[i])), d => Assert.True(d < 1e-4f));

        foreach (var brick in bricks)
        {
            var body = brick.GetComponent<RigidBody>()!;
            // Must come before the blast, as a force does not move a kinematic body.
            body.IsKinematic = false;
            body.AddExplosionForce(5000f, wall.Transform.Position, 100f);
        }
        host.Steps(25);
        var flown = bricks.Select((b, i) => Vector3.Distance(b.Transform.Position, start[i])).ToList();
        Assert.True(flown.Average() > 3f, $"bricks flew {flown.Average()} on average in half a second");
        Assert.True(flown.Min() > 0.5f, $"a brick moved only {flown.Min()}");
    }

    [Fact]
    public void The_same_seed_lays_the_same_wall_and_another_seed_another()
    {
        // Colours are listed in the order of the bricks, so equal lists mean the same colour on
        // each brick.
        static List<Colour> Colours(int seed) => [.. BrickWall.Build(null, seed: seed).GetComponentsInChildren<MeshRenderer>().Select(r => r.Colour)];
        Assert.Equal(Colours(3), Colours(3));
        Assert.NotEqual(Colours(3), Colours(4));
    }

    /// <summary>
    /// Boxes overlap only if they do so on all three axes by more than 0.0001. Bricks spanning 0 to
    /// 1 and 1 to 2 merely touch and do not count.
    /// </summary>
    private static bool Overlap(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X - 1e-4f && b.Min.X < a.Max.X - 1e-4f &&
        a.Min.Y < b.Max.Y - 1e-4f && b.Min.Y < a.Max.Y - 1e-4f &&
        a.Min.Z < b.Max.Z - 1e-4f && b.Min.Z < a.Max.Z - 1e-4f;
}
