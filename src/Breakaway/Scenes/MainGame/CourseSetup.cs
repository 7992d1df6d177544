using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Wardrobe;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The course of the game scene: every start, middle and final patch, inactive, the item-stealing spots beside
/// the start patches, the runner's contact rules with his ragdoll and flames, and the builder that lays out
/// one course from them when the scene begins, before the first frame of play.
/// </summary>
public static class CourseSetup
{
    public const string CoinCounterName = "CoinCounter";

    /// <summary>The course of the game scene, its reward coins flying to the HUD's coin counter.</summary>
    public static PatchManager Build(Scene scene, MainGameRefs refs, CourseMiniGames miniGames)
    {
        var counter = refs.Canvas.Owner.FindDescendant(CoinCounterName)
            ?? throw new InvalidOperationException($"The HUD has no '{CoinCounterName}' for the reward coins to fly to.");
        return Build(scene, refs.Runner, counter.Transform, CourseArt.Rewards, miniGames);
    }

    public static PatchManager Build(Scene scene, SceneObject runner, Transform coinCounter, RewardButtonsLook rewards, CourseMiniGames miniGames)
    {
        RunnerParts.Attach(scene, runner, scene.Runtime.System<OutfitLocker>().Worn.Look);
        SceneObject[] boards =
        [
            RewardButtonsTemplate.Build(scene, rewards, coinCounter, "RewardsVanLoot", "GRAB THE LOOT!", Palette.PanelHeader),
            RewardButtonsTemplate.Build(scene, rewards, coinCounter, "RewardsVanPick", "TAKE YOUR PICK!", Palette.ButtonGreen),
        ];
        var (starts, extras) = StartPatches.Build(scene, miniGames, _ => boards);
        var middles = MiddlePatches.Build(scene, miniGames);
        var finals = FinalPatches.Build(scene, StartPatches.Count);

        var builder = scene.CreateObject("PatchManager").AddComponent<PatchManager>();
        builder.startPatches = starts;
        builder.startingMiniGamePatch = extras;
        builder.allPatches = middles;
        builder.lastPatches = finals;
        return builder;
    }
}
