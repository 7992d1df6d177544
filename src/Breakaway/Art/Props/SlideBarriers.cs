using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// Barriers across the road at chest height, low enough that only sliding gets under. Each variant's own
/// object carries its collider round the bar (the slide patch switches it off); by default solid and
/// tagged as a sliding obstacle.
/// </summary>
public static class SlideBarriers
{
    public const float Width = 7.2f;
    public const float BarHeight = 1.2f;
    public static readonly ObstacleCollider Solid = new("SlidingObstacle", IsTrigger: false);

    private static readonly Colour HazardDark = Colour.Hex("#2B2B33");

    /// <summary>A striped boom arm between a control post with a warning light and a rest post.</summary>
    public static SceneObject BoomGate(SceneObject? parent, ObstacleCollider? collider = null)
    {
        var gate = Node("BoomGate", parent);
        (collider ?? Solid).ApplyTo(gate, new Vector3(0.5f, 0.5f, Width), new Vector3(0f, BarHeight, 0f));
        const int stripes = 9;
        var stripe = Width / stripes;
        for (var i = 0; i < stripes; i++)
        {
            var colour = i % 2 == 0 ? Palette.KerbRed : Palette.KerbWhite;
            Shape("Boom", gate, M.Block, new Vector3(0f, BarHeight, -Width / 2f + (i + 0.5f) * stripe), new Vector3(0.16f, 0.18f, stripe), colour);
        }
        Shape("ControlBox", gate, M.Slab, new Vector3(0f, 0.75f, -Width / 2f - 0.35f), new Vector3(0.55f, 1.5f, 0.55f), Palette.HazardYellow);
        Shape("Lamp", gate, M.Bead, new Vector3(0f, 1.6f, -Width / 2f - 0.35f), new Vector3(0.22f), Palette.KerbRed);
        Shape("Rest", gate, M.Block, new Vector3(0f, (BarHeight - 0.1f) / 2f, Width / 2f + 0.1f), new Vector3(0.14f, BarHeight - 0.1f, 0.14f), Palette.MetalDark);
        Shape("Fork", gate, M.Block, new Vector3(0f, BarHeight - 0.12f, Width / 2f + 0.1f), new Vector3(0.3f, 0.06f, 0.2f), Palette.MetalDark);
        return gate;
    }

    /// <summary>A fat pipe with hazard bands lying across two A-frame trestles.</summary>
    public static SceneObject LowPipe(SceneObject? parent, ObstacleCollider? collider = null)
    {
        var pipe = Node("LowPipe", parent);
        (collider ?? Solid).ApplyTo(pipe, new Vector3(0.6f, 0.6f, Width), new Vector3(0f, BarHeight, 0f));
        Shape("Pipe", pipe, M.Tube, new Vector3(0f, BarHeight, 0f), new Vector3(0.5f, Width, 0.5f), Palette.Metal, new Vector3(90f, 0f, 0f));
        for (var i = 0; i < 6; i++)
        {
            var z = -Width / 2f + 0.6f + i * (Width - 1.2f) / 5f;
            Shape("Band", pipe, M.Tube, new Vector3(0f, BarHeight, z), new Vector3(0.52f, 0.3f, 0.52f), i % 2 == 0 ? Palette.HazardYellow : HazardDark, new Vector3(90f, 0f, 0f));
        }
        foreach (var z in (float[])[-Width / 2f + 0.3f, Width / 2f - 0.3f])
        {
            Shape("Cap", pipe, M.Wheel, new Vector3(0f, BarHeight, z < 0 ? -Width / 2f : Width / 2f), new Vector3(0.58f, 0.08f, 0.58f), Palette.MetalDark, new Vector3(90f, 0f, 0f));
            foreach (var lean in (float[])[-18f, 18f])
                Shape("Leg", pipe, M.Block, new Vector3(lean * 0.012f, BarHeight / 2f - 0.05f, z), new Vector3(0.12f, BarHeight + 0.15f, 0.12f), Palette.HazardYellow, new Vector3(0f, 0f, lean));
            Shape("Saddle", pipe, M.Block, new Vector3(0f, BarHeight - 0.27f, z), new Vector3(0.6f, 0.1f, 0.2f), HazardDark);
        }
        return pipe;
    }
}
