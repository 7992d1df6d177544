using System.Numerics;
using Breakaway.Art;
using Breakaway.Course.Patches.Car;
using Breakaway.Course.Patches.Doughnut;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Guard;
using Breakaway.Course.Patches.Slide;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// The pool the course builder draws the middle of a course from: two fence patches, two barrier patches, a
/// guarded wall, two cars across the road, two doughnut patches and two armed guards. Patches of one kind list the
/// same mini-game objects, two of each game (one per patch of that kind), so whichever two are drawn, each gets its own.
/// </summary>
public static class MiddlePatches
{
    /// <summary>Authored well off the road; the builder moves the ones it draws into place.</summary>
    public static readonly Vector3 Parked = new(0f, 0f, -200f);

    public const float TriggerX = 12f;
    public const float ObstacleX = 17f;

    public static SceneObject[] Build(Scene scene, CourseMiniGames miniGames)
    {
        SceneObject[] hoops = [miniGames.Hoops(scene, "HoopStackA"), miniGames.Hoops(scene, "HoopStackB")];
        SceneObject[] cards = [miniGames.Cards(scene, "MemoryCardsA"), miniGames.Cards(scene, "MemoryCardsB")];
        SceneObject[] colours = [miniGames.Colour(scene, "ColorPuzzleA"), miniGames.Colour(scene, "ColorPuzzleB")];
        SceneObject[] candies = [miniGames.Candy(scene, "CandyMatchA"), miniGames.Candy(scene, "CandyMatchB")];
        var picker = miniGames.Picker(scene, "Picker");
        SceneObject[] sliders = [miniGames.Slider(scene, "UnblockSliderA"), miniGames.Slider(scene, "UnblockSliderB")];
        SceneObject[] chases = [miniGames.Chase(scene, "PoliceChaseA"), miniGames.Chase(scene, "PoliceChaseB")];
        SceneObject[] meters = [miniGames.Meter(scene, "TimingMeterA"), miniGames.Meter(scene, "TimingMeterB")];
        SceneObject[] dodges = [miniGames.Dodge(scene, "DirectionDodgeA"), miniGames.Dodge(scene, "DirectionDodgeB")];
        SceneObject[] shapes = [miniGames.Shapes(scene, "ShapesA"), miniGames.Shapes(scene, "ShapesB")];
        SceneObject[] fenced = [.. hoops, .. meters, .. colours];
        SceneObject[] slid = [.. cards, .. candies];
        SceneObject[] guarded = [.. dodges, .. meters, .. shapes];
        return
        [
            Farm(scene, fenced),
            Yard(scene, fenced),
            Checkpoint(scene, slid),
            Roadworks(scene, slid),
            GuardedWall(scene, picker),
            GuardPost(scene, guarded),
            GuardBridge(scene, guarded),
            CarPatchData.Street(scene, sliders),
            CarPatchData.Depot(scene, sliders),
            DoughnutPatchData.Corner(scene, chases),
            DoughnutPatchData.Patrol(scene, chases),
        ];
    }

