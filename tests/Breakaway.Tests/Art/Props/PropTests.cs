/*
 * Checks the smaller props: lane markers, ground, bullet, scenery, trees and the doughnut scene.
 * Most are built without a parent and inspected directly for the names, tags, colliders and hidden
 * parts that other code looks up. Scenery is created by name through Build, and Shapes turns a
 * model into comparable strings, which lets the seeded items be tested for both repeatability and
 * variety.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Art.Props;

public sealed class PropTests
{
    [Fact]
    public void Lane_markers_stand_on_the_three_lanes_with_lane_0_toward_minus_z_hidden_until_aimed_at()
    {
        var markers = LaneMarkers.Build(null, spacing: 2.5f);
        for (var lane = 0; lane < 3; lane++)
        {
            var marker = markers.FindChild($"Lane{lane}")!;
            // Lanes 0, 1 and 2 land at -2.5, 0 and 2.5.
            Assert.Equal((lane - 1) * 2.5f, marker.Transform.LocalPosition.Z);
            Assert.False(marker.ActiveSelf);
        }
        // With active set, a marker is visible from the start; the middle one is taken as the
        // sample.
        Assert.True(LaneMarkers.Build(null, active: true).Transform.GetChild(1).Owner.ActiveSelf);
    }

    [Fact]
    public void The_ground_is_solid_up_to_y_0_and_tagged_for_the_runner()
    {
        var ground = GroundPlane.Build(null, new Vector2(40f, 30f));
        var box = ground.GetComponent<BoxCollider>()!;
        // Centre plus half the height is the top face, which must lie exactly at 0 so that things
        // stand level with the ground.
        Assert.Equal(0f, box.Center.Y + box.Size.Y / 2f);
        Assert.Equal("Ground", ground.Tag);
        // The visible surface is the first child; the collider and tag sit on the parent.
        Assert.Equal(Palette.GrassSummer, ground.Transform.GetChild(0).Owner.GetComponent<MeshRenderer>()!.Colour);
    }

    [Fact]
    public void A_bullet_is_a_tagged_dynamic_body_that_gravity_leaves_alone()
    {
        var bullet = Bullet.Build(null);
        var body = bullet.GetComponent<RigidBody>()!;
        // A dynamic body moves by its velocity, and with gravity off it keeps its height in
        // flight.
        Assert.False(body.IsKinematic);
        Assert.False(body.UseGravity);
        Assert.Equal("EnemyBullet", bullet.Tag);
        Assert.NotNull(bullet.GetComponent<SphereCollider>());
    }

    /// <summary>
    /// Each row pairs a name that Build understands with the tag expected on the built object.
    /// </summary>
    public static TheoryData<string, string> Tagged => new()
    {
        { "Trees", "Trees" }, { "Snowman", "SnowMan" }, { "Rocks", "EnvItems" }, { "Crates", "EnvItems" }, { "LampPost", "EnvItems" }, { "FinishGate", "FinishObj" },
        { "Cactus", "Trees" }, { "HayBales", "EnvItems" }, { "Pumpkins", "EnvItems" }, { "RoadsideSnowman", "SnowMan" },
    };

    [Theory]
    [MemberData(nameof(Tagged))]
    public void Scenery_carries_the_tag_its_zones_look_for(string item, string tag)
    {
        var built = Build(item, 1);
        Assert.Equal(tag, built.Tag);
        // Items with the shared scenery tag must also keep their model as the first child and a
        // box collider on the root. Trees, snowmen and the finish gate carry other tags and skip
        // this.
        if (tag == Scenery.Tag)
        {
            Assert.Equal(Scenery.Model, built.Transform.GetChild(0).Owner.Name);
            Assert.NotNull(built.GetComponent<BoxCollider>());
        }
    }

    [Theory]
    [InlineData(0, "RoundTree")]
    [InlineData(1, "PineTree")]
    [InlineData(2, "AutumnTree")]
    [InlineData(3, "SnowyPine")]
    public void Each_theme_has_its_tree_with_a_collider_round_the_trunk(int theme, string name)
    {
        var tree = Trees.ForTheme(null, theme);
        Assert.Equal(name, tree.Name);
        Assert.NotNull(tree.GetComponent<BoxCollider>());
        // Themes run from 0 to 3, so 4 is the first index past the end and must throw instead of
        // falling back to some tree.
        Assert.Throws<ArgumentOutOfRangeException>(() => Trees.ForTheme(null, 4));
    }

    [Theory]
    [InlineData("Trees")]
    [InlineData("Rocks")]
    [InlineData("Crates")]
    [InlineData("Cactus")]
    [InlineData("HayBales")]
    [InlineData("Pumpkins")]
    public void Seeded_scenery_comes_out_the_same_for_a_seed_and_varies_between_seeds(string item)
    {
        // Two separate builds from seed 5 must agree on each renderer's placement and colour.
        Assert.Equal(Shapes(Build(item, 5)), Shapes(Build(item, 5)));
        // Each seed's model becomes one string, so Distinct counts different models. Four out of
        // six is enough, which leaves room for a few seeds to come out alike.
        var variety = Enumerable.Range(1, 6).Select(seed => string.Join(";", Shapes(Build(item, seed)))).Distinct().Count();
        Assert.True(variety >= 4, $"only {variety} different {item} from six seeds");
    }

    [Fact]
    public void The_doughnut_scene_gives_the_patch_its_officers_and_the_hidden_pieces()
    {
        var patch = ArtKitParts.Node("Patch", null);
        var animator = DoughnutOfficers.Attach(patch);
        // Attach adds the animator to the patch itself, not to a child.
        Assert.Same(patch, animator.Owner);
        var officers = DoughnutOfficers.OfficersOf(patch);
        Assert.Equal(DoughnutOfficers.Officers, officers.Length);
        // Each officer must contain the rig's root, the node that animation of the figure starts
        // from.
        Assert.All(officers, o => Assert.NotNull(o.FindChild(Rig.Root)));
        var pieces = DoughnutOfficers.PiecesOf(patch);
        // Both the pieces and the doughnut start hidden, so whoever uses the patch has to switch
        // them on.
        Assert.False(pieces.ActiveSelf);
        Assert.False(patch.FindChild(DoughnutOfficers.DoughnutName)!.ActiveSelf);
    }

    /// <summary>
    /// Items without a seed parameter ignore the seed. An unknown name throws, so a mistyped row in
    /// the test data fails at once.
    /// </summary>
    private static SceneObject Build(string item, int seed) => item switch
    {
        "Trees" => Trees.Round(null, seed),
        "Snowman" => Snowman.Build(null),
        "Rocks" => Scenery.Rocks(null, seed),
        "Crates" => Scenery.Crates(null, seed),
        "LampPost" => Scenery.LampPost(null),
        "FinishGate" => FinishGate.Build(null),
        "Cactus" => Trees.Cactus(null, seed),
        "HayBales" => Scenery.HayBales(null, seed),
        "Pumpkins" => Scenery.Pumpkins(null, seed),
        "RoadsideSnowman" => Snowman.Roadside(null, Palette.KerbRed),
        _ => throw new ArgumentException(item),
    };

    /// <summary>
    /// Writes each renderer's world matrix and colour as text, in hierarchy order and with hidden
    /// parts included. A moved, turned, resized or recoloured part therefore changes the list.
    /// </summary>
    private static List<string> Shapes(SceneObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => $"{r.Transform.WorldMatrix}{r.Colour}")];
}
