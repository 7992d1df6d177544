using Breakaway.Host.Loop;

namespace Breakaway.Flow;

/// <summary>
/// What the window's Esc menu does in the game. Restart is the HUD's own in-play restart, so a run started
/// over from the menu skips the theft as one started over from the HUD does; over a result card there is
/// nothing to restart (the level already has its outcome), and away from the run (title, gallery) neither.
/// </summary>
public static class PauseMenuChoices
{
    public static bool CanRestart => UiManager.instance is { ShowsResult: false };

    public static void Restart()
    {
        if (CanRestart) UiManager.instance!.RestartInGamePlay();
    }

    public static void Quit(Runtime runtime) => runtime.QuitRequested = true;
}