    /// <summary>A guard on a sandbagged post by the road, aiming down the lanes.</summary>
    private static SceneObject GuardPost(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "GuardPost", Parked, TriggerX);
        PatchKinds.Guard(frame, GuardParts.Post(scene, frame.Root), miniGames);
        Roadside.Crates(scene, frame.Root, new Vector3(6f, 0f, Roadside.Edge + 0.8f));
        Roadside.Lamp(scene, frame.Root, 20f, 1f);
        return frame.Root;
    }

    /// <summary>A guard on a footbridge over the road, a watch booth at each end.</summary>
    private static SceneObject GuardBridge(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "GuardBridge", Parked, TriggerX);
        PatchKinds.Guard(frame, GuardParts.Bridge(scene, frame.Root), miniGames);
        Roadside.Watchtower(scene, frame.Root, new Vector3(8f, 0f, -(Roadside.Edge + 3f)));
        return frame.Root;
    }

    /// <summary>A fence between fields, hay bales on the verge.</summary>
    private static SceneObject Farm(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "FenceFarm", Parked, TriggerX);
        PatchKinds.Fence(frame, FenceParts.Build(scene, frame.Root, ObstacleX), miniGames);
        Roadside.HayBale(scene, frame.Root, new Vector3(8f, 0f, Roadside.Edge + 1f));
        Roadside.HayBale(scene, frame.Root, new Vector3(10f, 0f, Roadside.Edge + 2.5f));
        Roadside.HayBale(scene, frame.Root, new Vector3(26f, 0f, -(Roadside.Edge + 1.5f)));
        return frame.Root;
    }

    /// <summary>A fence at the back of a storage yard.</summary>
    private static SceneObject Yard(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "FenceYard", Parked, TriggerX);
        PatchKinds.Fence(frame, FenceParts.Build(scene, frame.Root, ObstacleX), miniGames);
        Roadside.Crates(scene, frame.Root, new Vector3(6f, 0f, -(Roadside.Edge + 0.6f)));
        Roadside.Crates(scene, frame.Root, new Vector3(22f, 0f, Roadside.Edge + 0.6f));
        Roadside.Lamp(scene, frame.Root, 14f, 1f);
        Roadside.Lamp(scene, frame.Root, 30f, -1f);
        return frame.Root;
    }

    /// <summary>A barrier at a road checkpoint, with a guard hut.</summary>
    private static SceneObject Checkpoint(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "BarrierCheckpoint", Parked, TriggerX);
        PatchKinds.Slide(frame, SlideParts.Build(scene, frame.Root, ObstacleX), miniGames);
        var hut = Props.Empty(scene, "GuardHut", frame.Root, new Vector3(ObstacleX + 1.5f, 0f, -(Roadside.Edge + 1.2f)));
        Props.Shape(scene, hut, Mesh.RoundedBox(0.1f), new Vector3(0f, 1.3f, 0f), new Vector3(2f, 2.6f, 2f), Palette.PanelFill, "Hut").BlobShadow = true;
        Props.Block(scene, hut, new Vector3(0f, 2.7f, 0f), new Vector3(2.4f, 0.2f, 2.4f), Palette.GuardBlue, "Roof");
        Props.Block(scene, hut, new Vector3(0f, 1.6f, 1.01f), new Vector3(1.2f, 0.8f, 0.02f), Palette.CarGlass, "Window");
        Roadside.Lamp(scene, frame.Root, 6f, 1f);
        return frame.Root;
    }

    /// <summary>A barrier across roadworks, cones along the kerb.</summary>
    private static SceneObject Roadworks(Scene scene, SceneObject[] miniGames)
    {
        var frame = PatchFrames.Create(scene, "BarrierRoadworks", Parked, TriggerX);
        PatchKinds.Slide(frame, SlideParts.Build(scene, frame.Root, ObstacleX), miniGames);
        for (var x = 4f; x < 30f; x += 3f)
            Roadside.Cone(scene, frame.Root, new Vector3(x, 0f, (x % 2f < 1f ? 1f : -1f) * (PatchFrames.RoadHalfWidth + 0.5f)));
        return frame.Root;
    }

    /// <summary>A second prison wall with its guards, on the way out.</summary>
    private static SceneObject GuardedWall(Scene scene, SceneObject picker)
    {
        var frame = PatchFrames.Create(scene, "GuardedWall", Parked, TriggerX);
        var parts = WallBlastParts.Build(scene, frame.Root, ObstacleX - 1f, Colour.Lerp(Palette.Brick, Palette.Metal, 0.35f));
        PatchKinds.WallBlast(frame, parts, picker);
        Roadside.Watchtower(scene, frame.Root, new Vector3(ObstacleX + 3f, 0f, Roadside.Edge + 3f));
        return frame.Root;
    }
}
