using System.Numerics;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// A stretch of road along +x, centred on its object: asphalt with dashed white lines between the three
/// lanes and red-and-white kerb blocks along both edges. Its surface is at y = 0.
/// </summary>
public static class RoadSegment
{
    public const float DashLength = 2.4f;
    public const float DashGap = 3.6f;
    public const float KerbLength = 2f;

    public static SceneObject Build(SceneObject? parent, float length = 24f, float width = 6f, float laneSpacing = 2f)
    {
        var road = Node("RoadSegment", parent);
        Shape("Asphalt", road, M.Strip, new Vector3(0f, 0.005f, 0f), new Vector3(length, 1f, width), Palette.Asphalt);
        Shape("Shoulder", road, M.Strip, new Vector3(0f, 0.003f, 0f), new Vector3(length, 1f, width + 0.5f), Palette.AsphaltDark);
        for (var x = DashGap / 2f; x + DashLength <= length; x += DashLength + DashGap)
        {
            foreach (var z in (float[])[-laneSpacing / 2f, laneSpacing / 2f])
                Shape("Dash", road, M.Tile, new Vector3(x + DashLength / 2f - length / 2f, 0.012f, z), LaneDash.Footprint(DashLength, 0.16f), Palette.LanePaint).Texture = LaneDash.Picture;
        }
        var kerbs = (int)MathF.Floor(length / KerbLength);
        for (var i = 0; i < kerbs; i++)
        {
            var colour = i % 2 == 0 ? Palette.KerbRed : Palette.KerbWhite;
            var x = (i + 0.5f) * KerbLength - kerbs * KerbLength / 2f;
            foreach (var side in (float[])[-1f, 1f])
                Shape("Kerb", road, M.Block, new Vector3(x, 0.08f, side * (width / 2f + 0.2f)), new Vector3(KerbLength, 0.16f, 0.4f), colour);
        }
        return road;
    }
}
