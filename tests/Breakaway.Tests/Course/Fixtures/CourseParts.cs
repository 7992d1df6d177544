using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Runner;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>Builders of the course pieces the rules need: patches with their trigger and end, mini-games, volumes, a finish.</summary>
public static class CourseParts
{
    public const float PatchLength = 20f;
    public const float TriggerAt = 5f;

    public static readonly AnimationController FinishController = new AnimationControllerBuilder("Finish")
        .Trigger("Finish")
        .State("Closed", new AnimationClip("Closed", 1f, loop: true))
        .State("Open", new AnimationClip("Open", 1f))
        .Transition("Closed", "Open", trigger: "Finish")
        .Build();

    public static SceneObject Volume(Scene scene, string name, string tag, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var volume = scene.CreateObject(name, parent);
        volume.Tag = tag;
        if (parent is null) volume.Transform.Position = position;
        else volume.Transform.LocalPosition = position;
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return volume;
    }

    /// <summary>A solid box with a tag, fixed in the world.</summary>
    public static SceneObject Solid(Scene scene, string name, string tag, Vector3 position, Vector3 size)
    {
        var obj = scene.CreateObject(name);
        obj.Tag = tag;
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    /// <summary>An inactive mini-game object with two children to hide.</summary>
    public static TestMiniGame MiniGame(Scene scene, string name)
    {
        var root = scene.CreateObject(name, active: false);
        scene.CreateObject("Board", root);
        scene.CreateObject("Controls", root);
        return root.AddComponent<TestMiniGame>();
    }

    /// <summary>
    /// A patch object (inactive unless asked) with its "MiniGameTrigger" volume 5 units in and its end point
    /// 20 units along +z.
    /// </summary>
    public static TestPatch Patch(Scene scene, string name, Vector3 position, bool active = false, params TestMiniGame[] miniGames)
    {
        var root = scene.CreateObject(name, active: active);
        root.Transform.Position = position;
        var trigger = Volume(scene, "MiniGameTrigger", Tags.MiniGameTrigger, new Vector3(0, 1, TriggerAt), new Vector3(6, 3, 1), root);
        trigger.AddComponent<MinigameTrigger>();
        var end = scene.CreateObject("End", root);
        end.Transform.LocalPosition = new Vector3(0, 0, PatchLength);
        var patch = root.AddComponent<TestPatch>();
        patch.nextPatchPoint = end;
        patch.minigamesObjs = [.. miniGames.Select(m => m.Owner)];
        return patch;
    }

    /// <summary>A finish point at <paramref name="z"/> with its "FinishTrigger" child 3 units before it and two effects.</summary>
    public static FinishPoint Finish(Scene scene, float z)
    {
        var root = Volume(scene, "FinishPoint", Tags.GameComplete, new Vector3(0, 1, z), new Vector3(6, 3, 1));
        Volume(scene, "FinishTrigger", Tags.FinishTrigger, new Vector3(0, 0, -3), new Vector3(6, 3, 1), root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = FinishController;
        var finish = root.AddComponent<FinishPoint>();
        finish.finishAnim = animator;
        finish.finishParticles = [scene.CreateObject("ConfettiLeft", root, active: false), scene.CreateObject("ConfettiRight", root, active: false)];
        return finish;
    }
}
