using Breakaway.Desktop;
using Breakaway.Host.Loop;

namespace Breakaway.App.Demo;

/// <summary>The sample scene has no run of its own: Restart simply loads it afresh.</summary>
public sealed class DemoPauseActions(Runtime runtime) : IPauseActions
{
    public bool CanRestart => runtime.ActiveScene is not null;

    public void Restart()
    {
        if (runtime.ActiveScene is { } scene) runtime.LoadScene(scene.Name);
    }

    public void Quit() => runtime.QuitRequested = true;
}
