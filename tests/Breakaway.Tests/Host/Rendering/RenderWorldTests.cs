/*
 * Checks the list of drawable things that the runtime keeps for the renderer: meshes, sprites, the
 * light and the sky. Each test builds a scene through the test host, fetches the RenderWorld
 * system from the runtime and then changes objects, expecting the world to follow without being
 * told. The last test covers sprite bounds, which are worked out from the sprite and its
 * transform.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Rendering;

public sealed class RenderWorldTests
{
    private static readonly Texture Pixel = Texture.FromPixels("Pixel", 1, 1, [255, 255, 255, 255]);

    [Fact]
    public void Renderers_are_listed_while_active_and_leave_when_hidden_destroyed_or_unloaded()
    {
        var host = new TestHost();
        SceneObject box = null!, ball = null!;
        host.Build(scene =>
        {
            box = scene.CreateObject("Box");
            box.AddComponent(new MeshRenderer());
            ball = scene.CreateObject("Ball", active: false);
            ball.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere });
            scene.CreateObject("Sun").AddComponent(new DirectionalLight());
            scene.CreateObject("Sky").AddComponent(new SkySettings());
        });
        var world = host.Runtime.System<RenderWorld>();
        // The ball's renderer has been added too, but its object starts inactive, so only the box
        // is listed.
        Assert.Equal([box.GetComponent<MeshRenderer>()!], world.Meshes);
        Assert.NotNull(world.Light);
        Assert.NotNull(world.Sky);

        ball.SetActive(true);
        box.SetActive(false);
        // No frame runs between the two switches and this check, so joining and leaving must take
        // effect at once.
        Assert.Equal([ball.GetComponent<MeshRenderer>()!], world.Meshes);

        ball.Destroy();
        // Destruction is given a frame before the list is read, unlike the activation changes
        // above.
        host.Frame();
        Assert.Empty(world.Meshes);

        host.Load("Other", _ => { });
        host.Frame();
        // The new scene is empty and the world object is the same one, so it must have let go of
        // the old scene's light and sky.
        Assert.Null(world.Light);
        Assert.Null(world.Sky);
    }

    [Fact]
    public void Copies_of_a_template_join_the_world_and_the_template_does_not()
    {
        var host = new TestHost();
        var template = SceneObject.CreateTemplate("Tree");
        template.AddComponent(new MeshRenderer { Mesh = Mesh.Cone, Colour = Colour.Hex("#228833") });
        // The scene itself stays empty, so anything listed from here on can only come from the
        // template or its copies.
        host.Build(_ => { });
        var world = host.Runtime.System<RenderWorld>();
        Assert.Empty(world.Meshes);

        var copy = host.Runtime.Instantiate(template, new Vector3(3, 0, 0), Quaternion.Identity);
        var renderer = Assert.Single(world.Meshes);
        Assert.Same(copy.GetComponent<MeshRenderer>(), renderer);
        Assert.Equal(Mesh.Cone, renderer.Mesh);
        // The copy's bounds are centred on the position passed to Instantiate, which shows that
        // its renderer uses its own transform and not the template's.
        Assert.Equal(new Vector3(3, 0, 0), renderer.Bounds.Centre);
    }

    [Fact]
    public void Sprites_come_back_to_front_by_drawing_order_then_by_when_they_joined()
    {
        var host = new TestHost();
        var made = new List<SpriteRenderer>();
        host.Build(scene =>
        {
            foreach (var order in (int[])[2, 0, 1, 0])
                made.Add(scene.CreateObject($"S{made.Count}").AddComponent(new SpriteRenderer { SortingOrder = order }));
        });
        var world = host.Runtime.System<RenderWorld>();
        // The orders 2, 0, 1, 0 belong to S0 to S3. S1 and S3 tie at 0 and keep the order in which
        // they joined, then come S2 with 1 and S0 with 2.
        Assert.Equal(["S1", "S3", "S2", "S0"], world.SpritesInOrder.Select(s => s.Owner.Name));

        made[0].SortingOrder = -1;
        made[1].SortingOrder = 5;
        // Changing the order of a sprite already listed must count on the next read: S0 is now -1,
        // S3 still 0, S2 still 1 and S1 is 5.
        Assert.Equal(["S0", "S3", "S2", "S1"], world.SpritesInOrder.Select(s => s.Owner.Name));
    }

    [Fact]
    public void Sprite_bounds_follow_pivot_pixels_per_unit_and_transform()
    {
        var host = new TestHost();
        SpriteRenderer renderer = null!;
        var texture = Texture.FromPixels("Wide", 200, 100, new byte[200 * 100 * 4]);
        host.Build(scene =>
        {
            var obj = scene.CreateObject("Card");
            obj.Transform.LocalPosition = new Vector3(1, 2, 0);
            obj.Transform.LocalScale = new Vector3(2, 1, 1);
            renderer = obj.AddComponent(new SpriteRenderer { Sprite = new Sprite(texture, 0, 0, 200, 100, new Vector2(0f, 0f), 100f) });
        });
        // 2 × 1 units from its bottom-left corner, stretched twice as wide.
        Assert.Equal(new Vector3(3f, 2.5f, 0f), renderer.Bounds.Centre);
        // The pivot sits at (1, 2) and the stretch works away from it, so the card spans x from 1
        // to 5 and y from 2 to 3, which also gives the centre above.
        Assert.Equal(new Vector3(4f, 1f, 0f), renderer.Bounds.Size);

        renderer.Sprite = null;
        // A renderer without a sprite reports an empty box instead of failing.
        Assert.Equal(Vector3.Zero, renderer.Bounds.Size);
        renderer.Sprite = Sprite.Whole(Pixel, 1f);
        renderer.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // One pixel at one pixel per unit is a unit square, which the scale of 2 makes two wide.
        // The quarter turn then swaps the sides, leaving it one wide and two high.
        Assert.Equal(1f, renderer.Bounds.Size.X, 0.001f);
        Assert.Equal(2f, renderer.Bounds.Size.Y, 0.001f);
    }
}
