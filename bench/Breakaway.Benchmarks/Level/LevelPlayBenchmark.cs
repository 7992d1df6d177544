using BenchmarkDotNet.Attributes;
using Breakaway.Benchmarks.Art;
using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Scenes;

namespace Breakaway.Benchmarks.Level;

/// <summary>
/// The game headless with the play bot at the controls. <see cref="PlayFrame"/> is one 1/60 s frame of play
/// (bot, run, HUD, physics, animation, mini-games), measured ten seconds at a time while the bot plays level
/// after level, so its mean and allocations take in obstacles, mini-games, dialogs and level reloads as they
/// come; game seconds per wall second is (1/60) / its mean. <see cref="LevelStart"/> loads the game scene and
/// runs until the bot has tapped the run going.
/// </summary>
[MemoryDiagnoser]
public class LevelPlayBenchmark
{
    private const int FramesOfPlay = 600;
    private const float FrameTime = 1f / 60f;
    private Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        RepositoryAssets.LinkBesideExecutable();
        runtime = NewGame();
        RunUntilStarted(runtime);
    }

    [Benchmark(OperationsPerInvoke = FramesOfPlay)]
    public void PlayFrame()
    {
        for (var i = 0; i < FramesOfPlay; i++) runtime.Frame(FrameTime);
    }

    [Benchmark]
    public int LevelStart()
    {
        var game = NewGame();
        return RunUntilStarted(game);
    }

    private static Runtime NewGame()
    {
        var game = new Runtime(new RuntimeSettings { Seed = 7 });
        SceneCatalog.Register(game.Scenes);
        game.System<PlayBot>().Print = _ => { };
        game.LoadScene(SceneCatalog.MainGame);
        return game;
    }

    private static int RunUntilStarted(Runtime game)
    {
        var frames = 0;
        while (game.Time.TimeScale == 0f || UiManager.instance?.uiElements.gameStartPanel?.ActiveSelf != false)
        {
            if (++frames > 600) throw new InvalidOperationException("The bot did not start the run within ten seconds.");
            game.Frame(FrameTime);
        }
        return frames;
    }
}
