/*
 * Sets up a complete game for the autoplay tests and lets the play bot run it. The constructor
 * resets the static game state, builds the host, configures the bot and the optional planned
 * course, and loads the first scene last, so that the scene starts with those settings. Tests then
 * advance frames through Until and read the bot's printed output from Lines. Disposing resets the
 * statics again, so a run does not leak into the next test.
 */
using Breakaway.Autoplay;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Scenes;
using Breakaway.Scenes;
using Breakaway.Tests.Course.Fixtures;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Autoplay;

/// <summary>The whole game from its first scene on a test host, with the play bot at the controls and its lines collected.</summary>
public sealed class BotHost : IDisposable
{
    public BotHost(int seed = 1, double loseRate = 0, int? levels = null, string firstScene = SceneCatalog.First, CoursePlan? course = null, Action<TestHost>? beforeLoad = null, string? dataFolder = null)
    {
        GameStatics.Reset();
        Host = new TestHost(seed, dataFolder);
        beforeLoad?.Invoke(Host);
        SceneCatalog.Register(Host.Runtime.Scenes);
        Bot = Host.Runtime.System<PlayBot>();
        Bot.LoseRate = loseRate;
        Bot.Levels = levels;
        Bot.Print = Lines.Add;
        if (course is not null) Host.Runtime.System<PlannedCourse>().Plan = course;
        Host.Runtime.LoadScene(firstScene);
    }

    public TestHost Host { get; }
    public PlayBot Bot { get; }
    public List<string> Lines { get; } = [];

    public MainGameManager Manager => MainGameManager.instance ?? throw new InvalidOperationException("No run in the scene.");

    /// <summary>
    /// True once a run exists, time is moving and the start panel is hidden. A missing UiManager or
    /// panel yields null, which does not equal false, so the run then counts as not started.
    /// </summary>
    public bool Running => MainGameManager.instance is not null && Host.Time.TimeScale > 0f && UiManager.instance?.uiElements.gameStartPanel?.ActiveSelf == false;

    /// <summary>Plays until the bot quits; returns each level's middle patches as laid out, "Patch:MiniGame,...".</summary>
    public List<string> PlayRecordingCourses(float seconds = 300f)
    {
        var courses = new List<string>();
        Scene? seen = null;
        Until(() =>
        {
            // Checked every frame: a scene is recorded once, and not before its builder has laid
            // at least one patch.
            if (Host.Runtime.ActiveScene is { } scene && scene != seen && scene.FindAll<PatchManager>().FirstOrDefault() is { previousPatch.Count: > 0 } builder)
            {
                seen = scene;
                // Skip(1) drops the opening patch.
                courses.Add(string.Join(",", LaidOutCourse.Of(builder).Skip(1)));
            }
            return Host.Runtime.QuitRequested;
        }, "the bot to play its levels and quit", seconds);
        return courses;
    }

    public void Until(Func<bool> condition, string what, float seconds = 30f) => Host.AdvanceUntil(condition, seconds, what);

    public void Dispose() => GameStatics.Reset();
}
