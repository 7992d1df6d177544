/*
 * Builds the finish arch under one tagged node. Build loops over the two sides for pillars, bands
 * and balloons, then joins them with a beam carrying a banner on each face. Only the gate's own
 * node is given the tag here.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>An arch across the road (spanning z) with striped pillars, a chequered banner and bunches of balloons.</summary>
public static class FinishGate
{
    /// <summary>
    /// Measured between pillar centres; with pillars 0.55 thick, the clear opening is 7.05.
    /// </summary>
    public const float Width = 7.6f;
    public const float Height = 4.2f;

    public static SceneObject Build(SceneObject? parent, string tag = "FinishObj")
    {
        var gate = Node("FinishGate", parent);
        gate.Tag = tag;
        foreach (var side in (float[])[-1f, 1f])
        {
            var z = side * Width / 2f;
            Shape("Pillar", gate, M.Slab, new Vector3(0f, Height / 2f, z), new Vector3(0.55f, Height, 0.55f), Palette.KerbWhite, shadow: true);
            // Gives bands at 0.5, 1.5, 2.5 and 3.5, since the next, 4.5, is past the 3.9 limit.
            for (var y = 0.5f; y < Height - 0.3f; y += 1f)
                Shape("Band", gate, M.Block, new Vector3(0f, y, z), new Vector3(0.58f, 0.4f, 0.58f), Palette.KerbRed);
            // The offset becomes 0 on the -z side and 2 on the +z side, so the bunches start at
            // different confetti colours.
            Balloons(gate, new Vector3(0f, Height + 0.55f, z), (int)(side + 1f));
        }
        Shape("Beam", gate, M.Slab, new Vector3(0f, Height - 0.2f, 0f), new Vector3(0.5f, 1.15f, Width), Palette.KerbWhite);
        foreach (var turn in (float[])[-90f, 90f])
        {
            // The beam's faces are at x = ±0.25, so each banner sits 0.01 outside and is not
            // hidden by it.
            var x = turn < 0f ? -0.26f : 0.26f;
            Decal("Banner", gate, PropTextures.Chequered, new Vector3(x, Height - 0.2f, 0f), new Vector2(Width - 0.8f, 0.95f), new Vector3(0f, turn, 0f));
        }
        return gate;
    }

    private static void Balloons(SceneObject gate, Vector3 at, int offset)
    {
        for (var i = 0; i < 3; i++)
        {
            var colour = Palette.Confetti[(i + offset) % Palette.Confetti.Count];
            var angle = i * MathF.Tau / 3f;
            var place = at + new Vector3(MathF.Cos(angle) * 0.3f, i == 1 ? 0.2f : 0f, MathF.Sin(angle) * 0.3f);
            Shape("Balloon", gate, M.Bead, place, new Vector3(0.5f, 0.6f, 0.5f), colour);
        }
    }
}
