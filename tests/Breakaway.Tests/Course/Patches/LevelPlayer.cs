using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.UI;
using Breakaway.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Patches;

/// <summary>
/// Plays a level of the real game scene with its real course and mini-games, as a player does. Each mini-game
/// is won unless the test picks its patch to lose.
/// </summary>
public sealed class LevelPlayer : IDisposable
{
    private readonly MiniGameBot bot;

    public LevelPlayer(int seed)
    {
        GameStatics.Reset();
        Host = new TestHost(seed);
        SceneCatalog.Register(Host.Runtime.Scenes);
        Host.Runtime.LoadScene(SceneCatalog.MainGame);
        Host.Frame();
        bot = new MiniGameBot(Host);
    }

    public TestHost Host { get; }
    public MainGameManager Manager => MainGameManager.instance!;
    public UiManager Hud => UiManager.instance!;
    public PatchManager Builder => PatchManager.instance!;
    public bool Completed => Hud.uiElements.gameCompleteDialog!.ActiveSelf;
    public bool Failed => Hud.uiElements.gameFailDialog!.ActiveSelf;

    /// <summary>The patches of the course, start first.</summary>
    public List<Patch> Course => [.. Builder.previousPatch];

    /// <summary>The mini-games met, in order: "Rewards" for the theft, else the name of the patch.</summary>
    public List<string> Met { get; } = [];

    /// <summary>When the last patch's mini-game was answered, or left alone, in game time.</summary>
    public double AnsweredAt { get; private set; }

    public void Dispose()
    {
        Host.Load("Empty", _ => { });
        GameStatics.Reset();
    }

    public void TapStart()
    {
        var start = Hud.uiElements.gameStartPanel!.GetComponentInChildren<UiButton>()!;
        var point = Host.Runtime.System<UiSystem>().FindTapPoint(start) ?? throw new InvalidOperationException("The start panel cannot be tapped.");
        Host.TapAt(point.X, point.Y);
    }

    /// <summary>Plays until a result dialog shows, losing the mini-game of the patch <paramref name="lose"/> picks.</summary>
    public void PlayToEnd(Func<Patch, bool>? lose = null, float timeout = 150f)
    {
        var frames = (int)(timeout / TestHost.FrameTime);
        for (var i = 0; i < frames && !Completed && !Failed; i++)
        {
            if (bot.OpenRewards() is { } rewards)
            {
                Met.Add("Rewards");
                bot.TakeRewards(rewards);
            }
            else if (bot.OpenGame() is { } game)
            {
                var patch = game.attatchedPatch!.GetComponent<Patch>()!;
                Met.Add(patch.Owner.Name);
                AnsweredAt = Host.Time.Elapsed;
                bot.Answer(game, win: !(lose?.Invoke(patch) ?? false));
            }
            else
            {
                Host.Frame();
            }
        }
    }
}
