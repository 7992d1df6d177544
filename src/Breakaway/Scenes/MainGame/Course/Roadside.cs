/*
 * Builds scenery from plain shapes parented to a patch root, so it moves and shows with the patch
 * when the builder places it. Positions are local to the patch: x runs along the road, z across it
 * and y = 0 is the ground. Only renderers are added, no colliders, so nothing here can stop or
 * trip the runner.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>Small things along the road that tell one patch from the next: lamps, cones, crates, hay, a watchtower.</summary>
public static class Roadside
{
    /// <summary>
    /// Comes to 4.2, which is 1.2 beyond the kerb; callers add to it for wider props.
    /// </summary>
    public const float Edge = PatchFrames.RoadHalfWidth + 1.2f;

    /// <summary>
    /// The sign of side picks the verge, and the arm and light use -side to reach back towards the
    /// road. With side = 1 the pole stands at z = 4.2 and the light hangs at z = 3.2.
    /// </summary>
    public static void Lamp(Scene scene, SceneObject patch, float x, float side)
    {
        var lamp = Props.Empty(scene, "Lamp", patch, new Vector3(x, 0f, side * Edge));
        Props.Shape(scene, lamp, Mesh.CylinderOf(10), new Vector3(0f, 2f, 0f), new Vector3(0.16f, 4f, 0.16f), Palette.MetalDark, "Pole");
        Props.Block(scene, lamp, new Vector3(0f, 4f, -side * 0.5f), new Vector3(0.16f, 0.12f, 1.1f), Palette.MetalDark, "Arm");
        Props.Shape(scene, lamp, Mesh.SphereOf(10, 6), new Vector3(0f, 3.9f, -side * 1f), new Vector3(0.34f, 0.22f, 0.34f), Palette.Sun, "Light");
    }

    public static void Cone(Scene scene, SceneObject patch, Vector3 at)
    {
        var cone = Props.Empty(scene, "Cone", patch, at);
        Props.Shape(scene, cone, Mesh.ConeOf(12), new Vector3(0f, 0.38f, 0f), new Vector3(0.45f, 0.7f, 0.45f), Palette.ButtonOrange, "Body");
        Props.Shape(scene, cone, Mesh.CylinderOf(12), new Vector3(0f, 0.42f, 0f), new Vector3(0.34f, 0.1f, 0.34f), Palette.KerbWhite, "Band");
        Props.Block(scene, cone, new Vector3(0f, 0.03f, 0f), new Vector3(0.6f, 0.06f, 0.6f), Palette.ButtonOrangeEdge, "Foot");
    }

    public static void Crates(Scene scene, SceneObject patch, Vector3 at)
    {
        var stack = Props.Empty(scene, "Crates", patch, at);
        Props.Shape(scene, stack, Mesh.RoundedBox(0.06f), new Vector3(0f, 0.5f, 0f), new Vector3(1f), Palette.Wood, "Crate").BlobShadow = true;
        Props.Shape(scene, stack, Mesh.RoundedBox(0.06f), new Vector3(0.9f, 0.4f, 0.3f), new Vector3(0.8f), Palette.WoodDark, "Crate");
        // Centred at 1.35 and 0.7 high, so its underside rests on the first crate's top at y = 1.
        Props.Shape(scene, stack, Mesh.RoundedBox(0.06f), new Vector3(0.3f, 1.35f, 0.1f), new Vector3(0.7f), Palette.Wood, "Crate");
    }

    public static void HayBale(Scene scene, SceneObject patch, Vector3 at)
    {
        var bale = Props.Shape(scene, patch, Mesh.CylinderOf(16), at + new Vector3(0f, 0.55f, 0f), new Vector3(1.1f, 1.3f, 1.1f), Palette.GrassAutumn, "HayBale");
        // The cylinder's length runs along its own y, so a quarter turn about x lays it across the
        // road; the 0.55 lift is its radius, which rests it on the ground.
        bale.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        bale.BlobShadow = true;
    }

    public static void Watchtower(Scene scene, SceneObject patch, Vector3 at)
    {
        var tower = Props.Empty(scene, "Watchtower", patch, at);
        foreach (var (dx, dz) in new[] { (-0.9f, -0.9f), (0.9f, -0.9f), (-0.9f, 0.9f), (0.9f, 0.9f) })
            Props.Block(scene, tower, new Vector3(dx, 2.5f, dz), new Vector3(0.22f, 5f, 0.22f), Palette.WoodDark, "Leg");
        Props.Shape(scene, tower, Mesh.RoundedBox(0.1f), new Vector3(0f, 5.5f, 0f), new Vector3(2.4f, 1.2f, 2.4f), Palette.Wood, "Cabin").BlobShadow = true;
        Props.Shape(scene, tower, Mesh.ConeOf(4), new Vector3(0f, 6.6f, 0f), new Vector3(3.2f, 1f, 3.2f), Palette.KerbRed, "Roof");
        // Pokes out of the cabin's -x face (at -1.2), the side an approaching runner sees.
        Props.Shape(scene, tower, Mesh.SphereOf(8, 6), new Vector3(-1.25f, 5.7f, 0f), new Vector3(0.3f), Palette.Sun, "Searchlight");
    }

    /// <summary>The grey cell block the prisoner breaks out of, across the road behind him.</summary>
    public static void CellBlock(Scene scene, SceneObject patch, float x)
    {
        // x is where the front face stands: the walls reach from there 4 units back, and the
        // doorway and windows sit just proud of it.
        var block = Props.Empty(scene, "CellBlock", patch, new Vector3(x, 0f, 0f));
        Props.Shape(scene, block, Mesh.RoundedBox(0.1f), new Vector3(-2f, 3f, 0f), new Vector3(4f, 6f, 16f), Palette.Metal, "Walls").BlobShadow = true;
        Props.Block(scene, block, new Vector3(-2f, 6.15f, 0f), new Vector3(4.3f, 0.3f, 16.3f), Palette.MetalDark, "Roof");
        Props.Block(scene, block, new Vector3(0.02f, 1.3f, 0f), new Vector3(0.05f, 2.6f, 2.2f), Palette.PrisonStripe, "Doorway");
        for (var z = -6f; z <= 6f; z += 3f)
        {
            // Of z = -6, -3, 0, 3 and 6 this drops only 0, leaving the wall above the doorway
            // blank.
            if (MathF.Abs(z) < 2f) continue;
            var window = Props.Empty(scene, "Window", block, new Vector3(0.02f, 3.8f, z));
            Props.Block(scene, window, Vector3.Zero, new Vector3(0.04f, 1f, 1f), Palette.PrisonStripe, "Pane");
            // Gives bars at -0.3, 0 and 0.3; the limit lies slightly above 0.3 so rounding cannot
            // lose the last.
            for (var bar = -0.3f; bar <= 0.31f; bar += 0.3f)
                Props.Block(scene, window, new Vector3(0.04f, 0f, bar), new Vector3(0.04f, 1f, 0.08f), Palette.Metal, "Bar");
        }
    }
}
