/*
 * Builds the bars that SlidingUnderPatch chooses from. Each variant starts in Variant, which
 * supplies the inactive root, its tag and its collider, and the variant's own method then adds the
 * looks. The patch switches one on by its index in the array and, on a win, disables the collider
 * it finds on that root, so the collider must not move to a child.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Slide;

/// <summary>
/// Barriers across the road at chest height, one object per variant, hidden until the patch picks one: a
/// striped boom gate and a steel pipe on trestles. Each carries its deadly collider on its own object,
/// around the bar only, so a sliding runner passes beneath.
/// </summary>
public static class SlideParts
{
    public const float BarHeight = 1.25f;
    private const float Span = 2f * PatchFrames.RoadHalfWidth + 0.4f;

    public static SceneObject[] Build(Scene scene, SceneObject patch, float x) => [BoomGate(scene, patch, x), Pipe(scene, patch, x)];

    private static SceneObject BoomGate(Scene scene, SceneObject patch, float x)
    {
        var gate = Variant(scene, patch, "BoomGate", x);
        Props.Block(scene, gate, new Vector3(0f, 0.7f, -Span / 2f - 0.3f), new Vector3(0.5f, 1.4f, 0.5f), Palette.MetalDark, "Housing");
        Props.Block(scene, gate, new Vector3(0f, 1.45f, -Span / 2f - 0.3f), new Vector3(0.55f, 0.12f, 0.55f), Palette.HazardYellow, "Lamp");
        for (var i = 0; i < 8; i++)
        {
            var colour = i % 2 == 0 ? Palette.KerbRed : Palette.KerbWhite;
            // Centring each stripe half a stripe in from its start makes the eight fill the bar
            // exactly, from -Span / 2 to Span / 2.
            Props.Block(scene, gate, new Vector3(0f, BarHeight, -Span / 2f + (i + 0.5f) * Span / 8f), new Vector3(0.16f, 0.2f, Span / 8f), colour, "Stripe");
        }
        return gate;
    }

    private static SceneObject Pipe(Scene scene, SceneObject patch, float x)
    {
        var pipe = Variant(scene, patch, "SteelPipe", x);
        Props.Shape(scene, pipe, Mesh.CylinderOf(14), new Vector3(0f, BarHeight, 0f), new Vector3(0.3f, Span, 0.3f), Palette.Metal, "Pipe")
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Half the span is RoadHalfWidth + 0.2, so taking off 0.2 stands the trestles right on
            // the road's edges.
            var z = side * (Span / 2f - 0.2f);
            // The top, at 1.25 - 0.15 = 1.1, meets the underside of the pipe, whose radius is
            // 0.15.
            Props.Block(scene, pipe, new Vector3(0f, (BarHeight - 0.15f) / 2f, z), new Vector3(0.9f, BarHeight - 0.15f, 0.12f), Palette.HazardYellow, "Trestle");
            Props.Block(scene, pipe, new Vector3(0f, BarHeight - 0.2f, z), new Vector3(0.3f, 0.1f, 0.3f), Palette.MetalDark, "Saddle");
        }
        return pipe;
    }

    private static SceneObject Variant(Scene scene, SceneObject patch, string name, float x)
    {
        var barrier = Props.Empty(scene, name, patch, new Vector3(x, 0f, 0f), active: false);
        barrier.Tag = Tags.SlidingObstacle;
        // Being 0.4 high about 1.25, the collider covers 1.05 to 1.45 and leaves 1.05 clear
        // beneath.
        Props.Solid(barrier, new Vector3(0.3f, 0.4f, Span), new Vector3(0f, BarHeight, 0f));
        return barrier;
    }
}
