/*
 * Builds seeded or fixed roadside props out of simple meshes. Each public builder first calls
 * Item, which makes the tagged root with its collider and an empty model node; the builder then
 * hangs its shapes under that node and returns the root. The seeded builders each start their own
 * GameRandom, so the order of draws is part of the result: adding, removing or moving one changes
 * what follows for the same seed. Collider sizes are fixed per kind and do not follow the number
 * of pieces drawn.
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
/// Roadside items: rocks, crates, lamp posts, hay bales and pumpkins. Each is tagged, has a collider for the scenery zones, and
/// keeps everything visible under its first child "Model", which a crossroads volume hides while they overlap.
/// </summary>
public static class Scenery
{
    public const string Tag = "EnvItems";
    public const string Model = "Model";

    private static readonly Colour Stone = Colour.Hex("#9AA3B5");
    private static readonly Colour Lamp = Colour.Hex("#FFF1A8");

    /// <summary>Two to four faceted boulders, laid out by the seed.</summary>
    public static SceneObject Rocks(SceneObject? parent, int seed = 1)
    {
        var random = new GameRandom(seed);
        var (rocks, model) = Item(parent, "Rocks", new Vector3(2.2f, 1.2f, 2.2f));
        // The upper bound is excluded, so this gives 2, 3 or 4.
        var count = random.Range(2, 5);
        for (var i = 0; i < count; i++)
        {
            var size = i == 0 ? random.Range(0.9f, 1.2f) : random.Range(0.45f, 0.75f);
            // Drawn for the first rock too, although that one stays at the centre; skipping it
            // there would shift the later draws.
            var angle = random.Range(0f, MathF.Tau);
            // The distance is drawn only when i > 0, because the conditional evaluates just the
            // chosen branch.
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * random.Range(0.6f, 0.9f);
            var shade = Colour.Lerp(Stone, Colour.Black, random.Range(0f, 0.22f));
            // The centre sits at 0.32 of the size, a little under half the height (0.375), which
            // beds the rock into the ground. Only the first, largest rock asks for a shadow.
            Shape("Rock", model, M.Pebble, at + new Vector3(0f, size * 0.32f, 0f), new Vector3(size, size * 0.75f, size * random.Range(0.8f, 1.1f)), shade,
                new Vector3(random.Range(-10f, 10f), random.Range(0f, 360f), random.Range(-10f, 10f)), shadow: i == 0);
        }
        return rocks;
    }

    /// <summary>One to three wooden crates stacked and turned a little, by the seed.</summary>
    public static SceneObject Crates(SceneObject? parent, int seed = 1)
    {
        var random = new GameRandom(seed);
        var (crates, model) = Item(parent, "Crates", new Vector3(2f, 1.8f, 1.2f));
        var count = random.Range(1, 4);
        for (var i = 0; i < count; i++)
        {
            // Fixed places: two crates side by side on the ground, then one on top, 0.9 higher.
            // The third therefore has both others under it. A fourth would land in the third's
            // place, so a higher count needs another case.
            var at = i switch
            {
                0 => new Vector3(-0.45f, 0.45f, 0f),
                1 => new Vector3(0.5f, 0.45f, 0.05f),
                _ => new Vector3(0.05f, 1.35f, 0f),
            };
            Crate(model, at, random.Range(-12f, 12f), i == 0);
        }
        return crates;
    }

    /// <summary>One or two round hay bales lying on their sides, by the seed.</summary>
    public static SceneObject HayBales(SceneObject? parent, int seed = 1)
    {
        var random = new GameRandom(seed);
        var (bales, model) = Item(parent, "HayBales", new Vector3(2.6f, 1.3f, 1.4f));
        var count = random.Range(1, 3);
        for (var i = 0; i < count; i++)
        {
            var shade = Colour.Lerp(Palette.Hay, Palette.Wood, random.Range(0f, 0.25f));
            // Centres the row on the item: one bale gives x = 0, two give -0.675 and 0.675. The
            // 1.35 step leaves a 0.15 gap between bales 1.2 across, and y = 0.6 is their radius.
            var at = new Vector3(i * 1.35f - (count - 1) * 0.675f, 0.6f, random.Range(-0.2f, 0.2f));
            // The quarter turn about x lays the tube's axis along z, so the 1.1 in the scale is
            // the bale's length, not its height.
            Shape("Bale", model, M.Tube, at, new Vector3(1.2f, 1.1f, 1.2f), shade, new Vector3(90f, 0f, 0f), shadow: i == 0);
        }
        return bales;
    }

    /// <summary>Two or three faceted pumpkins with their stalks, by the seed.</summary>
    public static SceneObject Pumpkins(SceneObject? parent, int seed = 1)
    {
        var random = new GameRandom(seed);
        var (pumpkins, model) = Item(parent, "Pumpkins", new Vector3(2f, 0.9f, 2f));
        var count = random.Range(2, 4);
        for (var i = 0; i < count; i++)
        {
            var size = i == 0 ? random.Range(0.8f, 1f) : random.Range(0.45f, 0.7f);
            // Steps of a third of a turn, each off by up to 0.4 radians (about 23°), keep the two
            // smaller pumpkins at least 74° apart round the big one.
            var angle = i * MathF.Tau / 3f + random.Range(-0.4f, 0.4f);
            var at = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * random.Range(0.6f, 0.85f);
            var colour = Colour.Lerp(Palette.Pumpkin, Palette.LeavesAutumnRed, random.Range(0f, 0.3f));
            Shape("Pumpkin", model, M.Pebble, at + new Vector3(0f, size * 0.35f, 0f), new Vector3(size, size * 0.7f, size), colour,
                new Vector3(0f, random.Range(0f, 360f), 0f), shadow: i == 0);
            // The stalk shrinks less than its pumpkin: size 1 gives a factor of 1.1, size 0.45
            // still gives 0.825.
            Shape("Stalk", model, M.Block, at + new Vector3(0f, size * 0.72f, 0f), new Vector3(0.08f, 0.18f, 0.08f) * (0.6f + size * 0.5f), Palette.LeavesPine);
        }
        return pumpkins;
    }

    /// <summary>A street lamp whose arm reaches out over +x.</summary>
    public static SceneObject LampPost(SceneObject? parent)
    {
        // The collider surrounds the pole only; the arm and head reach past it to about x = 1.17.
        var (post, model) = Item(parent, "LampPost", new Vector3(0.5f, 4.2f, 0.5f));
        Shape("Foot", model, M.Tube, new Vector3(0f, 0.15f, 0f), new Vector3(0.4f, 0.3f, 0.4f), Palette.MetalDark, shadow: true);
        Shape("Pole", model, M.Tube, new Vector3(0f, 2f, 0f), new Vector3(0.14f, 3.8f, 0.14f), Palette.MetalDark);
        Shape("Arm", model, M.Block, new Vector3(0.45f, 3.85f, 0f), new Vector3(0.95f, 0.09f, 0.09f), Palette.MetalDark);
        Shape("Head", model, M.Slab, new Vector3(0.9f, 3.8f, 0f), new Vector3(0.55f, 0.18f, 0.34f), Palette.MetalDark);
        Shape("Bulb", model, M.Bead, new Vector3(0.9f, 3.68f, 0f), new Vector3(0.34f, 0.12f, 0.22f), Lamp);
        return post;
    }

    /// <summary>
    /// Builds one crate under a node of its own, so that a single turn about y moves all its parts
    /// together. Part positions are measured from the crate's centre.
    /// </summary>
    private static void Crate(SceneObject model, Vector3 at, float turn, bool shadow)
    {
        var crate = Node("Crate", model, at, new Vector3(0f, turn, 0f));
        Shape("Box", crate, M.Block, Vector3.Zero, new Vector3(0.86f), Palette.Wood, shadow: shadow);
        // Rims reach 0.46 from the centre and the box 0.43, so they stand proud of it and their
        // faces don't coincide.
        foreach (var y in (float[])[-0.42f, 0.42f])
            Shape("Rim", crate, M.Block, new Vector3(0f, y, 0f), new Vector3(0.92f, 0.1f, 0.92f), Palette.WoodDark);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.42f, -0.42f), (0.42f, -0.42f), (-0.42f, 0.42f), (0.42f, 0.42f)])
            Shape("Corner", crate, M.Block, new Vector3(x, 0f, z), new Vector3(0.1f, 0.86f, 0.1f), Palette.WoodDark);
        foreach (var z in (float[])[-0.44f, 0.44f])
            Shape("Brace", crate, M.Block, new Vector3(0f, 0f, z), new Vector3(1.05f, 0.1f, 0.03f), Palette.WoodDark, new Vector3(0f, 0f, 45f));
    }

    /// <summary>
    /// Makes the root and the node for its visible parts. Callers must attach shapes to Model and
    /// return Item; a shape put on the root would stay visible when the model is hidden.
    /// </summary>
    private static (SceneObject Item, SceneObject Model) Item(SceneObject? parent, string name, Vector3 size)
    {
        var item = Node(name, parent);
        item.Tag = Tag;
        var model = Node(Model, item);
        // The centre is half the height, so the box stands on y = 0: a height of 1.2 gives a
        // centre at 0.6.
        item.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y / 2f, 0f) });
        return (item, model);
    }
}
