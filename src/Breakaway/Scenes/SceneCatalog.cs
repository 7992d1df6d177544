using Breakaway.Host.Scenes;
using Breakaway.Scenes.Launch;
using Breakaway.Scenes.MainGame;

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
}
