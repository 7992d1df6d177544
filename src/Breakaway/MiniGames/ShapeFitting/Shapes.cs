/*
 * Deals one round of the puzzle and passes its outcome to the attached patch. When the object
 * begins, it draws distinct shape numbers, dresses the target and the pieces from them, and gives
 * each piece's ShapesMovement the object it must be dropped on. Dragging and the snap test run in
 * ShapesMovement, which calls back through the static Instance when a piece lands. The sprite
 * arrays must be filled before the object begins.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.Guard;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// Shape fitting: three pieces and the outline of one of them; dragging the matching piece onto the outline
/// wins. Children: 0 the three pieces (each with <see cref="ShapesMovement"/>), 1 the target (its child 0)
/// and the place the two other pieces are given (its child 1).
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The puzzle the pieces report to.")]
public sealed class Shapes : MiniGamesBaseClass
{
    public const int ShapeCount = 9;
    public const int PieceCount = 3;

    /// <summary>
    /// Pieces report a win through this, so it refers to whichever puzzle was created last.
    /// </summary>
    public static Shapes? Instance;

    /// <summary>
    /// Indexed by shape number, in step with FinalSprites; ShapesBot looks a sprite up in both
    /// arrays to get its number back, so their orders must agree.
    /// </summary>
    public Sprite[] InitalSprites = [];
    public Sprite[] FinalSprites = [];
    public int[] ThreeNumbers = new int[PieceCount];
    public int count;

    public Transform Pieces => Transform.GetChild(0);
    public Transform Target => Transform.GetChild(1).GetChild(0);
    public Transform SecondPlace => Transform.GetChild(1).GetChild(1);

    protected override void OnCreate() => Instance = this;

    protected override void OnBegin() => GenerateNumbers();

    /// <summary>
    /// Called by ShapesMovement once a released piece has snapped; without an attached patch it
    /// only logs.
    /// </summary>
    public void GameWin()
    {
        Log.Write("Game Win");
        attatchedPatch?.GetComponent<GaurdPatch>()?.CheckTimerWin();
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    public void GameFail()
    {
        attatchedPatch?.GetComponent<GaurdPatch>()?.CheckTImerFail();
        Log.Write("Failure");
        attatchedPatch?.GetComponent<Patch>()?.OnFail();
    }

    public void ResetAll() { }

    private void GenerateNumbers()
    {
        if (InitalSprites.Length < ShapeCount || FinalSprites.Length < ShapeCount)
            throw new InvalidOperationException($"Shapes '{Owner.Name}' needs a piece and an outline picture for each of the {ShapeCount} shapes; it has {InitalSprites.Length} and {FinalSprites.Length}.");
        while (count < PieceCount)
        {
            var a = Random.Range(0, ShapeCount);
            // A number already held is drawn again without advancing count, so only one piece can
            // match the outline.
            if (Array.IndexOf(ThreeNumbers, a) >= 0) continue;
            ThreeNumbers[count] = a;
            count++;
        }
        Initnitialize();
    }

    private void Initnitialize()
    {
        // This picks a slot, not a shape: with ThreeNumbers 4, 7, 2 and a = 1, the answer is shape
        // 7 and the middle piece fits.
        var a = Random.Range(0, PieceCount);
        var answer = ThreeNumbers[a];
        var target = Target.Owner;
        Renderer(target).Sprite = FinalSprites[answer];
        CoverSprite(target);
        for (var i = 0; i < PieceCount; i++)
        {
            var piece = Pieces.GetChild(i).Owner;
            Renderer(piece).Sprite = InitalSprites[ThreeNumbers[i]];
            CoverSprite(piece);
            var movement = piece.GetComponent<ShapesMovement>() ?? throw new InvalidOperationException($"Piece '{piece.Name}' has no ShapesMovement.");
            movement.CorrectForm = ThreeNumbers[i] == answer ? target : SecondPlace.Owner;
        }
    }

    /// <summary>A collider over the object's whole sprite, so a press anywhere on the picture reaches it.</summary>
    private static void CoverSprite(SceneObject obj)
    {
        var sprite = Renderer(obj).Sprite ?? throw new InvalidOperationException($"'{obj.Name}' has no sprite to cover.");
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = sprite.WorldSize;
        // Moves the box from the pivot to the picture's middle: a centred pivot gives zero, a
        // pivot of (0, 0) gives half the size.
        box.Offset = (new Vector2(0.5f) - sprite.Pivot) * sprite.WorldSize;
        box.DrawOrder = Renderer(obj).SortingOrder;
    }

    private static SpriteRenderer Renderer(SceneObject obj) =>
        obj.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{obj.Name}' has no sprite renderer.");
}
