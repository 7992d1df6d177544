using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Figures;

/// <summary>A chunky backpack on the torso's back, with its flap, a pocket and the straps over the shoulders.</summary>
internal static class Backpack
{
    public static void Build(SceneObject torso, Colour colour)
    {
        var darker = Colour.Lerp(colour, Colour.Black, 0.2f);
        Shape("Backpack", torso, M.Slab, new Vector3(0f, 0.3f, -0.27f), new Vector3(0.42f, 0.5f, 0.2f), colour);
        Shape("Flap", torso, M.Block, new Vector3(0f, 0.5f, -0.28f), new Vector3(0.4f, 0.12f, 0.19f), darker);
        Shape("Pocket", torso, M.Block, new Vector3(0f, 0.17f, -0.37f), new Vector3(0.3f, 0.17f, 0.06f), darker);
        foreach (var x in (float[])[-0.19f, 0.19f])
            Shape("Strap", torso, M.Block, new Vector3(x, 0.36f, 0.12f), new Vector3(0.06f, 0.42f, 0.05f), darker);
    }
}
