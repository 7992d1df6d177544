using Breakaway.Art.Figures;
using Breakaway.Host.Scenes;
using Breakaway.MiniGames;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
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
    /// its first load; safe on any thread, and a load that comes first simply waits for what is being made.
    /// </summary>
    public static void PrepareArt()
    {
        _ = HudArt.Skin;
        _ = HudArt.Sounds;
        _ = CourseArt.Pictures;
        _ = HoopStackSprites.Shared;
        _ = UnblockSliderSprites.Shared;
        _ = ColouringQuizSprites.Shared;
        _ = CandySprites.Shared;
        _ = CrinkleSound.Shared;
        _ = HintHandArt.Hand;
        _ = HintPulseArt.Pulse;
        _ = RunnerAnimations.Controller;
    }
}
