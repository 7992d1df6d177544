using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame;

/// <summary>The ground the course stands on and the road down its middle, long enough for a whole course.</summary>
public static class WorldSetup
{
    public const string GroundTag = "Ground";

    /// <summary>The road runs along +x from a little behind the start to well past the longest course.</summary>
    public const float RoadStart = -40f;
    public const float RoadEnd = 460f;
    public const float RoadWidth = 6f;
    public const float GroundWidth = 160f;

    public static float RoadLength => RoadEnd - RoadStart;

    public static SceneObject Build(Scene scene)
    {
        var ground = scene.CreateObject("Ground");
        ground.Tag = GroundTag;
        ground.Transform.LocalPosition = new Vector3((RoadStart + RoadEnd) / 2f, -0.5f, 0f);
        // The top face is the road surface at y = 0.
        ground.AddComponent<BoxCollider>().Size = new Vector3(RoadLength, 1f, GroundWidth);

        var road = scene.CreateObject("Road", ground);
        road.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        return ground;
    }
}
