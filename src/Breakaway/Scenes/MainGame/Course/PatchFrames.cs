using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Runner;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// What every patch has: a stretch of the road along +x (the road itself is the world's), the patch's
/// "MiniGameTrigger" volume across it and its end point, where the next patch begins. Patches start
/// inactive; the course builder places and shows them.
/// </summary>
public static class PatchFrames
{
    public const float Length = 36f;
    public const float RoadHalfWidth = 3f;
    public const string EndName = "NextPatchPoint";

    /// <summary>A patch root at <paramref name="at"/>; a trigger <paramref name="triggerX"/> along it unless that is null.</summary>
    public static PatchFrame Create(Scene scene, string name, Vector3 at, float? triggerX, float length = Length)
    {
        var root = scene.CreateObject(name, active: false);
        root.Transform.Position = at;
        SceneObject? trigger = null;
        if (triggerX is { } x)
        {
            trigger = Props.Volume(scene, "MiniGameTrigger", Tags.MiniGameTrigger, root, new Vector3(x, 1.5f, 0f), new Vector3(0.6f, 3f, 2f * RoadHalfWidth));
            trigger.AddComponent<MinigameTrigger>();
        }
        var end = Props.Empty(scene, EndName, root, new Vector3(length, 0f, 0f));
        return new PatchFrame(root, trigger, end);
    }

    /// <summary>Hooks the patch behaviour up to its end point and mini-games.</summary>
    public static T Finish<T>(this PatchFrame frame, T patch, params SceneObject[] miniGames) where T : Patch
    {
        patch.nextPatchPoint = frame.End;
        patch.minigamesObjs = miniGames;
        return patch;
    }
}
