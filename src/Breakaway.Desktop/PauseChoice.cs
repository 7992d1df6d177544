/*
 * Identifies the pause menu's buttons and reports the one chosen.
 */
namespace Breakaway.Desktop;

public enum PauseChoice
{
    /// <summary>
    /// Stays first: a new PauseMenu's pressed field defaults to it.
    /// </summary>
    None,
    Resume,
    Restart,
    Sound,
    Quit,
}
