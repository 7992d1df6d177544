using System.Numerics;
using Breakaway.Art;
using Breakaway.Course.Patches.ItemStealing;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// The start patches: the prison yard the runner starts in, the cell block behind him and a guarded brick wall
/// ahead, to blow open after the odd-one-out picker. Each index has its own brick colour, and beside it the
/// extra object of the same index: a cash van to rob on theft levels, a parked police car on escape levels.
/// </summary>
public static class StartPatches
{
    /// <summary>Enough start patches that the stored start index cycles with the promise of the start text (see <see cref="HasTheft"/>).</summary>
    public const int Count = 5;

    /// <summary>Where the start patches stand: the runner's start is 10 units in.</summary>
    public static readonly Vector3 At = new(-10f, 0f, 0f);

    // A run-up of three and a half seconds before the first stop, with the van and the wall in sight.
    public const float TheftX = 32f;
    public const float TriggerX = 44f;
    public const float WallX = 48f;
    public const float Length = 60f;

    private static readonly Colour[] Bricks =
    [
        Palette.Brick, Colour.Lerp(Palette.Brick, Palette.WoodDark, 0.35f), Colour.Lerp(Palette.Brick, Palette.BrickMortar, 0.25f),
        Colour.Lerp(Palette.Brick, Palette.MetalDark, 0.3f), Colour.Lerp(Palette.Brick, Palette.KerbRed, 0.4f),
    ];

    /// <summary>
    /// Start index k is met on levels k + 1, k + 6, k + 11…: the last index always falls on a level the start
    /// text calls an escape, the others on theft levels (apart from the very first level, which starts with 0).
    /// </summary>
    public static bool HasTheft(int index) => index < Count - 1;

    public static (SceneObject[] Patches, SceneObject[] Extras) Build(Scene scene, CourseMiniGames miniGames, Func<int, SceneObject[]> rewardTemplates)
    {
        // One picker serves every start patch: only one of them is on a course.
        var picker = miniGames.StartPicker(scene, "StartPicker");
        var patches = new SceneObject[Count];
        var extras = new SceneObject[Count];
        for (var k = 0; k < Count; k++)
        {
            patches[k] = Patch(scene, k, picker);
            var beside = At + new Vector3(TheftX, 0f, TheftSpots.VanSide);
            extras[k] = HasTheft(k) ? TheftSpots.CashVan(scene, $"CashVan{k}", beside, rewardTemplates(k)) : TheftSpots.PoliceCar(scene, $"ParkedPoliceCar{k}", beside);
        }
        return (patches, extras);
    }

    private static SceneObject Patch(Scene scene, int k, SceneObject picker)
    {
        var frame = PatchFrames.Create(scene, $"StartPatch{k}", At, TriggerX, Length);
        Roadside.CellBlock(scene, frame.Root, 0f);
        Roadside.Watchtower(scene, frame.Root, new Vector3(8f, 0f, -(Roadside.Edge + 3f)));
        Roadside.Lamp(scene, frame.Root, 20f, k % 2 == 0 ? 1f : -1f);
        Roadside.Crates(scene, frame.Root, new Vector3(26f, 0f, -(Roadside.Edge + 0.5f)));
        Roadside.Lamp(scene, frame.Root, 40f, k % 2 == 0 ? -1f : 1f);
        Roadside.Watchtower(scene, frame.Root, new Vector3(WallX + 2f, 0f, Roadside.Edge + 3f));
        var parts = WallBlastParts.Build(scene, frame.Root, WallX, Bricks[k]);
        PatchKinds.WallBlast(frame, parts, picker);
        return frame.Root;
    }
}
