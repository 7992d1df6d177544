using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame;

namespace Breakaway.Scenes;

/// <summary>Every scene of the game by name, and the one the game opens with.</summary>
public static class SceneCatalog
{
    public const string MainGame = "MainGame";

    /// <summary>The launch goes straight into a run for now.</summary>
    public const string First = MainGame;

    public static void Register(SceneRegistry registry) => registry.Register(MainGame, scene => MainGameScene.Build(scene));
}
