/*
 * Builds trees and cacti whose size and shade come from a seed. ForTheme maps a theme number to
 * one of four builders; these go through Leafy or Conifer, which both start with Trunk for the
 * tagged root, collider and scale. Cactus does the same work by itself and is not reached through
 * ForTheme. The root stays unscaled, so every part must multiply both its position and its size by
 * the scale. One generator serves a whole tree, and the order of its draws fixes the result.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// Roadside trees for the four level themes, in theme order: round summer trees, pines, autumn trees and
/// snowy pines. Each has a tag and a collider round its trunk for the scenery zones; the seed varies its
/// size and colours a little, the same way every time.
/// </summary>
public static class Trees
{
    public const string Tag = "Trees";

    private static readonly Colour Bark = Colour.Hex("#8A5A35");
    private static readonly Colour Snow = Colour.Hex("#FFFFFF");

    /// <summary>The tree of theme <paramref name="theme"/> (0 summer, 1 pine, 2 autumn, 3 snow).</summary>
    public static SceneObject ForTheme(SceneObject? parent, int theme, int seed = 1) => theme switch
    {
        0 => Round(parent, seed),
        1 => Pine(parent, seed),
        2 => Autumn(parent, seed),
        3 => SnowyPine(parent, seed),
        _ => throw new ArgumentOutOfRangeException(nameof(theme), theme, "Themes are 0 (summer) to 3 (snow)."),
    };

    /// <summary>
    /// The accent for the side crown is the summer green moved 30% towards yellow.
    /// </summary>
    public static SceneObject Round(SceneObject? parent, int seed = 1) =>
        Leafy(parent, "RoundTree", seed, Palette.LeavesSummer, Colour.Lerp(Palette.LeavesSummer, Palette.HazardYellow, 0.3f));

    public static SceneObject Autumn(SceneObject? parent, int seed = 1) =>
        Leafy(parent, "AutumnTree", seed, Palette.LeavesAutumn, Palette.LeavesAutumnRed);

    public static SceneObject Pine(SceneObject? parent, int seed = 1) => Conifer(parent, "PineTree", seed, snowy: false);

    /// <summary>
    /// Makes the same draws as Pine, so one seed gives both trees the same scale and the same
    /// darkening per tier.
    /// </summary>
    public static SceneObject SnowyPine(SceneObject? parent, int seed = 1) => Conifer(parent, "SnowyPine", seed, snowy: true);

    /// <summary>A column cactus of the dry land with one or two raised arms and, by the seed, a flower on top.</summary>
    public static SceneObject Cactus(SceneObject? parent, int seed = 1)
    {
        const float height = 3.2f;
        var random = new GameRandom(seed);
        var tree = Node("Cactus", parent);
        tree.Tag = Tag;
        var s = random.Range(0.9f, 1.25f);
        // Scaling size and centre alike keeps the box on the ground: at s = 1.25 it is 4 high with
        // its centre at 2. The arms reach outside it.
        tree.AddComponent(new BoxCollider { Size = new Vector3(0.75f, height, 0.75f) * s, Center = new Vector3(0f, height / 2f, 0f) * s });
        // Drawn once and shared, so that column, top and arms match.
        var green = Vary(Palette.Cactus, random);
        Shape("Column", tree, M.Tube, new Vector3(0f, height / 2f, 0f) * s, new Vector3(0.72f, height, 0.72f) * s, green, shadow: true);
        Shape("Top", tree, M.Pebble, new Vector3(0f, height, 0f) * s, new Vector3(0.72f, 0.4f, 0.72f) * s, green);
        var arms = random.Range(1, 3);
        for (var i = 0; i < arms; i++)
        {
            // The first arm goes to +x, the second to -x; a third would share the second's side.
            var side = i == 0 ? 1f : -1f;
            var y = random.Range(1.2f, 1.9f);
            var rise = random.Range(0.6f, 1f);
            // Turned to lie along x, from 0.3 to 0.9 before scaling: the inner end is hidden in
            // the column (radius 0.36) and the outer end meets the arm.
            Shape("Elbow", tree, M.Tube, new Vector3(side * 0.6f, y, 0f) * s, new Vector3(0.4f, 0.6f, 0.4f) * s, green, new Vector3(0f, 0f, 90f));
            // The arm runs from 0.1 below the elbow's centre to 0.1 above the rise: y = 1.5 and
            // rise = 0.8 give 1.4 to 2.4. The highest possible tip, 3.0, stays below the column's
            // top at 3.2.
            Shape("Arm", tree, M.Tube, new Vector3(side * 0.85f, y + rise / 2f, 0f) * s, new Vector3(0.4f, rise + 0.2f, 0.4f) * s, green);
        }
        if (random.Chance(0.5f)) Shape("Flower", tree, M.Pebble, new Vector3(0.12f, height + 0.16f, 0f) * s, new Vector3(0.28f) * s, Palette.CactusFlower);
        return tree;
    }

    /// <summary>
    /// Three overlapping crowns on a tall trunk, the one off to the side in the accent colour. Each
    /// crown gets its own darkening.
    /// </summary>
    private static SceneObject Leafy(SceneObject? parent, string name, int seed, Colour leaves, Colour accent)
    {
        var random = new GameRandom(seed);
        var (tree, s) = Trunk(parent, name, random, 1.5f);
        Shape("Crown", tree, M.Bead, new Vector3(0f, 2.5f, 0f) * s, new Vector3(2.3f, 2.0f, 2.3f) * s, Vary(leaves, random), shadow: true);
        Shape("Crown", tree, M.Bead, new Vector3(0.75f, 2.15f, 0.35f) * s, new Vector3(1.4f) * s, Vary(accent, random));
        Shape("Crown", tree, M.Bead, new Vector3(-0.2f, 3.3f, -0.2f) * s, new Vector3(1.4f, 1.2f, 1.4f) * s, Vary(leaves, random));
        return tree;
    }

    private static SceneObject Conifer(SceneObject? parent, string name, int seed, bool snowy)
    {
        var random = new GameRandom(seed);
        var (tree, s) = Trunk(parent, name, random, 0.9f);
        var needles = snowy ? Colour.Lerp(Palette.LeavesPine, Palette.SnowShade, 0.25f) : Palette.LeavesPine;
        (float Y, float Width, float Height)[] tiers = [(1.55f, 2.3f, 1.6f), (2.4f, 1.75f, 1.4f), (3.15f, 1.2f, 1.2f)];
        // Tiers overlap from the bottom up: before scaling they span 0.75–2.35, 1.7–3.1 and
        // 2.55–3.75. The lowest starts below the trunk's top at 0.9 and hides it.
        for (var i = 0; i < tiers.Length; i++)
        {
            var (y, width, height) = tiers[i];
            Shape("Tier", tree, M.Spike, new Vector3(0f, y, 0f) * s, new Vector3(width, height, width) * s, Vary(needles, random), shadow: i == 0);
            // The snow cone is smaller but raised by a fifth of the tier's height. At its lower
            // edge the needles are 0.61 of the full width and the snow 0.78, so it shows outside
            // them. It makes no random draw.
            if (snowy) Shape("Snow", tree, M.Spike, new Vector3(0f, y + height * 0.2f, 0f) * s, new Vector3(width * 0.78f, height * 0.62f, width * 0.78f) * s, Snow);
        }
        return tree;
    }

    /// <summary>
    /// Takes the caller's generator, not a seed, so its scale draw comes first and the colours
    /// follow from the same sequence. The caller must apply the returned scale to all it adds.
    /// </summary>
    private static (SceneObject Tree, float Scale) Trunk(SceneObject? parent, string name, GameRandom random, float height)
    {
        var tree = Node(name, parent);
        tree.Tag = Tag;
        var s = random.Range(0.85f, 1.15f);
        // Covers the trunk's height only, so the foliage above has no collider.
        tree.AddComponent(new BoxCollider { Size = new Vector3(0.5f, height, 0.5f) * s, Center = new Vector3(0f, height / 2f, 0f) * s });
        Shape("Trunk", tree, M.Tube, new Vector3(0f, height / 2f, 0f) * s, new Vector3(0.34f, height, 0.34f) * s, Bark);
        return (tree, s);
    }

    /// <summary>
    /// Darkens by up to 12%, using one draw per call.
    /// </summary>
    private static Colour Vary(Colour colour, GameRandom random) => Colour.Lerp(colour, Colour.Black, random.Range(0f, 0.12f));
}
