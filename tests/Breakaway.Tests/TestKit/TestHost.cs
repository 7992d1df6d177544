using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Preferences;
using Breakaway.Host.Scenes;
using Breakaway.Host.Services;

namespace Breakaway.Tests.TestKit;

/// <summary>
/// A headless runtime on a manual clock, for tests that read like a run:
/// <c>host.Load("Demo"); host.PressAt(270, 480); host.Advance(0.5f); Assert...</c>.
/// Hook exceptions fail the test instead of being logged.
/// </summary>
public sealed class TestHost
{
    public const float FrameTime = 1f / 60f;

    public TestHost(int seed = 1, string? dataFolder = null, DateTime? now = null)
    {
        Clock = new ManualClock(now ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        var log = new Log();
        log.AddSink(Memory.Add);
        Runtime = new Runtime(new RuntimeSettings
        {
            Seed = seed,
            Log = log,
            Clock = Clock,
            RethrowHookErrors = true,
            Preferences = dataFolder is null ? null : (l, c) => new PreferencesStore(dataFolder, l, c),
            UrlOpener = l => Urls = new RecordingUrlOpener(l),
        });
    }

    public Runtime Runtime { get; }
    public ManualClock Clock { get; }
    public MemoryLog Memory { get; } = new();
    public RecordingUrlOpener Urls { get; private set; } = null!;
    public Scene Scene => Runtime.ActiveScene ?? throw new InvalidOperationException("No scene loaded.");
    public GameTime Time => Runtime.Time;
    public IReadOnlyList<string> LogLines => Memory.Lines;

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    public Scene Load(string name, Action<Scene> build)
    {
        Runtime.Scenes.Register(name, build);
        Runtime.LoadScene(name);
        return Scene;
    }

    /// <summary>Builds a throw-away scene in place, for tests that need a few objects.</summary>
    public Scene Build(Action<Scene> build) => Load("Test", build);

    public void Frame(float seconds = FrameTime) => Runtime.Frame(seconds);

    public void Frames(int count, float seconds = FrameTime)
    {
        for (var i = 0; i < count; i++) Frame(seconds);
    }

    /// <summary>Runs whole frames for at least <paramref name="seconds"/> of real time.</summary>
    public void Advance(float seconds, float frameTime = FrameTime)
    {
        var frames = (int)MathF.Ceiling(seconds / frameTime - 1e-4f);
        Frames(frames, frameTime);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="timeoutSeconds"/>.</summary>
    public void AdvanceUntil(Func<bool> condition, float timeoutSeconds = 30f, string? what = null)
    {
        var frames = (int)(timeoutSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (!condition()) throw new TimeoutException($"Still waiting after {timeoutSeconds} s for {what ?? "the condition"}.");
    }

    public void PointerTo(float x, float y) => Runtime.Input.FeedPointer(new Vector2(x, y), Runtime.Input.PointerHeld);

    /// <summary>Presses at a screen point and runs one frame.</summary>
    public void PressAt(float x, float y)
    {
        Runtime.Input.FeedPointer(new Vector2(x, y), held: true);
        Frame();
    }

    /// <summary>Releases at a screen point and runs one frame.</summary>
    public void ReleaseAt(float x, float y)
    {
        Runtime.Input.FeedPointer(new Vector2(x, y), held: false);
        Frame();
    }

    /// <summary>A tap: press, hold for two frames, release (how a player's click arrives).</summary>
    public void TapAt(float x, float y)
    {
        PressAt(x, y);
        Frame();
        ReleaseAt(x, y);
    }

    public void PressKey(Key key)
    {
        Runtime.Input.FeedKey(key);
        Frame();
    }

    public int LogCount(string line) => Memory.Count(line);
}
