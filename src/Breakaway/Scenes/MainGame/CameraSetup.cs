using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The main camera behind and above the runner, tilted down the road so a portrait screen shows him in its
/// lower part and the obstacles coming. It trails him along x; after a death it closes in on the ragdoll.
/// </summary>
public static class CameraSetup
{
    public const string Name = "Main Camera";

    /// <summary>From the runner to the camera while he runs.</summary>
    public static readonly Vector3 RunOffset = new(-8.5f, 8.2f, 0f);

    /// <summary>
    /// From what the camera turns to at a loss (the ragdoll, the wrong item at the wall) to the camera: as far back
    /// as the run and lower, so a wrong item four units past the runner still has him in the lower part of the view.
    /// The wrong item stands on the bomb's spot, a little off the road's middle; the sideways part takes that back
    /// so both guards of the wall stay in view.
    /// </summary>
    public static readonly Vector3 DeathOffset = new(-8.8f, 5f, -0.6f);

    /// <summary>From the caught runner to the camera: nearer, same angle, the guards ahead of him in view.</summary>
    public static readonly Vector3 CaptureOffset = new(-5.6f, 5.4f, 0f);

    /// <summary>How far down the road, from the runner, the view is centred.</summary>
    public const float LookAhead = 9f;

    public const float FieldOfView = 55f;

    public static CameraFollow Build(Scene scene, SceneObject runner)
    {
        var cameraObject = scene.CreateObject(Name);
        cameraObject.Tag = Camera.MainTag;
        var at = runner.Transform.Position;
        cameraObject.Transform.LocalPosition = at + RunOffset;
        cameraObject.Transform.LookAt(at + new Vector3(LookAhead, 0f, 0f));

        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = FieldOfView;
        // Past the fog's end nothing shows, so nothing further is drawn.
        camera.FarClip = 170f;

        var follow = cameraObject.AddComponent<CameraFollow>();
        follow.SetTarget(runner.Transform);
        follow.offset = RunOffset;
        follow.deathOffset = DeathOffset;
        return follow;
    }
}
