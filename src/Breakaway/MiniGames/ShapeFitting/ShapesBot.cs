using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Pointer;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// The shape fitting: looks at the outline and the three pieces, finds the piece whose picture is the outline's
/// shape, and drags it from where it lies onto the outline. To lose, it drops a piece of another shape on the
/// outline (it goes back, as a wrong drop does) and then leaves the puzzle for the countdown to end.
/// </summary>
public sealed class ShapesBot : IMiniGameStrategy
{
    private readonly SceneObject[] wrongPieces = new SceneObject[Shapes.PieceCount];
    private Shapes? blunderedIn;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is Shapes;

    // Asked every frame while the puzzle is open, so it reads the pieces by index and allocates nothing.
    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var puzzle = (Shapes)miniGame;
        if (turn.Blunder && blunderedIn == puzzle) return null;
        var target = puzzle.Target.Owner;
        if (target.GetComponent<SpriteRenderer>()?.Sprite is not { } outline) return null;
        var shape = Array.IndexOf(puzzle.FinalSprites, outline);
        var pieces = puzzle.Pieces;
        SceneObject? match = null;
        var wrong = 0;
        for (var i = 0; i < pieces.ChildCount; i++)
        {
            var piece = pieces.GetChild(i).Owner;
            // A piece on the outline: the puzzle is won.
            if (Near(piece, target)) return null;
            if (ShapeOf(puzzle, piece) == shape) match = piece;
            else if (wrong < wrongPieces.Length) wrongPieces[wrong++] = piece;
        }
        if (!turn.Blunder) return match is null ? null : DragOnto(turn, match, target);
        if (wrong == 0 || DragOnto(turn, wrongPieces[turn.Random.Range(0, wrong)], target) is not { } blunder) return null;
        blunderedIn = puzzle;
        return blunder;
    }

    private static int ShapeOf(Shapes puzzle, SceneObject piece) =>
        piece.GetComponent<SpriteRenderer>()?.Sprite is { } sprite ? Array.IndexOf(puzzle.InitalSprites, sprite) : -1;

    private static bool Near(SceneObject a, SceneObject b) => Vector3.Distance(a.Transform.Position, b.Transform.Position) < 0.05f;

    private static BotMove? DragOnto(BotTurn turn, SceneObject piece, SceneObject target)
    {
        var runtime = turn.Runtime;
        var size = runtime.Screen.Size;
        var from = SpriteCamera.WorldToScreen(Flat(piece), size);
        // Only where a press would take the piece itself (nothing over it, its collider on).
        if (runtime.System<UiSystem>().HitTest(from) is not null || runtime.System<PressRouter>().FindUnder(from) != piece) return null;
        return BotMove.Drag(from, SpriteCamera.WorldToScreen(Flat(target), size));
    }

    private static Vector2 Flat(SceneObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}
