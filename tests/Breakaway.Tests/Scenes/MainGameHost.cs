using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Scenes;

/// <summary>
/// The real "MainGame" scene on a test host, driven like a player: registered through the scene catalogue,
/// loaded as the game's first scene, controls tapped through the pointer at the point where a tap reaches them.
/// The run events and singletons are static, so each host starts and ends with them cleared; test classes
/// that use it belong to the "RunEvents" collection, which runs them one at a time.
/// </summary>
public sealed class MainGameHost : IDisposable
{
    public MainGameHost(int seed = 1, Action<TestHost>? beforeLoad = null, string? dataFolder = null)
    {
        GameStatics.Reset();
        Host = new TestHost(seed, dataFolder);
        SceneCatalog.Register(Host.Runtime.Scenes);
        beforeLoad?.Invoke(Host);
        Host.Runtime.LoadScene(SceneCatalog.MainGame);
        Host.Frame();
        seenScene = Host.Scene;
    }

    private Scene seenScene;

    public TestHost Host { get; }

    public MainGameManager Manager => MainGameManager.instance ?? throw new InvalidOperationException("No run manager in the scene.");
    public UiManager Hud => UiManager.instance ?? throw new InvalidOperationException("No HUD in the scene.");
    public CameraFollow Camera => CameraFollow.instance ?? throw new InvalidOperationException("No follow camera in the scene.");
    public SceneObject Runner => Manager.player ?? throw new InvalidOperationException("The run manager has no runner.");
    public Animator RunnerAnimator => Runner.GetComponent<Animator>()!;
    public float Speed => Manager.speed;

    /// <summary>The button on the shown object of that name.</summary>
    public UiButton Button(string objectName) =>
        Host.Scene.Find(objectName)?.GetComponent<UiButton>() ?? throw new InvalidOperationException($"No shown button '{objectName}'.");

    /// <summary>Taps the named control where a finger would reach it; fails when it is hidden or covered.</summary>
    public void Tap(string objectName)
    {
        var button = Button(objectName);
        var point = Host.Runtime.System<UiSystem>().FindTapPoint(button)
            ?? throw new InvalidOperationException($"'{objectName}' is covered: no tap reaches it.");
        Host.TapAt(point.X, point.Y);
    }

    public void TapToStart() => Tap("TapToStart");

    /// <summary>Runs frames until the scene seen last (at the start or the last reload) has been replaced by a fresh load.</summary>
    public void AdvanceUntilReloaded(float timeoutSeconds = 5f)
    {
        Host.AdvanceUntil(() => Host.Scene != seenScene, timeoutSeconds, "the scene to reload");
        seenScene = Host.Scene;
        Host.Frame();
    }

    public bool Shown(string objectName) => Host.Scene.Find(objectName) is not null;

    public void Dispose() => GameStatics.Reset();
}
