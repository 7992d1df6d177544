/*
 * Paints the title screen's scenery as flat pieces under one stretched "Backdrop" object. Build's
 * call order is the drawing order, so the sky must come first and the road last. Horizon is handed
 * to the wall and the road and also sets the top of the grass, which keeps the three lined up when
 * it changes. Sky pieces are placed from the top of the screen and ground pieces from the bottom.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>
/// The picture behind the title, back to front: a warm sky with the sun and clouds, the prison wall with its
/// broken gate and watchtower, and the green ground with the road the prisoner is running down.
/// </summary>
internal static class TitleBackdrop
{
    /// <summary>Height of the ground's far edge, where the wall stands, above the screen's bottom.</summary>
    public const float Horizon = 700f;

    public static void Build(Scene scene, SceneObject canvas)
    {
        var backdrop = scene.CreateObject("Backdrop", canvas);
        backdrop.AddComponent<UiRect>().Stretch();
        Sky(scene, backdrop);
        PrisonWall.Build(scene, backdrop, Horizon);
        Ground(scene, backdrop);
        EscapeRoad.Build(scene, backdrop, Horizon);
    }

    private static void Sky(Scene scene, SceneObject parent)
    {
        // The white tint leaves the gradient's colours unchanged. This image is not made by a
        // Shapes piece, so its raycast has to be turned off by hand.
        var sky = scene.CreateObject("Sky", parent).AddComponent<UiRect>().Stretch()
            .AddImage(Colour.White, Shapes.VerticalGradient("launch_sky", Palette.SkyTop, Palette.SkyBottom));
        sky.RaycastTarget = false;

        // The glow shares the sun's centre and goes down first; it shows as a ring (330 - 210) / 2
        // = 60 wide.
        Shapes.Disc(scene, parent, "SunGlow", Shapes.FromTop, new Vector2(310f, -760f), 330f, Palette.Sun.WithAlpha(0.35f));
        Shapes.Disc(scene, parent, "Sun", Shapes.FromTop, new Vector2(310f, -760f), 210f, Palette.Sun);

        Cloud(scene, parent, new Vector2(-300f, -700f), 1f);
        Cloud(scene, parent, new Vector2(170f, -880f), 0.8f);
        Cloud(scene, parent, new Vector2(-110f, -1010f), 0.55f);
    }

    // A flat-bottomed pill with two puffs on top.
    private static void Cloud(Scene scene, SceneObject parent, Vector2 centre, float scale)
    {
        var white = Colour.White.WithAlpha(0.95f);
        Shapes.Disc(scene, parent, "CloudPuff", Shapes.FromTop, centre + new Vector2(-45f, 45f) * scale, 150f * scale, white);
        Shapes.Disc(scene, parent, "CloudPuff", Shapes.FromTop, centre + new Vector2(60f, 30f) * scale, 115f * scale, white);
        // The radius is half the height, which rounds the ends fully: at scale 0.8 the pill is 256
        // by 72 with radius 36.
        Shapes.Block(scene, parent, "Cloud", Shapes.FromTop, centre, new Vector2(320f, 90f) * scale, white, 45f * scale);
    }

    private static void Ground(Scene scene, SceneObject parent)
    {
        Shapes.Band(scene, parent, "Ground", 0f, Horizon, Palette.GrassSummer);
        // Starts 18 below the horizon and is 18 high, so its top edge meets the top of the grass
        // at 700.
        Shapes.Band(scene, parent, "WallShade", Horizon - 18f, 18f, Palette.GrassPine);
        Tree(scene, parent, new Vector2(395f, 640f), 1f);
        Tree(scene, parent, new Vector2(-430f, 560f), 0.75f);
    }

    /// <summary>
    /// Offsets and sizes scale about the foot, so a tree keeps its shape and stays planted at any
    /// scale. At scale 1 the trunk runs from 5 below the foot to 125 above it, and the lower
    /// leaves, drawn later, reach down to 90 and hide its top.
    /// </summary>
    private static void Tree(Scene scene, SceneObject parent, Vector2 foot, float scale)
    {
        Shapes.Block(scene, parent, "TreeShadow", Shapes.FromBottom, foot, new Vector2(170f, 36f) * scale, Palette.Shadow.WithAlpha(0.22f), 18f * scale);
        Shapes.Block(scene, parent, "Trunk", Shapes.FromBottom, foot + new Vector2(0f, 60f) * scale, new Vector2(36f, 130f) * scale, Palette.WoodDark, 12f * scale);
        Shapes.Disc(scene, parent, "Leaves", Shapes.FromBottom, foot + new Vector2(-55f, 165f) * scale, 150f * scale, Palette.LeavesSummer);
        Shapes.Disc(scene, parent, "Leaves", Shapes.FromBottom, foot + new Vector2(55f, 160f) * scale, 140f * scale, Palette.LeavesSummer);
        Shapes.Disc(scene, parent, "Leaves", Shapes.FromBottom, foot + new Vector2(0f, 225f) * scale, 190f * scale, Palette.LeavesSummer);
        Shapes.Disc(scene, parent, "Shine", Shapes.FromBottom, foot + new Vector2(-30f, 255f) * scale, 60f * scale, Colour.White.WithAlpha(0.18f));
    }
}
