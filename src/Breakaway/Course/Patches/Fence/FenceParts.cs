/*
 * Builds the obstacles that a FencePatch chooses between. Build makes each one through Variant,
 * which supplies an inactive, tagged root, and then adds a collider and the visible posts, wires
 * or planks. The array suits FencePatchData.Attach; the patch activates one entry when it begins,
 * and its Jump disables the collider found on that same object.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Fence;

/// <summary>
/// Fences across the road, one object per variant, hidden until the patch picks one: a barbed-wire fence
/// (a deadly volume) and a plank fence (a deadly solid). Each carries its collider on its own object.
/// </summary>
public static class FenceParts
{
    public const float Height = 1.4f;
    /// <summary>
    /// Reaches 0.3 past the road on both sides, so no gap is left at the edges.
    /// </summary>
    private const float Span = 2f * PatchFrames.RoadHalfWidth + 0.6f;

    /// <summary>
    /// FencePatch draws its index from the array's length, so a further variant only has to be
    /// added here, with its collider on the root.
    /// </summary>
    public static SceneObject[] Build(Scene scene, SceneObject patch, float x) => [BarbedWire(scene, patch, x), Planks(scene, patch, x)];

    private static SceneObject BarbedWire(Scene scene, SceneObject patch, float x)
    {
        var fence = Variant(scene, patch, "BarbedWireFence", x, Tags.BarbedWire);
        // Centred at half its height so that it stands on the ground; as a trigger it reports
        // contact without blocking the body.
        Props.Solid(fence, new Vector3(0.4f, Height, Span), new Vector3(0f, Height / 2f, 0f)).IsTrigger = true;
        Posts(scene, fence, Palette.MetalDark);
        for (var strand = 0; strand < 4; strand++)
        {
            // Strands sit at 0.3, 0.63, 0.96 and 1.29, the top one just under Height.
            var y = 0.3f + strand * 0.33f;
            // The cylinder's length is along y, so a quarter turn about x lays it across the road.
            Props.Shape(scene, fence, Mesh.CylinderOf(6), new Vector3(0f, y, 0f), new Vector3(0.04f, Span, 0.04f), Palette.BarbedWire, "Wire")
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
            for (var z = -Span / 2f + 0.3f; z < Span / 2f; z += 0.5f)
                Props.Block(scene, fence, new Vector3(0f, y, z), new Vector3(0.12f, 0.12f, 0.03f), Palette.Metal, "Barb").Transform.LocalRotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
        return fence;
    }

    private static SceneObject Planks(Scene scene, SceneObject patch, float x)
    {
        var fence = Variant(scene, patch, "PlankFence", x, Tags.BrickWall);
        Props.Solid(fence, new Vector3(0.3f, Height, Span), new Vector3(0f, Height / 2f, 0f));
        Posts(scene, fence, Palette.WoodDark);
        foreach (var y in new[] { 0.45f, 1.1f })
            Props.Block(scene, fence, new Vector3(-0.08f, y, 0f), new Vector3(0.08f, 0.16f, Span), Palette.WoodDark, "Rail");
        // Planks 0.34 wide at steps of 0.42 leave gaps of 0.08.
        for (var z = -Span / 2f + 0.2f; z < Span / 2f; z += 0.42f)
            Props.Shape(scene, fence, Mesh.RoundedBox(0.1f), new Vector3(0f, Height / 2f, z), new Vector3(0.1f, Height, 0.34f), Palette.Wood, "Plank");
        return fence;
    }

    private static SceneObject Variant(Scene scene, SceneObject patch, string name, float x, string tag)
    {
        var fence = Props.Empty(scene, name, patch, new Vector3(x, 0f, 0f), active: false);
        fence.Tag = tag;
        return fence;
    }

    private static void Posts(Scene scene, SceneObject fence, Colour colour)
    {
        // Quarter steps give five posts, and the 0.01 margin keeps rounding from dropping the
        // last.
        for (var z = -Span / 2f; z <= Span / 2f + 0.01f; z += Span / 4f)
            Props.Block(scene, fence, new Vector3(0f, (Height + 0.2f) / 2f, z), new Vector3(0.16f, Height + 0.2f, 0.16f), colour, "Post");
    }
}
