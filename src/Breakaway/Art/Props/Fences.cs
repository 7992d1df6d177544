/*
 * Builds two kinds of fence, each as one node centred on the road with its parts laid out along z.
 * Both methods first hand that node to ObstacleCollider.ApplyTo, which sets the tag and adds a box
 * covering the full width, and then add the visible shapes. The look and the contact volume are
 * therefore sized separately, and a change of height must suit both.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// Fences across the road (spanning z) for the runner to jump. Each variant's own object carries its one
/// collider, which the fence patch switches off for the jump; by default a deadly wire volume.
/// </summary>
public static class Fences
{
    public const float Width = 7.2f;
    /// <summary>
    /// Used when the caller passes null. A static readonly value cannot be a parameter default, so
    /// the optional parameters are nullable and fall back to this.
    /// </summary>
    public static readonly ObstacleCollider Deadly = new("BarbedWire", IsTrigger: true);

    private static readonly Colour Paint = Colour.Hex("#F6EBDD");

    /// <summary>A picket fence: painted pointed slats on two rails between sturdy posts.</summary>
    public static SceneObject Wooden(SceneObject? parent, ObstacleCollider? collider = null)
    {
        // The box is 0.15 taller than this, so it is 1.3 high and centred at 0.65. That puts its
        // bottom on the ground and its top about level with the post caps.
        const float height = 1.15f;
        var fence = Node("WoodenFence", parent);
        (collider ?? Deadly).ApplyTo(fence, new Vector3(0.4f, height + 0.15f, Width), new Vector3(0f, (height + 0.15f) / 2f, 0f));
        foreach (var y in (float[])[0.35f, 0.85f])
            Shape("Rail", fence, M.Block, new Vector3(0.1f, y, 0f), new Vector3(0.08f, 0.14f, Width), Palette.Wood);
        // Runs from z = -3.4 in steps of 0.36 and stops before 3.5, giving 20 pickets with the
        // last at 3.44. Each is 0.22 wide, which leaves gaps of 0.14.
        for (var z = -Width / 2f + 0.2f; z < Width / 2f - 0.1f; z += 0.36f)
        {
            Shape("Picket", fence, M.Block, new Vector3(0f, height / 2f - 0.05f, z), new Vector3(0.06f, height - 0.1f, 0.22f), Paint);
            // A 0.16 square turned 45 degrees is about 0.226 across its diagonal, close to the
            // picket's width. Its lower half sinks into the slat and its upper corner makes the
            // tip, at about 1.14.
            Shape("Point", fence, M.Block, new Vector3(0f, height - 0.12f, z), new Vector3(0.06f, 0.16f, 0.16f), Paint, new Vector3(45f, 0f, 0f));
        }
        // Four posts divide the width into three equal bays of 2.4.
        foreach (var z in (float[])[-Width / 2f, -Width / 6f, Width / 6f, Width / 2f])
        {
            Shape("Post", fence, M.Block, new Vector3(0.06f, (height + 0.1f) / 2f, z), new Vector3(0.2f, height + 0.1f, 0.2f), Palette.WoodDark);
            Shape("Cap", fence, M.Block, new Vector3(0.06f, height + 0.13f, z), new Vector3(0.26f, 0.06f, 0.26f), Palette.Wood);
        }
        return fence;
    }

    /// <summary>A chain-link panel between steel posts, with barbed wire strung along the top.</summary>
    public static SceneObject ChainLink(SceneObject? parent, ObstacleCollider? collider = null)
    {
        const float height = 1.3f;
        var fence = Node("ChainLinkFence", parent);
        (collider ?? Deadly).ApplyTo(fence, new Vector3(0.4f, height + 0.3f, Width), new Vector3(0f, (height + 0.3f) / 2f, 0f));
        var mesh = PropTextures.ChainLink;
        // Two faces, so the see-through mesh shows from either side.
        foreach (var turn in (float[])[-90f, 90f])
        {
            var panel = Decal("Mesh", fence, mesh, new Vector3(0f, height / 2f, 0f), new Vector2(Width, height), new Vector3(0f, turn, 0f));
            panel.Colour = Palette.Metal.WithAlpha(0.95f);
        }
        foreach (var y in (float[])[0.04f, height])
            Shape("Rail", fence, M.Tube, new Vector3(0f, y, 0f), new Vector3(0.06f, Width, 0.06f), Palette.MetalDark, new Vector3(90f, 0f, 0f));
        foreach (var z in (float[])[-Width / 2f, -Width / 6f, Width / 6f, Width / 2f])
        {
            Shape("Post", fence, M.Tube, new Vector3(0f, (height + 0.35f) / 2f, z), new Vector3(0.1f, height + 0.35f, 0.1f), Palette.MetalDark);
            Shape("Arm", fence, M.Block, new Vector3(0f, height + 0.3f, z), new Vector3(0.05f, 0.05f, 0.05f), Palette.MetalDark);
        }
        foreach (var y in (float[])[height + 0.12f, height + 0.3f])
        {
            Shape("Wire", fence, M.Tube, new Vector3(0f, y, 0f), new Vector3(0.02f, Width, 0.02f), Palette.BarbedWire, new Vector3(90f, 0f, 0f));
            // Places barbs from z = -3.45 to 3.45, 24 positions on each wire. Two crossed shapes
            // at each position make 96 barb shapes per fence, so a smaller step soon adds many
            // objects.
            for (var z = -Width / 2f + 0.15f; z < Width / 2f; z += 0.3f)
            {
                Shape("Barb", fence, M.Block, new Vector3(0f, y, z), new Vector3(0.02f, 0.14f, 0.02f), Palette.BarbedWire, new Vector3(45f, 0f, 0f));
                Shape("Barb", fence, M.Block, new Vector3(0f, y, z), new Vector3(0.02f, 0.14f, 0.02f), Palette.BarbedWire, new Vector3(-45f, 0f, 0f));
            }
        }
        return fence;
    }
}
