/*
 * Builds a scene that puts shapes, a skinned model, sprites and an overlay on show together.
 * Register hands Build to the runtime under Name; the launch and the pause menu's Restart both
 * load it by that name, so Build makes its objects from the scene it is given and keeps none in
 * static fields. It sets up camera and light, makes the scenery through Many and Shape, then the
 * runner and what hangs from it through Rider, and last passes the gathered transforms to
 * DemoCourse. The runner must exist before its riders, and the arrays before DemoCourse.
 */
using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.App.Demo;

/// <summary>
/// The window's sample scene (not game content): a runner on an endless road with a brick wall, trees and
/// four more figures, a marker box, sprites over the 3D view and an overlay. It draws what the performance
/// reference scene draws, through the game's own components.
/// </summary>
public static class DemoScene
{
    public const string Name = "DemoHost";

    /// <summary>The badge sprite's centre in the sprite world, and its size in world units.</summary>
    public static readonly Vector2 BadgeCentre = new(-2.3f, -3.0f);
    public const float BadgeSize = 0.5f;

    /// <summary>
    /// Things that ride with the runner, so they keep one place on screen: the marker box, a pane of tinted glass
    /// in front of part of it, and a box with a picture on its sides.
    /// </summary>
    public static readonly Vector3 MarkerOffset = new(4.6f, 0.6f, 9f);
    public const float MarkerSize = 0.9f;
    /// <summary>
    /// Static initialisers run from top to bottom, so MarkerOffset must stay above this line; read
    /// too early it would still be zero. The sum is (4.6, 0.6, 8.1).
    /// </summary>
    public static readonly Vector3 GlassOffset = MarkerOffset + new Vector3(0f, 0f, -0.9f);
    public const float GlassSize = 0.4f;
    public static readonly Vector3 CrateOffset = new(-3.2f, 0.4f, 4.5f);

    /// <summary>Where the two banners stand from the runner: one in its rest pose, one with its top bent a quarter turn.</summary>
    public static readonly Vector3 UprightBannerOffset = new(5.4f, 0.1f, 13f);
    public static readonly Vector3 BentBannerOffset = new(-5.0f, 0.1f, 9f);

    /// <summary>
    /// The name is fixed, so launches that share a temporary folder also share this path.
    /// </summary>
    public static string BannerFile => Path.Combine(Path.GetTempPath(), "breakaway-sample-banner.glb");

