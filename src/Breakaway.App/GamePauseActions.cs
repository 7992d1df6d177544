using Breakaway.Desktop;
using Breakaway.Flow;
using Breakaway.Host.Loop;

namespace Breakaway.App;

/// <summary>The window's Esc menu, answered by the game.</summary>
public sealed class GamePauseActions(Runtime runtime) : IPauseActions
{
    public bool CanRestart => PauseMenuChoices.CanRestart;

    public void Restart() => PauseMenuChoices.Restart();

    public void Quit() => PauseMenuChoices.Quit(runtime);
}
