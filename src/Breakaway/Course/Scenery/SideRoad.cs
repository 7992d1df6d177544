using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame.Course;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Course.Scenery;

/// <summary>
/// A country road crossing the course at right angles, with its dashed middle line and the "CrossRoads"
/// volume along it that clears the roadside scenery off it.
/// </summary>
public static class SideRoad
{
    public const string Name = "SideRoad";
    public const float Width = 5f;
    public const float Length = 150f;

    private const float DashLength = 1.8f;
    private const float DashGap = 2.2f;

    public static SceneObject Build(Scene scene, SceneObject patch, float x)
    {
        var road = Props.Empty(scene, Name, patch, new Vector3(x, 0f, 0f));
        // Under the course's own road surface, over the grass.
        Props.Shape(scene, road, M.Strip, new Vector3(0f, 0.006f, 0f), new Vector3(Width, 1f, Length), Palette.AsphaltDark, "Asphalt");
        for (var z = PatchFrames.RoadHalfWidth + 1.5f; z < Length / 2f; z += DashLength + DashGap)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var dash = Props.Shape(scene, road, M.Tile, new Vector3(0f, 0.008f, side * (z + DashLength / 2f)), LaneDash.Footprint(DashLength, 0.16f), Palette.LanePaint, "Dash");
                // The picture runs along the plane's x; turned, it runs along this road.
                dash.Transform.LocalRotation = Props.Yaw(90f);
                dash.Texture = LaneDash.Picture;
            }
        }
        var volume = Props.Volume(scene, "CrossRoads", SceneObject.Untagged, road, new Vector3(0f, 2f, 0f), new Vector3(Width + 1f, 4f, Length));
        // A look-only zone: rays that look for the ground or past the runner go through it.
        volume.Layer = Layers.IgnoreRaycast;
        volume.AddComponent<CrossRoads>();
        return road;
    }
}
