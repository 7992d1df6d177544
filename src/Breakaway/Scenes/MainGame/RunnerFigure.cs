using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The runner's visible body, all under one direct child so a death can hide it in one go. Limbs hang from
/// pivots at the shoulders and hips, so the clips swing them by turning the pivots.
/// </summary>
public static class RunnerFigure
{
    public const string Body = "Body";
    public const string Torso = "Body/Torso";
    public const string Head = "Body/Head";
    public const string ArmLeft = "Body/ArmL";
    public const string ArmRight = "Body/ArmR";
    public const string LegLeft = "Body/LegL";
    public const string LegRight = "Body/LegR";

    public static SceneObject Build(Scene scene, SceneObject runner)
    {
        var body = scene.CreateObject("Body", runner);
        Part(scene, "Torso", body, new Vector3(0, 1.12f, 0));
        Part(scene, "Head", body, new Vector3(0, 1.68f, 0));
        Limb(scene, "ArmL", body, new Vector3(-0.33f, 1.42f, 0));
        Limb(scene, "ArmR", body, new Vector3(0.33f, 1.42f, 0));
        Limb(scene, "LegL", body, new Vector3(-0.14f, 0.82f, 0));
        Limb(scene, "LegR", body, new Vector3(0.14f, 0.82f, 0));
        return body;
    }

    private static SceneObject Part(Scene scene, string name, SceneObject parent, Vector3 at)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        return part;
    }

    /// <summary>A pivot with the limb hanging below it.</summary>
    private static SceneObject Limb(Scene scene, string name, SceneObject parent, Vector3 pivot)
    {
        var joint = Part(scene, name, parent, pivot);
        Part(scene, "Segment", joint, new Vector3(0, -0.38f, 0));
        return joint;
    }
}
