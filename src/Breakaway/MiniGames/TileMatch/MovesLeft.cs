using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// Looks at the board each time it comes to rest and, when no swap can clear anything more, says so: the
/// board is cleared, or pictures are left that no move can match. Sits beside the <see cref="BoardManager"/>.
/// </summary>
public sealed class MovesLeft : Behaviour
{
    public const string ClearedText = "BOARD CLEARED!";
    public const string NoMovesText = "NO MORE MOVES";

    public SceneObject? message;
    public UiText? messageText;

    private Sprite?[,] cells = new Sprite?[0, 0];
    private bool judged;

    /// <summary>What the board was judged at its last rest.</summary>
    public BoardEnd Verdict { get; private set; }

    protected override void OnActivated()
    {
        judged = false;
        Verdict = BoardEnd.Playing;
        message?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (GetComponent<BoardManager>() is not { } board) return;
        if (!board.IsSettled)
        {
            judged = false;
            return;
        }
        if (judged) return;
        judged = true;
        if (cells.GetLength(0) != board.xSize || cells.GetLength(1) != board.ySize) cells = new Sprite?[board.xSize, board.ySize];
        board.ReadCells(cells);
        Verdict = BoardMoves.Judge(cells);
        if (messageText is not null && Verdict != BoardEnd.Playing) messageText.Text = Verdict == BoardEnd.Cleared ? ClearedText : NoMovesText;
        message?.SetActive(Verdict != BoardEnd.Playing);
    }
}
