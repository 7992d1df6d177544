using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>
/// Plays levels of <see cref="LevelScene"/> the way a player does: taps the start panel, the reward pictures
/// and the dialogs' buttons through the pointer, and wins (or loses) each mini-game as it opens.
/// </summary>
public sealed class LevelDriver : IDisposable
{
    private readonly HashSet<TestMiniGame> answered = [];

    public LevelDriver(int seed = 1)
    {
        Host = new TestHost(seed);
        Host.Load(LevelScene.Name, LevelScene.Build);
    }

    public TestHost Host { get; }
    public PatchManager Builder => Host.Scene.FindAll<PatchManager>().Single();
    public MainGameManager Manager => MainGameManager.instance!;
    public UiManager Hud => UiManager.instance!;
    public RunEventLog Events => Host.Scene.FindAll<RunEventLog>().Single();
    public int Stored(string key) => Host.Runtime.Prefs.GetInt(key);

    /// <summary>The active patches of the course in its order, start first, then the final patch.</summary>
    public List<string> Course => [.. Builder.previousPatch.Select(p => p.Owner.Name), .. Builder.lastPatches.Where(p => p.ActiveSelf).Select(p => p.Name)];

    public bool Completed => Hud.uiElements.gameCompleteDialog!.ActiveSelf;
    public bool Failed => Hud.uiElements.gameFailDialog!.ActiveSelf;

    public void Tap(UiButton button)
    {
        var point = Host.Runtime.System<UiSystem>().FindTapPoint(button) ?? throw new InvalidOperationException($"{button.Owner.Name} cannot be tapped now.");
        Host.TapAt(point.X, point.Y);
    }

    public void TapStart()
    {
        Host.Frame();
        Tap(Hud.uiElements.gameStartPanel!.GetComponent<UiButton>()!);
    }

    public void TapDialogButton(string name) => Tap(Host.Scene.Find(name)!.GetComponent<UiButton>()!);

    /// <summary>Runs the level to its end, answering every mini-game; returns the mini-games met, theft included.</summary>
    public List<string> PlayToEnd(Func<TestMiniGame, bool>? win = null, float timeout = 120f)
    {
        var met = new List<string>();
        var frames = (int)(timeout / TestHost.FrameTime);
        for (var i = 0; i < frames && !Completed && !Failed; i++)
        {
            if (OpenBoard() is { } board)
            {
                met.Add("Rewards");
                foreach (var picture in board.buttons.Take(3).ToList()) Tap(picture.Owner.GetComponent<UiButton>()!);
                continue;
            }
            if (OpenGame() is { } game)
            {
                answered.Add(game);
                met.Add(game.attatchedPatch!.Name);
                if (win?.Invoke(game) ?? true) game.Win();
                else game.Lose();
                continue;
            }
            Host.Frame();
        }
        return met;
    }

    public void Dispose() => Host.Load("Empty", _ => { });

    private LastPatchMinigame? OpenBoard() =>
        Host.Scene.FindAll<LastPatchMinigame>().FirstOrDefault(b => b.Owner.ActiveInHierarchy && b.successValue < 3 && b.buttons.Count > 0);

    private TestMiniGame? OpenGame() =>
        Host.Scene.FindAll<TestMiniGame>().FirstOrDefault(g => g.Owner.ActiveInHierarchy && g.Begins > 0 && !answered.Contains(g));
}
