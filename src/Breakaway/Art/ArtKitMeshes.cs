using Breakaway.Host.Rendering;

namespace Breakaway.Art;

/// <summary>
/// The few low-poly shapes every model of the kit is built from. Equal meshes are uploaded once by the
/// window and drawn in one batch per shape, so the kit sticks to this short list.
/// </summary>
public static class ArtKitMeshes
{
    public static readonly Mesh Block = Mesh.Box;

    /// <summary>Heads, crowns of trees, snowballs.</summary>
    public static readonly Mesh Ball = Mesh.SphereOf(12, 8);

    /// <summary>Hands, feet, shoulders and small round details.</summary>
    public static readonly Mesh Bead = Mesh.SphereOf(8, 6);

    /// <summary>Eyes, buttons and faceted rocks.</summary>
    public static readonly Mesh Pebble = Mesh.SphereOf(6, 4);

    /// <summary>Limbs, bodies, posts and pipes.</summary>
    public static readonly Mesh Tube = Mesh.CylinderOf(10);

    /// <summary>
    /// Wheels and flat discs, where a rounder edge shows. Flat shapes are drawn with half their sides
    /// by the window (it judges roundness by the thinnest side), so this one has sides to spare.
    /// </summary>
    public static readonly Mesh Wheel = Mesh.CylinderOf(28);

    /// <summary>Pine tiers, noses, roofs of warning lights.</summary>
    public static readonly Mesh Spike = Mesh.ConeOf(10);

    /// <summary>Soft-edged blocks: car bodies, cabins, crates' lids.</summary>
    public static readonly Mesh Slab = Mesh.RoundedBox(0.2f);

    /// <summary>Flat marks and pictures.</summary>
    public static readonly Mesh Tile = Mesh.PlaneOf(1);

    /// <summary>Road surfaces: long enough to need a few vertices for the fog.</summary>
    public static readonly Mesh Strip = Mesh.PlaneOf(4);

    /// <summary>Large flat ground, split so fog shades it smoothly.</summary>
    public static readonly Mesh Field = Mesh.PlaneOf(16);

    /// <summary>Every shape above, for tests and budgets.</summary>
    public static IReadOnlyList<Mesh> All { get; } = [Block, Ball, Bead, Pebble, Tube, Wheel, Spike, Slab, Tile, Strip, Field];
}
