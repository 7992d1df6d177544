/*
 * Builds a small scene around one box volume carrying either a CrossRoads or an EnvItems
 * component, lets a tenth of a second pass, and checks what became of the props standing in it.
 * Each test then moves either the volume or a prop so that they no longer overlap, and advances
 * again to see which effects are undone and which last. Props are placed through the runtime's
 * Instantiate from templates of the art kit, so the checks depend on the children, renderers and
 * colliders that the kit gives them.
 */
using System.Numerics;
using Breakaway.Art.Props;
using Breakaway.Course.Scenery;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;
using KitItems = Breakaway.Art.Props.Scenery;

namespace Breakaway.Tests.Course.Scenery;

/// <summary>The side road's volume and the clear-view volume acting on the kit's own trees, snowmen, items and finish gate.</summary>
public sealed class SceneryZoneTests
{
    private readonly TestHost host = new();
    private SceneObject zone = null!;

    [Fact]
    public void A_tree_or_snowman_in_a_crossroads_is_gone_for_good_and_an_item_loses_its_look_only_while_inside()
    {
        // These are filled inside the build callback, which the compiler can't see running before
        // the asserts, hence the null! start values.
        SceneObject tree = null!, snowman = null!, item = null!, outside = null!;
        host.Build(scene =>
        {
            zone = Zone<CrossRoads>(scene);
            tree = Place(scene, Trees.Round(null), new Vector3(0f, 0f, 3f));
            snowman = Place(scene, Snowman.Roadside(null, default), new Vector3(0f, 0f, -3f));
            item = Place(scene, KitItems.Rocks(null), new Vector3(1f, 0f, 0f));
            // At x = 20 this pine is well outside the volume, whose x range is -3 to 3, so it
            // shows that only props inside are affected.
            outside = Place(scene, Trees.Pine(null), new Vector3(20f, 0f, 0f));
        });
        host.Advance(0.1f);

        Assert.False(tree.ActiveSelf);
        Assert.False(snowman.ActiveSelf);
        Assert.True(item.ActiveSelf);
        // The item's root stays active and only its first child is switched off, so the look has
        // to be child 0 of the kit's item for this check to hold.
        Assert.False(item.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.True(outside.ActiveSelf);

        // Moving the volume to x = -40 leaves it spanning -43 to -37, clear of every prop. The
        // item gets its look back, while the tree and snowman must stay inactive.
        zone.Transform.Position = new Vector3(-40f, 0f, 0f);
        host.Advance(0.1f);

        Assert.True(item.Transform.GetChild(0).Owner.ActiveSelf);
        Assert.False(tree.ActiveSelf);
        Assert.False(snowman.ActiveSelf);
    }

    [Fact]
    public void A_tree_in_a_clear_view_volume_is_hidden_whole_and_shown_whole_once_it_leaves()
    {
        SceneObject tree = null!, gate = null!, item = null!;
        host.Build(scene =>
        {
            zone = Zone<EnvItems>(scene);
            tree = Place(scene, Trees.Autumn(null), new Vector3(0f, 0f, 2f));
            // The kit's gate has no collider of its own; the scene that tags one gives it one.
            gate = Place(scene, FinishGate.Build(null), new Vector3(-1f, 0f, 0f));
            gate.AddComponent(new BoxCollider { Size = new Vector3(0.6f, FinishGate.Height, FinishGate.Width), Center = new Vector3(0f, FinishGate.Height / 2f, 0f) });
            item = Place(scene, KitItems.Crates(null), new Vector3(1f, 0f, -2f));
        });
        host.Advance(0.1f);

        Assert.True(tree.ActiveSelf);
        Assert.NotNull(tree.GetComponent<BoxCollider>());
        // Assert.All passes on an empty list, so this count makes sure that there are renderers
        // for the next check to look at.
        Assert.True(Renderers(tree).Count >= 3);
        Assert.All(Renderers(tree), r => Assert.False(r.Enabled));
        Assert.All(Renderers(gate), r => Assert.False(r.Enabled));
        Assert.All(Renderers(item), r => Assert.True(r.Enabled));

        tree.Transform.Position = new Vector3(30f, 0f, 0f);
        host.Advance(0.1f);

        Assert.All(Renderers(tree), r => Assert.True(r.Enabled));
        // The gate hasn't moved out of the volume, so it must stay hidden while the tree is shown
        // again.
        Assert.All(Renderers(gate), r => Assert.False(r.Enabled));
    }

    /// <summary>
    /// Inactive children are included so that a renderer on a switched-off object is still checked.
    /// </summary>
    private static List<MeshRenderer> Renderers(SceneObject obj) => obj.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    private static SceneObject Zone<T>(Scene scene) where T : Behaviour, new()
    {
        var volume = scene.CreateObject("Zone");
        // The centre is raised by half the height, so the box stands on the ground: x from -3 to
        // 3, y from 0 to 4 and z from -6 to 6 about the object's position.
        volume.AddComponent(new BoxCollider { Size = new Vector3(6f, 4f, 12f), Center = new Vector3(0f, 2f, 0f), IsTrigger = true });
        volume.AddComponent<T>();
        return volume;
    }

    private static SceneObject Place(Scene scene, SceneObject template, Vector3 at) =>
        scene.Runtime.Instantiate(template, at, Quaternion.Identity);
}
