using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// The guard patch's lane targets: "Lane0", "Lane1" and "Lane2" across the road at z = −spacing, 0 and
/// +spacing (lane 0 toward −z), each a red-and-white target on the road with a bobbing arrow above it.
/// </summary>
public static class LaneMarkers
{
    public const string Arrow = "Arrow";
    public const string Target = "Target";

    public static AnimationClip PulseClip { get; } = new("Pulse", 0.8f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition(Arrow, (0f, new Vector3(0f, 1.5f, 0f)), (0.4f, new Vector3(0f, 1.15f, 0f)), (0.8f, new Vector3(0f, 1.5f, 0f))),
            AnimationTrack.LocalScale(Target, (0f, Vector3.One), (0.4f, new Vector3(1.12f, 1f, 1.12f)), (0.8f, Vector3.One)),
        ],
    };

    public static AnimationController Controller { get; } = new AnimationControllerBuilder("LaneMarker").State("Pulse", PulseClip).Build();

    /// <summary>The three markers under one holder; inactive by default, as the guard patch shows only the aimed one.</summary>
    public static SceneObject Build(SceneObject? parent, float spacing = 2f, bool active = false)
    {
        var holder = Node("LaneMarkers", parent);
        for (var lane = 0; lane < 3; lane++) Marker(holder, $"Lane{lane}", new Vector3(0f, 0f, (lane - 1) * spacing)).SetActive(active);
        return holder;
    }

    /// <summary>One marker.</summary>
    public static SceneObject Marker(SceneObject? parent, string name = "LaneMarker", Vector3 at = default)
    {
        var marker = Node(name, parent, at);
        var target = Node(Target, marker);
        Shape("Ring", target, M.Wheel, new Vector3(0f, 0.02f, 0f), new Vector3(1.5f, 0.02f, 1.5f), Palette.KerbRed);
        Shape("Gap", target, M.Wheel, new Vector3(0f, 0.03f, 0f), new Vector3(1.05f, 0.02f, 1.05f), Palette.KerbWhite);
        Shape("Bull", target, M.Wheel, new Vector3(0f, 0.04f, 0f), new Vector3(0.55f, 0.02f, 0.55f), Palette.KerbRed);
        var arrow = Node(Arrow, marker, new Vector3(0f, 1.5f, 0f));
        Shape("Head", arrow, M.Spike, Vector3.Zero, new Vector3(0.55f, 0.5f, 0.55f), Palette.KerbRed, new Vector3(180f, 0f, 0f));
        Shape("Shaft", arrow, M.Block, new Vector3(0f, 0.45f, 0f), new Vector3(0.2f, 0.45f, 0.2f), Palette.KerbRed);
        marker.AddComponent(new Animator { Controller = Controller });
        return marker;
    }
}
