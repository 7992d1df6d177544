using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// Opens the tile board over the frozen level from the start panel and closes it again. The start panel is
/// put away while the board is up, so no tap meant for a picture can start the run; the board stores nothing.
/// </summary>
public sealed class TileMatchPanel : Behaviour
{
    /// <summary>The board with its frame, buttons and sounds, shown while open.</summary>
    public SceneObject? window;

    /// <summary>The panel that waits for the start tap; hidden while the board is open.</summary>
    public SceneObject? startPanel;

    public bool IsOpen => window is { ActiveSelf: true };

    public void Open()
    {
        if (IsOpen || startPanel is not { ActiveInHierarchy: true }) return;
        startPanel.SetActive(false);
        window?.SetActive(true);
    }

    public void Close()
    {
        if (!IsOpen) return;
        window?.SetActive(false);
        startPanel?.SetActive(true);
    }

    /// <summary>Deals a fresh board in place of the one on show.</summary>
    public void NewBoard()
    {
        if (!IsOpen || window?.GetComponentInChildren<BoardManager>() is not { } board) return;
        board.Owner.SetActive(false);
        board.Owner.SetActive(true);
    }
}
