/*
 * Paints the lower part of the title picture from flat blocks and discs: first the road with its
 * kerbs and lane dashes up to the horizon, then the runner on top. Shapes are given by their
 * centre, measured up from the bottom edge. None takes a depth, so the order of the calls is the
 * layering and must be kept.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.Launch;

/// <summary>The road out of the gate, with its kerbs and lane paint, and the prisoner running down it, seen from behind.</summary>
internal static class EscapeRoad
{
    /// <summary>
    /// Close to the 370 wide gate opening in PrisonWall, where the road ends.
    /// </summary>
    private const float Width = 380f;
    private const float KerbLength = 70f;

    public static void Build(Scene scene, SceneObject parent, float horizon)
    {
        // Centred at half the horizon and as tall as the horizon, so it fills from the bottom edge
        // up to it.
        Shapes.Block(scene, parent, "Road", Shapes.FromBottom, new Vector2(0f, horizon * 0.5f), new Vector2(Width, horizon), Palette.Asphalt);
        // Starts half a block up and steps by a whole one, so the blocks touch without gaps. The
        // test is on the centre, so the last block may reach up to 35 past the horizon.
        for (var (y, i) = (KerbLength * 0.5f, 0); y < horizon; y += KerbLength, i++)
        {
            var colour = i % 2 == 0 ? Palette.KerbRed : Palette.KerbWhite;
            foreach (var side in (float[])[-1f, 1f])
                Shapes.Block(scene, parent, "Kerb", Shapes.FromBottom, new Vector2(side * (Width * 0.5f + 12f), y), new Vector2(24f, KerbLength), colour);
        }
        // Dashes 80 long every 160 leave equal gaps. Stopping 40 short, half a dash, keeps the
        // last one below the horizon.
        for (var y = 70f; y < horizon - 40f; y += 160f)
            Shapes.Block(scene, parent, "LanePaint", Shapes.FromBottom, new Vector2(0f, y), new Vector2(22f, 80f), Palette.LanePaint, 6f);
        Runner(scene, parent, new Vector2(0f, 170f));
    }

    // Mid-stride, seen from behind: one leg planted, the other kicked up behind him, the arms swinging against them.
    private static void Runner(Scene scene, SceneObject parent, Vector2 foot)
    {
        // Every part is offset from foot, so changing that one point moves the whole figure.
        Shapes.Block(scene, parent, "RunnerShadow", Shapes.FromBottom, foot, new Vector2(190f, 40f), Palette.Shadow.WithAlpha(0.3f), 20f);
        Limb(scene, parent, foot + new Vector2(-30f, 78f), new Vector2(44f, 135f), Palette.PrisonOrange);
        Shapes.Block(scene, parent, "Shoe", Shapes.FromBottom, foot + new Vector2(-30f, 16f), new Vector2(54f, 32f), Palette.PrisonStripe, 14f);
        // The raised leg is shorter and higher than the planted one, and its shoe sits 58 further
        // up.
        Limb(scene, parent, foot + new Vector2(32f, 118f), new Vector2(44f, 90f), Palette.PrisonOrange);
        Shapes.Block(scene, parent, "Shoe", Shapes.FromBottom, foot + new Vector2(32f, 74f), new Vector2(52f, 34f), Palette.PrisonStripe, 14f);
        // Each hand is centred near the lower end of its arm, so an arm and its hand must move
        // together.
        Limb(scene, parent, foot + new Vector2(-82f, 218f), new Vector2(36f, 112f), Palette.PrisonOrange);
        Shapes.Disc(scene, parent, "Hand", Shapes.FromBottom, foot + new Vector2(-82f, 160f), 38f, Palette.SkinMedium);
        Limb(scene, parent, foot + new Vector2(82f, 244f), new Vector2(36f, 86f), Palette.PrisonOrange);
        Shapes.Disc(scene, parent, "Hand", Shapes.FromBottom, foot + new Vector2(82f, 200f), 38f, Palette.SkinMedium);
        // Comes after the limbs so that it covers their inner ends.
        Shapes.Block(scene, parent, "Body", Shapes.FromBottom, foot + new Vector2(0f, 210f), new Vector2(130f, 170f), Palette.PrisonOrange, 44f);
        foreach (var y in (float[])[175f, 225f])
            Shapes.Block(scene, parent, "Stripe", Shapes.FromBottom, foot + new Vector2(0f, y), new Vector2(126f, 16f), Palette.PrisonStripe, 4f);
        Shapes.Disc(scene, parent, "Neck", Shapes.FromBottom, foot + new Vector2(0f, 302f), 60f, Palette.SkinMedium);
        // Hair coloured all over, as no face shows from behind.
        Shapes.Disc(scene, parent, "Head", Shapes.FromBottom, foot + new Vector2(0f, 340f), 100f, Palette.Hair);
        Shapes.Disc(scene, parent, "Shine", Shapes.FromBottom, foot + new Vector2(-18f, 362f), 30f, Colour.White.WithAlpha(0.2f));
    }

    /// <summary>
    /// A corner radius of half the width rounds both ends fully.
    /// </summary>
    private static void Limb(Scene scene, SceneObject parent, Vector2 centre, Vector2 size, Colour colour) =>
        Shapes.Block(scene, parent, "Limb", Shapes.FromBottom, centre, size, colour, size.X * 0.5f);
}
