/*
 * Assembles two snowmen from fixed parts, with no random draws. Both builders make a root with the
 * same tag and a box collider standing on the ground, then attach every part directly to that
 * root, with no model node between. Only the base ball asks for a shadow. Positions are absolute
 * heights above the root, so resizing one ball means moving the parts that rest on it.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>Three snowballs with a carrot nose, coal eyes and buttons, stick arms, a red scarf and a top hat; facing +z.</summary>
public static class Snowman
{
    public const string Tag = "SnowMan";

    private static readonly Colour Snow = Colour.Hex("#FFFFFF");
    private static readonly Colour Coal = Colour.Hex("#26232B");
    private static readonly Colour Carrot = Colour.Hex("#FF7A1A");

    public static SceneObject Build(SceneObject? parent)
    {
        var man = Node("Snowman", parent);
        man.Tag = Tag;
        // The box spans y = 0 to 2.3; the top of the hat, at 2.5, and the arm tips lie outside it.
        man.AddComponent(new BoxCollider { Size = new Vector3(1.1f, 2.3f, 1.1f), Center = new Vector3(0f, 1.15f, 0f) });
        // The balls overlap so that no gap shows: the base ends near 1.03 where the middle starts
        // at 0.84, and the middle ends at 1.66 where the head starts at 1.56.
        Shape("Base", man, M.Ball, new Vector3(0f, 0.5f, 0f), new Vector3(1.15f, 1.05f, 1.15f), Snow, shadow: true);
        Shape("Middle", man, M.Ball, new Vector3(0f, 1.25f, 0f), new Vector3(0.82f), Snow);
        Shape("Head", man, M.Ball, new Vector3(0f, 1.85f, 0f), new Vector3(0.58f), Snow);
        // The quarter turn about x points the spike from +y to +z, the way the snowman faces. Its
        // blunt end is sunk into the head.
        Shape("Nose", man, M.Spike, new Vector3(0f, 1.84f, 0.38f), new Vector3(0.1f, 0.3f, 0.1f), Carrot, new Vector3(90f, 0f, 0f));
        foreach (var x in (float[])[-0.11f, 0.11f])
            Shape("Eye", man, M.Pebble, new Vector3(x, 1.94f, 0.25f), new Vector3(0.07f), Coal);
        // Depth is greatest near y = 1.28 and falls by half the distance from there: heights 1.1,
        // 1.3 and 1.5 give z = 0.31, 0.39 and 0.29.
        foreach (var y in (float[])[1.1f, 1.3f, 1.5f])
            Shape("Button", man, M.Pebble, new Vector3(0f, y, 0.4f - MathF.Abs(y - 1.28f) * 0.5f), new Vector3(0.08f), Coal);
        // Sits at the joint of middle and head, and is wide enough to cover it.
        Shape("Scarf", man, M.Tube, new Vector3(0f, 1.6f, 0f), new Vector3(0.62f, 0.12f, 0.62f), Palette.KerbRed);
        Shape("ScarfEnd", man, M.Block, new Vector3(0.18f, 1.45f, 0.28f), new Vector3(0.14f, 0.3f, 0.05f), Palette.KerbRed, new Vector3(0f, 0f, 12f));
        Shape("Brim", man, M.Tube, new Vector3(0f, 2.1f, 0f), new Vector3(0.62f, 0.04f, 0.62f), Coal);
        Shape("Hat", man, M.Tube, new Vector3(0f, 2.3f, 0f), new Vector3(0.4f, 0.4f, 0.4f), Coal);
        // Slightly wider than the hat (0.41 against 0.4), so the band shows outside it.
        Shape("HatBand", man, M.Tube, new Vector3(0f, 2.16f, 0f), new Vector3(0.41f, 0.07f, 0.41f), Palette.KerbRed);
        // The side's sign flips both position and tilt, which mirrors the arms: each rises 25°
        // outwards, with its inner end inside the middle ball.
        foreach (var side in (float[])[-1f, 1f])
            Shape("Arm", man, M.Block, new Vector3(side * 0.62f, 1.42f, 0f), new Vector3(0.6f, 0.05f, 0.05f), Palette.WoodDark, new Vector3(0f, 0f, side * 25f));
        return man;
    }

    /// <summary>A plainer snowman for the verges, where dozens stand along a course: rounder parts of fewer facets, no coal.</summary>
    public static SceneObject Roadside(SceneObject? parent, Colour scarf)
    {
        // Differs from Build in node name but shares the tag, so code that looks for the tag finds
        // both kinds.
        var man = Node("RoadsideSnowman", parent);
        man.Tag = Tag;
        man.AddComponent(new BoxCollider { Size = new Vector3(1f, 2.1f, 1f), Center = new Vector3(0f, 1.05f, 0f) });
        Shape("Base", man, M.Bead, new Vector3(0f, 0.45f, 0f), new Vector3(1f, 0.92f, 1f), Snow, shadow: true);
        Shape("Middle", man, M.Bead, new Vector3(0f, 1.12f, 0f), new Vector3(0.72f), Snow);
        Shape("Head", man, M.Bead, new Vector3(0f, 1.65f, 0f), new Vector3(0.5f), Snow);
        Shape("Nose", man, M.Spike, new Vector3(0f, 1.64f, 0.33f), new Vector3(0.09f, 0.26f, 0.09f), Carrot, new Vector3(90f, 0f, 0f));
        // Takes the caller's colour, the one thing that varies between these snowmen.
        Shape("Scarf", man, M.Tube, new Vector3(0f, 1.42f, 0f), new Vector3(0.54f, 0.1f, 0.54f), scarf);
        // A flat block, so this brim is square where Build's is round.
        Shape("Brim", man, M.Block, new Vector3(0f, 1.86f, 0f), new Vector3(0.56f, 0.04f, 0.56f), Coal);
        Shape("Hat", man, M.Tube, new Vector3(0f, 2.03f, 0f), new Vector3(0.36f, 0.34f, 0.36f), Coal);
        foreach (var side in (float[])[-1f, 1f])
            Shape("Arm", man, M.Block, new Vector3(side * 0.55f, 1.25f, 0f), new Vector3(0.52f, 0.05f, 0.05f), Palette.WoodDark, new Vector3(0f, 0f, side * 25f));
        return man;
    }
}
