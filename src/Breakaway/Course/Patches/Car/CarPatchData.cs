using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Patches.Car;

/// <summary>The car patch kind on the course: its car variants, its mini-games, and the two streets it stands in.</summary>
public static class CarPatchData
{
    public static UnblockCarPatch Attach(PatchFrame frame, Animator[] variants, SceneObject[] miniGames)
    {
        var patch = frame.Finish(frame.Root.AddComponent<UnblockCarPatch>(), miniGames);
        patch.BlockObjs = variants;
        return patch;
    }

    /// <summary>A car left across a town street, lamps along the kerbs.</summary>
    public static SceneObject Street(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "CarStreet", MiddlePatches.Parked, MiddlePatches.TriggerX);
        Attach(frame, CarParts.Build(frame.Root, MiddlePatches.ObstacleX), miniGames);
        Roadside.Lamp(scene, frame.Root, 6f, 1f);
        Roadside.Lamp(scene, frame.Root, 20f, -1f);
        Roadside.Lamp(scene, frame.Root, 30f, 1f);
        return frame.Root;
    }

    /// <summary>A car pulled out of a depot across the road, crates stacked by its gate.</summary>
    public static SceneObject Depot(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "CarDepot", MiddlePatches.Parked, MiddlePatches.TriggerX);
        Attach(frame, CarParts.Build(frame.Root, MiddlePatches.ObstacleX), miniGames);
        Roadside.Crates(scene, frame.Root, new System.Numerics.Vector3(MiddlePatches.ObstacleX + 3f, 0f, -(Roadside.Edge + 0.8f)));
        Roadside.Crates(scene, frame.Root, new System.Numerics.Vector3(8f, 0f, Roadside.Edge + 0.6f));
        Roadside.Lamp(scene, frame.Root, 26f, -1f);
        return frame.Root;
    }
}
