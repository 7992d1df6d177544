using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Autoplay;

/// <summary>The whole game from its first scene on a test host, with the play bot at the controls and its lines collected.</summary>
public sealed class BotHost : IDisposable
{
    public BotHost(int seed = 1, double loseRate = 0, int? levels = null, string firstScene = SceneCatalog.First)
    {
        GameStatics.Reset();
        Host = new TestHost(seed);
        SceneCatalog.Register(Host.Runtime.Scenes);
        Bot = Host.Runtime.System<PlayBot>();
        Bot.LoseRate = loseRate;
        Bot.Levels = levels;
        Bot.Print = Lines.Add;
        Host.Runtime.LoadScene(firstScene);
    }

    public TestHost Host { get; }
    public PlayBot Bot { get; }
    public List<string> Lines { get; } = [];

    public MainGameManager Manager => MainGameManager.instance ?? throw new InvalidOperationException("No run in the scene.");

    public bool Running => MainGameManager.instance is not null && Host.Time.TimeScale > 0f && UiManager.instance?.uiElements.gameStartPanel?.ActiveSelf == false;

    public void Until(Func<bool> condition, string what, float seconds = 30f) => Host.AdvanceUntil(condition, seconds, what);

    public void Dispose() => GameStatics.Reset();
}