    public static void Register(Runtime runtime) => runtime.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.Tag = Camera.MainTag;
        cameraObject.AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.3f, FarClip = 400f });
        // Fog takes the horizon's colour, so distant things fade into the sky behind them. It ends
        // at 150, well inside the far clip of 400, which keeps the clipping edge out of sight.
        cameraObject.AddComponent(new SkySettings { Top = DemoPalette.SkyTop, Horizon = DemoPalette.Horizon, FogColour = DemoPalette.Horizon, FogStart = 40f, FogEnd = 150f, GroundHeight = 0.1f });

        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.75f, Ambient = new Colour(0.45f, 0.47f, 0.55f) });

        var ground = Shape(scene, "Ground", Mesh.PlaneOf(12), new Vector3(300f, 1f, 300f), DemoPalette.Ground);
        // Neighbouring segments alternate in colour by index, so the road's movement can be seen.
        var road = Many(40, i => Shape(scene, "Road", Mesh.Box, new Vector3(6f, 0.1f, 3.9f), i % 2 == 0 ? DemoPalette.RoadA : DemoPalette.RoadB));
        // The index is split into tens and units to make a chequer: brick 0 gives 0 + 0 and
        // BrickA, brick 10 gives 1 + 0 and BrickB, brick 11 gives 1 + 1 and BrickA again.
        var wall = Many(60, i => Shape(scene, "Brick", Mesh.Box, new Vector3(0.58f), (i / 10 + i % 10) % 2 == 0 ? DemoPalette.BrickA : DemoPalette.BrickB));
        var trunks = Many(30, _ => Shape(scene, "Trunk", Mesh.CylinderOf(8), new Vector3(0.6f, 2f, 0.6f), DemoPalette.Trunk));
        var crowns = Many(30, _ => Shape(scene, "Crown", Mesh.SphereOf(10, 8), new Vector3(2.6f), DemoPalette.Leaves, shadow: true));

        var runner = DemoFigure.Build(scene, "Runner", DemoPalette.Orange, 0f);
        // WriteTo runs first, and its result tells Mesh.Model what to load. Both banners share
        // this mesh; only the pose time on their renderers bends one of them.
        var banner = Mesh.Model(DemoBanner.WriteTo(BannerFile));
        Banner(scene, runner, "Upright Banner", banner, UprightBannerOffset, 0f);
        Banner(scene, runner, "Bent Banner", banner, BentBannerOffset, DemoBanner.BentTime);
        Rider(scene, runner, "Marker", MarkerOffset, new Vector3(MarkerSize), new MeshRenderer { Colour = DemoPalette.Marker });
        Rider(scene, runner, "Glass", GlassOffset, new Vector3(GlassSize, GlassSize, 0.05f), new MeshRenderer { Colour = DemoPalette.Glass });
        Rider(scene, runner, "Crate", CrateOffset, new Vector3(0.8f), new MeshRenderer { Mesh = Mesh.RoundedBox(0.06f), Texture = DemoTextures.Checker(64, 8), BlobShadow = true });
        (string Name, Colour Body, float Phase, Vector3 Offset)[] others =
        [
            ("Guard", DemoPalette.Guard, 1.1f, new Vector3(-2.0f, 0f, -2.2f)),
            ("Guard", DemoPalette.Guard, 2.3f, new Vector3(2.0f, 0f, -1.8f)),
            ("Runner", DemoPalette.Orange, 0.7f, new Vector3(-1.2f, 0f, 14f)),
            ("Runner", DemoPalette.Orange, 1.9f, new Vector3(1.4f, 0f, 22f)),
        ];
        // ToArray builds the figures here, once and in the order of the table. FollowerOffsets
        // below is taken from the same table, so index i means the same figure in both arrays.
        var followers = others.Select(o => DemoFigure.Build(scene, o.Name, o.Body, o.Phase).Transform).ToArray();

        AddSprites(scene);
        DemoCanvas.Build(scene);
        DemoBurst.Build(scene, runner);
        DemoFountain.Build(scene);

        // Added last because it needs the transforms made above. Shape leaves its objects without
        // a position, so the scenery depends on this component for its layout.
        scene.CreateObject("Course").AddComponent(new DemoCourse
        {
            Runner = runner.Transform,
            Camera = cameraObject.Transform,
            Ground = ground,
            Road = road,
            Wall = wall,
            Trunks = trunks,
            Crowns = crowns,
            Followers = followers,
            FollowerOffsets = others.Select(o => o.Offset).ToArray(),
        });
    }

    private static void AddSprites(Scene scene)
    {
        var badge = scene.CreateObject("Badge");
        badge.Transform.LocalPosition = new Vector3(BadgeCentre, 0f);
        // Pixels per unit is picture width over wanted width: 32 / 0.5 = 64, so the badge comes
        // out BadgeSize units wide whatever that constant is set to.
        badge.AddComponent(new SpriteRenderer
        {
            Sprite = Sprite.Whole(DemoTextures.Solid("Badge", 32, DemoPalette.Badge), pixelsPerUnit: 32f / BadgeSize),
            SortingOrder = 1,
        });

        // 64 pixels at 80 to the unit make a tile 0.8 units wide. One sprite serves the three
        // tiles.
        var checker = Sprite.Whole(DemoTextures.Checker(64, 8), pixelsPerUnit: 64f / 0.8f);
        for (var i = 0; i < 3; i++)
        {
            var tile = scene.CreateObject("Tile");
            // Centres fall at x = 0.2, 1.2 and 2.2, turned by 0, 15 and 30 degrees; the last is
            // also mirrored, so turning, flipping and blending are on show together.
            tile.Transform.LocalPosition = new Vector3(0.2f + i * 1.0f, -3.2f, 0f);
            tile.Transform.LocalEulerAngles = new Vector3(0f, 0f, 15f * i);
            tile.AddComponent(new SpriteRenderer { Sprite = checker, Colour = new Colour(1f, 1f, 1f, 0.85f), FlipX = i == 2 });
        }
    }

    private static void Banner(Scene scene, SceneObject runner, string name, Mesh model, Vector3 offset, float poseTime) =>
        Rider(scene, runner, name, offset, Vector3.One, new MeshRenderer { Mesh = model, Colour = DemoPalette.Banner, Pose = new ModelPose(DemoBanner.Clip, poseTime), BlobShadow = true });

    /// <summary>
    /// Creates the object under the runner, so offset and size are local to it and no code has to
    /// move the rider each frame.
    /// </summary>
    private static void Rider(Scene scene, SceneObject runner, string name, Vector3 offset, Vector3 size, MeshRenderer renderer)
    {
        var obj = scene.CreateObject(name, runner);
        obj.Transform.LocalPosition = offset;
        obj.Transform.LocalScale = size;
        obj.AddComponent(renderer);
    }

    /// <summary>
    /// Returns the transform, not the object, because that is what DemoCourse takes.
    /// </summary>
    private static Transform Shape(Scene scene, string name, Mesh mesh, Vector3 size, Colour colour, bool shadow = false)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalScale = size;
        obj.AddComponent(new MeshRenderer { Mesh = mesh, Colour = colour, BlobShadow = shadow });
        return obj.Transform;
    }

    /// <summary>
    /// Calls make with 0 up to count - 1 in order, so an object's place in the array is the index
    /// its colour was chosen by.
    /// </summary>
    private static Transform[] Many(int count, Func<int, Transform> make)
    {
        var made = new Transform[count];
        for (var i = 0; i < count; i++) made[i] = make(i);
        return made;
    }
}
