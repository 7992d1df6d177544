using Breakaway.Art.Figures;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Scenes.Launch;
using Breakaway.Scenes.MainGame;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class SceneCatalog
{
    public const string MainGame = "MainGame";

    /// <summary>The title screen asks for consent once, then hands over to the run.</summary>
    public const string First = LaunchScene.Name;

    public static void Register(SceneRegistry registry)
    {
        registry.Register(LaunchScene.Name, LaunchScene.Build);
        registry.Register(MainGame, scene => MainGameScene.Build(scene));
    }

    /// <summary>
    /// Makes the art the run paints in code (skin, sounds, pictures, the puzzles' pieces, the runner's clips) ahead of
    /// its first load; safe on any thread, and a load that comes first simply waits for what is being made. The
    /// skin, which the title has made already, goes first; the rest side by side: one after another they took
    /// longer than the title's second on a busy machine, and the first level then waited for them.
    /// </summary>
    public static void PrepareArt()
    {
        _ = HudArt.Skin;
        Parallel.Invoke(
            () => _ = HudArt.Sounds,
            () => _ = CourseArt.Pictures,
            () => _ = HoopStackSprites.Shared,
            () => _ = UnblockSliderSprites.Shared,
            () => _ = ColouringQuizSprites.Shared,
            () => _ = CandySprites.Shared,
            () => _ = CrinkleSound.Shared,
            () => _ = HintHandArt.Hand,
            () => _ = HintPulseArt.Pulse,
            () => _ = RunnerAnimations.Controller,
            // The course's mini-games' looks, as each level's build asks for them (pieces painted on first use).
            () => _ = CourseMiniGameSet.From(HudArt.Skin, HudArt.Sounds, CourseArt.Pictures),
            () => _ = PoliceChaseLook.From(HudArt.Skin, CourseArt.Pictures),
            () => _ = DirectionDodgeLook.From(HudArt.Skin),
            () => _ = TimingMeterLook.From(HudArt.Skin),
            () => _ = CourseArt.Rewards);
    }
}
