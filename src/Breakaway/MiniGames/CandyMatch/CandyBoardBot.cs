using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The candy board, played from what it shows: it reads which sweet sits in which cell, waits for the sweets
/// to come to rest, and drags the first sweet of the shortest way to a line onto its neighbour. Losing on
/// purpose, it makes one swap that lines up nothing and lets the countdown run out. The hint's pulse plays no
/// part. Once a line has gone, the board is won and it does nothing more.
/// </summary>
public sealed class CandyBoardBot : IMiniGameStrategy
{
    private const float AtRest = 0.01f;

    private ShapesManager? blunderedIn;
    private string plannedFor = "";
    private CandyPlanner.Swap? plannedMove;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is ShapesManager;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var board = (ShapesManager)miniGame;
        if (board == blunderedIn || Seen(board) is not { } kinds) return null;
        CandyPlanner.Swap? move;
        if (turn.Blunder)
        {
            var duds = CandyPlanner.Duds(kinds);
            if (duds.Count == 0) return null;
            move = duds[turn.Random.Range(0, duds.Count)];
            blunderedIn = board;
        }
        else
        {
            move = Plan(kinds);
        }
        if (move is not { } swap) return null;
        var size = turn.Runtime.Screen.Size;
        return BotMove.Drag(
            SpriteCamera.WorldToScreen(Cell(board, swap.Row, swap.Column), size),
            SpriteCamera.WorldToScreen(Cell(board, swap.ToRow, swap.ToColumn), size));
    }

    private CandyPlanner.Swap? Plan(string?[,] kinds)
    {
        var code = string.Join(",", kinds.Cast<string?>());
        if (code == plannedFor) return plannedMove;
        plannedFor = code;
        plannedMove = CandyPlanner.FirstMove(kinds);
        return plannedMove;
    }

    /// <summary>The sweet seen in each cell, by its picture; null while one is on the move or once a line has gone.</summary>
    private static string?[,]? Seen(ShapesManager board)
    {
        if (board.allCandyParent is not { } candies || !candies.Owner.ActiveInHierarchy) return null;
        var kinds = new string?[Constants.Rows, Constants.Columns];
        var count = 0;
        foreach (var candy in candies.Children)
        {
            if (!candy.Owner.ActiveSelf || candy.Owner.IsDestroyed || candy.Owner.GetComponent<SpriteRenderer>() is not { Sprite: { } sprite }) continue;
            var at = new Vector2(candy.Position.X, candy.Position.Y) - board.BottomRight;
            var column = (int)MathF.Round(at.X / board.CandySize.X);
            var row = (int)MathF.Round(at.Y / board.CandySize.Y);
            if (row is < 0 or >= Constants.Rows || column is < 0 or >= Constants.Columns) return null;
            if (Vector2.Distance(Cell(board, row, column), new Vector2(candy.Position.X, candy.Position.Y)) > AtRest) return null;
            kinds[row, column] = sprite.Name;
            count++;
        }
        return count == Constants.Rows * Constants.Columns ? kinds : null;
    }

    private static Vector2 Cell(ShapesManager board, int row, int column) =>
        board.BottomRight + new Vector2(column * board.CandySize.X, row * board.CandySize.Y);
}
