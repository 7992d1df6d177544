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
    private Shapes? blunderedIn;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is Shapes;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var puzzle = (Shapes)miniGame;
        if (puzzle.Target.Owner.GetComponent<SpriteRenderer>()?.Sprite is not { } outline) return null;
        var shape = Array.IndexOf(puzzle.FinalSprites, outline);
        var pieces = Enumerable.Range(0, puzzle.Pieces.ChildCount).Select(i => puzzle.Pieces.GetChild(i).Owner).ToList();
        // A piece that is held or sits on the outline: the puzzle is being played or is won.
        if (pieces.Any(p => Near(p, puzzle.Target.Owner))) return null;
        if (turn.Blunder)
        {
            if (blunderedIn == puzzle) return null;
            var wrong = pieces.Where(p => ShapeOf(puzzle, p) != shape).ToList();
            if (wrong.Count == 0) return null;
            blunderedIn = puzzle;
            return DragOnto(turn, wrong[turn.Random.Range(0, wrong.Count)], puzzle.Target.Owner);
        }
        var match = pieces.FirstOrDefault(p => ShapeOf(puzzle, p) == shape);
        return match is null ? null : DragOnto(turn, match, puzzle.Target.Owner);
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
