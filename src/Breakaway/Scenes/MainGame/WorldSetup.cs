using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The sun and sky, the grass the course stands on and the road down its middle: asphalt with dashed lane
/// lines and red-and-white kerbs, long enough for a whole course.
/// </summary>
public static class WorldSetup
{
    public const string GroundTag = "Ground";

    /// <summary>The road runs along +x from a little behind the start to well past the longest course.</summary>
    public const float RoadStart = -40f;
    public const float RoadEnd = 460f;
    public const float RoadWidth = 6f;
    public const float GroundWidth = 160f;

    /// <summary>The three lanes' centres across the road (z); the middle one is the runner's.</summary>
    public const float LaneSpacing = 2f;

    private const float DashLength = 2.4f;
    private const float DashGap = 3.6f;
    private const float KerbLength = 2f;

    public static float RoadLength => RoadEnd - RoadStart;

    /// <summary>Builds the world; returns the ground and its grass, which the scenery tints per theme.</summary>
    public static (SceneObject Ground, MeshRenderer Grass) Build(Scene scene)
    {
        Surroundings(scene);

        var ground = scene.CreateObject("Ground");
        ground.Tag = GroundTag;
        ground.Transform.LocalPosition = new Vector3((RoadStart + RoadEnd) / 2f, -0.5f, 0f);
        // The top face is the road surface at y = 0.
        ground.AddComponent<BoxCollider>().Size = new Vector3(RoadLength, 1f, GroundWidth);

        var grass = Piece(scene, "Grass", ground, new Vector3(0f, 0.5f, 0f), new Vector3(RoadLength, 1f, GroundWidth), Mesh.PlaneOf(48), Palette.GrassSummer);
        Road(scene, ground);
        return (ground, grass.GetComponent<MeshRenderer>()!);
    }

    private static void Surroundings(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(52f, 125f, 0f);
        var light = sun.AddComponent<DirectionalLight>();
        light.Colour = Palette.Sun;
        light.Intensity = 1.05f;

        var sky = sun.AddComponent<SkySettings>();
        sky.Top = Palette.SkyTop;
        sky.Horizon = Palette.SkyBottom;
        sky.FogColour = Palette.Fog;
        sky.FogStart = 45f;
        sky.FogEnd = 160f;
    }

    private static void Road(Scene scene, SceneObject ground)
    {
        Piece(scene, "Road", ground, new Vector3(0f, 0.51f, 0f), new Vector3(RoadLength, 1f, RoadWidth), Mesh.PlaneOf(16), Palette.Asphalt);
        // Marks sit on their own unscaled holder at road level, so each keeps its own size.
        var road = scene.CreateObject("RoadMarks", ground);
        road.Transform.LocalPosition = new Vector3(0f, 0.51f, 0f);
        var length = RoadLength;
        for (var x = DashGap; x + DashLength < length; x += DashLength + DashGap)
        {
            var along = x + DashLength / 2f - length / 2f;
            foreach (var lane in new[] { -LaneSpacing / 2f, LaneSpacing / 2f })
                Piece(scene, "Dash", road, new Vector3(along, 0.005f, lane), LaneDash.Footprint(DashLength, 0.16f), Mesh.Plane, Palette.LanePaint)
                    .GetComponent<MeshRenderer>()!.Texture = LaneDash.Picture;
        }
        var kerbs = 0;
        for (var x = 0f; x + KerbLength <= length; x += KerbLength, kerbs++)
        {
            var colour = kerbs % 2 == 0 ? Palette.KerbRed : Palette.KerbWhite;
            var along = x + KerbLength / 2f - length / 2f;
            foreach (var side in new[] { -1f, 1f })
                Piece(scene, "Kerb", road, new Vector3(along, 0.08f, side * (RoadWidth / 2f + 0.2f)), new Vector3(KerbLength, 0.16f, 0.4f), Mesh.Box, colour);
        }
    }

    private static SceneObject Piece(Scene scene, string name, SceneObject parent, Vector3 at, Vector3 size, Mesh mesh, Colour colour)
    {
        var piece = scene.CreateObject(name, parent);
        piece.Transform.LocalPosition = at;
        piece.Transform.LocalScale = size;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Colour = colour;
        return piece;
    }
}
