namespace Breakaway.Desktop;

/// <summary>What the Esc menu's choices do; the game decides, the window only asks.</summary>
public interface IPauseActions
{
    /// <summary>Whether there is a run that Restart would start over (asked each time the menu opens).</summary>
    bool CanRestart { get; }

    void Restart();

    void Quit();
}
