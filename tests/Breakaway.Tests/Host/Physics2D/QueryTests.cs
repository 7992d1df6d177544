/*
 * Checks the 2D physics queries against distances and hits worked out by hand: points, camera
 * rays, plain rays and shape casts. Each test builds a small scene with the Box and Circle
 * helpers, then asks either the host's physics world or a collider's own Cast. A cast fills an
 * array supplied by the caller and returns how many entries it used, so the tests check that count
 * before they read the entries.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;
using static Breakaway.Tests.Host.Physics2D.Scene2D;

namespace Breakaway.Tests.Host.Physics2D;

public class QueryTests
{
    /// <summary>
    /// The point (1.2, 0) is outside the 1-wide boxes, which reach 0.5, but inside Bottom, which
    /// reaches 1.5. The point (0, 1.2) is above Bottom and 0.3 from the centre of Ring, within its
    /// radius of 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "Top")]
    [InlineData(1.2f, 0f, "Bottom")]
    [InlineData(0f, 1.2f, "Ring")]
    [InlineData(3f, 3f, null)]
    public void A_point_finds_the_topmost_enabled_collider_under_it(float x, float y, string? expected)
    {
        var host = new TestHost();
        host.Build(scene =>
        {
            Box(scene, "Bottom", Vector2.Zero, new Vector2(3, 1), drawOrder: 0);
            Box(scene, "Top", Vector2.Zero, new Vector2(1, 1), drawOrder: 2);
            // Has the highest draw order, so it would win at the origin if disabled colliders were
            // counted.
            Box(scene, "Hidden", Vector2.Zero, new Vector2(1, 1), drawOrder: 5).Enabled = false;
            Circle(scene, "Ring", new Vector2(0, 1.5f), 0.5f);
        });

        Assert.Equal(expected, host.World2D().OverlapPoint(new Vector2(x, y))?.Owner.Name);
    }

    [Fact]
    public void A_rotated_and_scaled_box_covers_exactly_its_turned_outline()
    {
        var host = new TestHost();
        BoxCollider2D box = null!;
        host.Build(scene => box = Box(scene, "Piece", new Vector2(1, 1), new Vector2(2, 1)));
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        // The scaled box is 4 by 1 before the turn. Afterwards it spans x 0.5 to 1.5 and y -1 to
        // 3, so 2.9 is inside upwards but outside sideways.
        box.Transform.EulerAngles = new Vector3(0, 0, 90);
        var world = host.World2D();

        // Now 4 tall and 1 wide around (1, 1).
        Assert.NotNull(world.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.NotNull(world.OverlapPoint(new Vector2(1.45f, 1)));
        Assert.Null(world.OverlapPoint(new Vector2(2.9f, 1)));
        Assert.Null(world.OverlapPoint(new Vector2(1, 3.1f)));
    }

    [Fact]
    public void The_camera_ray_through_the_pointer_hits_the_first_collider_on_its_mask()
    {
        var host = new TestHost();
        var click = Layers.GetMask("Click");
        var draggable = Layers.GetMask("Draggable");
        host.Build(scene =>
        {
            Box(scene, "Plane", Vector2.Zero, new Vector2(10, 18)).Owner.Layer = Layers.Click;
            // Lies in front of the plane at z 0, so with both layers in the mask the ray must
            // report this one, at distance 9.
            Box(scene, "Piece", new Vector2(1, 2), new Vector2(1, 1), z: -1f).Owner.Layer = Layers.Draggable;
        });
        var world = host.World2D();
        var screen = host.Runtime.Screen.Size;
        var overPiece = SpriteCamera.WorldToScreen(new Vector2(1, 2), screen);

        // The piece is nearer on this ray, but its layer is not in the mask, so the plane behind
        // it is the answer.
        var onPlane = world.GetRayIntersection(overPiece, click);
        var onPiece = world.GetRayIntersection(overPiece, click | draggable);
        // The point (3, 3) is on the plane but outside the piece, which spans x 0.5 to 1.5. The
        // mask leaves the plane out, so nothing is hit and the point stays zero.
        var missed = world.GetRayIntersection(SpriteCamera.WorldToScreen(new Vector2(3, 3), screen), draggable);

        Assert.Equal("Plane", onPlane.Collider?.Owner.Name);
        Assert.Equal(1f, onPlane.Point.X, 4);
        Assert.Equal(2f, onPlane.Point.Y, 4);
        Assert.Equal("Piece", onPiece.Collider?.Owner.Name);
        Assert.Equal(9f, onPiece.Distance, 4);
        Assert.False(missed.Hit);
        Assert.Equal(Vector2.Zero, missed.Point);
    }

    /// <summary>
    /// Distances run from the origin to the near surface: 1 - 0.5 = 0.5 for the boxes and 3 - 0.3 =
    /// 2.7 for the circle. Downwards there is only a box on the IgnoreRaycast layer, so the default
    /// mask finds nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Up", 0.5f)]
    [InlineData(1f, 0f, "Right", 0.5f)]
    [InlineData(-1f, 0f, "FarLeft", 2.7f)]
    [InlineData(0f, -1f, null, 0f)]
    public void A_ray_from_inside_a_tile_skips_that_tile_and_finds_its_neighbour(float dx, float dy, string? expected, float distance)
    {
        var host = new TestHost();
        host.Build(scene =>
        {
            Box(scene, "Tile", Vector2.Zero, Vector2.One);
            Box(scene, "Up", new Vector2(0, 1), Vector2.One);
            Box(scene, "Right", new Vector2(1, 0), Vector2.One);
            Circle(scene, "FarLeft", new Vector2(-3, 0), 0.3f);
            Box(scene, "Ignored", new Vector2(0, -2), Vector2.One).Owner.Layer = Layers.IgnoreRaycast;
        });

        var hit = host.World2D().Raycast(Vector2.Zero, new Vector2(dx, dy));

        Assert.Equal(expected, hit.Collider?.Owner.Name);
        if (expected is null) return;
        Assert.Equal(distance, hit.Distance, 4);
        // Each surface is met head on, so its normal is the ray direction reversed: going up (0,
        // 1) gives (0, -1).
        Assert.Equal(new Vector2(-dx, -dy), hit.Normal);
    }

    /// <summary>
    /// An expected -1 stands for no hit. The half heights add up to 1, so a target 0.9 higher is
    /// struck and one 1.1 higher is passed. In the first circle row the corner is 0.3 below the
    /// centre, so it touches 0.4 to its left: 3 - 0.4 - 0.5 = 2.1.
    /// </summary>
    [Theory]
    // A 1×1 box at the origin cast along +x against a 1×1 box at x 3: touches after 2.
    [InlineData("box", 3f, 0f, 1f, 0f, 2f)]
    // Diagonally: the corner region meets the target's left face after 2√2.
    [InlineData("box", 3f, 2f, 1f, 1f, 2.8284271f)]
    [InlineData("box", 3f, 0.9f, 1f, 0f, 2f)]
    [InlineData("box", 3f, 1.1f, 1f, 0f, -1f)]
    // Against a circle of radius 0.5 at (3, 0.8): the box's top-right corner meets it at x 2.6.
    [InlineData("circle", 3f, 0.8f, 1f, 0f, 2.1f)]
    [InlineData("circle", 3f, 0f, 1f, 0f, 2f)]
    // Already touching: distance 0 whichever way it moves.
    [InlineData("box", 1f, 0f, 1f, 0f, 0f)]
    [InlineData("box", 1f, 0f, -1f, 0f, 0f)]
    public void A_box_cast_reports_exact_distances(string target, float tx, float ty, float dx, float dy, float expected)
    {
        var host = new TestHost();
        BoxCollider2D mover = null!;
        host.Build(scene =>
        {
            mover = Box(scene, "Blocker", Vector2.Zero, Vector2.One);
            if (target == "box") Box(scene, "Target", new Vector2(tx, ty), Vector2.One);
            else Circle(scene, "Target", new Vector2(tx, ty), 0.5f);
        });
        // There is room for four hits, so a count of 1 also shows that the mover does not report
        // itself.
        var hits = new RaycastHit2D[4];

        var count = mover.Cast(new Vector2(dx, dy), Layers.All, hits);

        if (expected < 0f)
        {
            Assert.Equal(0, count);
            return;
        }
        Assert.Equal(1, count);
        Assert.Equal("Target", hits[0].Collider!.Owner.Name);
        Assert.True(MathF.Abs(hits[0].Distance - expected) < 1e-4f, $"distance {hits[0].Distance}, expected {expected}");
        // The centroid is where the mover's centre stands at contact. It starts at the origin, so
        // that is the unit direction times the distance, and (1, 1) must be normalised first.
        Assert.True(MathF.Abs(Vector2.Distance(hits[0].Centroid, Vector2.Normalize(new Vector2(dx, dy)) * expected)) < 1e-4f);
    }

    /// <summary>
    /// For the box, 3 - 0.5 - 0.5 = 2. For the circle the radii add up to 1 and the height differs
    /// by 0.6, so the centres are 0.8 apart in x at contact: 3 - 0.8 = 2.2.
    /// </summary>
    [Theory]
    [InlineData("box", 0f, 2f)]
    [InlineData("circle", 0.6f, 2.2f)]
    public void A_circle_cast_reports_exact_distances(string target, float ty, float expected)
    {
        var host = new TestHost();
        CircleCollider2D mover = null!;
        host.Build(scene =>
        {
            mover = Circle(scene, "Ball", Vector2.Zero, 0.5f);
            if (target == "box") Box(scene, "Target", new Vector2(3, ty), Vector2.One);
            else Circle(scene, "Target", new Vector2(3, ty), 0.5f);
        });
        var hits = new RaycastHit2D[1];

        Assert.Equal(1, mover.Cast(Vector2.UnitX, Layers.All, hits));
        Assert.True(MathF.Abs(hits[0].Distance - expected) < 1e-4f, $"distance {hits[0].Distance}, expected {expected}");
    }

    [Fact]
    public void A_cast_collects_up_to_the_array_length_nearest_first_within_its_distance_and_mask()
    {
        var host = new TestHost();
        BoxCollider2D mover = null!;
        host.Build(scene =>
        {
            mover = Box(scene, "Blocker", Vector2.Zero, Vector2.One);
            mover.Owner.Layer = Layers.DragBlocker;
            // Created out of order, so nearest first cannot come from scene order. There are five
            // boxes for four slots, and the farthest, At10, must be the one dropped.
            foreach (var x in new[] { 6f, 2f, 4f, 8f, 10f }) Box(scene, $"At{x}", new Vector2(x, 0), Vector2.One).Owner.Layer = Layers.DragBlocker;
            // Nearer than At2, so it would come first if the mask were ignored.
            Box(scene, "OtherLayer", new Vector2(1.5f, 0), Vector2.One);
        });
        var hits = new RaycastHit2D[4];
        var mask = Layers.GetMask("DragBlocker");

        Assert.Equal(4, mover.Cast(Vector2.UnitX, mask, hits));
        Assert.Equal(["At2", "At4", "At6", "At8"], hits.Select(h => h.Collider!.Owner.Name).ToArray());
        // Both boxes have half a width of 0.5, so each distance is the target's x less 1.
        Assert.Equal([1f, 3f, 5f, 7f], hits.Select(h => MathF.Round(h.Distance, 4)).ToArray());
        Assert.Equal(new Vector2(-1, 0), hits[0].Normal);
        Assert.Equal(1.5f, hits[0].Point.X, 4);

        // The limit of 3.5 admits the hits at 1 and 3 but not the one at 5, although the array has
        // room.
        Assert.Equal(2, mover.Cast(Vector2.UnitX, mask, hits, distance: 3.5f));
    }

    [Theory]
    // Side by side, overlapping, corner to corner, and a hair apart.
    [InlineData(1f, 0f, true)]
    [InlineData(0.5f, 0.2f, true)]
    [InlineData(1f, 1f, true)]
    [InlineData(1.01f, 0f, false)]
    public void A_cast_with_no_direction_reports_only_what_the_shape_touches_already_at_0(float tx, float ty, bool touches)
    {
        var host = new TestHost();
        BoxCollider2D mover = null!;
        host.Build(scene =>
        {
            mover = Box(scene, "Blocker", Vector2.Zero, Vector2.One);
            Box(scene, "Target", new Vector2(tx, ty), Vector2.One);
        });
        var hits = new RaycastHit2D[4];

        // A zero vector has no direction to normalise, so this asks only about contact at the
        // starting place. A shared edge or corner counts as touching, while a gap of 0.01 does
        // not.
        var count = mover.Cast(Vector2.Zero, Layers.All, hits, distance: 0f);

        Assert.Equal(touches ? 1 : 0, count);
        if (!touches) return;
        Assert.Equal("Target", hits[0].Collider!.Owner.Name);
        Assert.Equal(0f, hits[0].Distance);
        Assert.Equal(Vector2.Zero, hits[0].Centroid);
    }
}
