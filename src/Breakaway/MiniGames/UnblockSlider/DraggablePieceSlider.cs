using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// One piece of the yard, dragged along its straight track from <see cref="point1"/> towards
/// <see cref="point2"/>. Its "Blocker" child is left standing at the press while the piece follows the
/// pointer; a drag whose path meets another blocker puts the piece back where it was picked up until
/// the release. A piece dragged to <see cref="point2"/> is parked and tells the puzzle.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The count every piece of the open yard shares.")]
public sealed class DraggablePieceSlider : Behaviour
{
    public const string BlockerName = "Blocker";

    /// <summary>Pieces parked now; each piece clears it when the yard is first shown.</summary>
    public static int parkedCount;

    private static readonly int ClickMask = Layers.GetMask("Click");
    private static readonly int DraggableMask = Layers.GetMask("Draggable");
    private static readonly int DragBlockerMask = Layers.GetMask("DragBlocker");

    public Transform? point1;
    public Transform? point2;
    public Transform? piece;
    public bool isParked;
    public CarTrigger? parkedObj;
    public SceneObject? arrowAnim;
    public float defaultSlideDistance;

    private Vector3 mouseDownPos;
    private Vector3 mouseDownObjectPos;
    private bool dragging;
    private Collider2D? dragBlocker;
    private Vector3 pieceOffset;
    private float currentSlideDistance;
    private float maxDist;
    private float dist;
    private Vector3 newObjectPos;
    private bool changeValue = true;
    private readonly RaycastHit2D[] castHits = new RaycastHit2D[4];

    /// <summary>The drag under way ran into another blocker and holds the piece where it was picked up until the release.</summary>
    public bool Refused => dragging && !changeValue;

    protected override void OnCreate()
    {
        var moving = Piece;
        dragBlocker = moving.Owner.FindChild(BlockerName)?.GetComponent<Collider2D>()
            ?? throw new InvalidOperationException($"Piece '{moving.Owner.Name}' needs a direct child '{BlockerName}' with a 2D collider.");
        // Left behind so the blocker marks where the piece stood while it is dragged.
        dragBlocker.Transform.SetParent(moving.Parent, keepWorldPlacement: true);
        pieceOffset = moving.Position - Start.Position;
        PlaceAtDefault();
        parkedCount = 0;
    }

    /// <summary>Puts the piece back at its starting place, its blocker with it; parking is not counted again.</summary>
    public void ResetAll()
    {
        PlaceAtDefault();
        Blocker.Transform.Position = Piece.Position;
    }

    protected override void OnFrame()
    {
        var moving = Piece;
        if (Input.PointerDown && GetClick(DraggableMask).Collider is { } pressed && pressed == moving.Owner.GetComponentInChildren<Collider2D>()) PickUp(moving);
        if (Input.PointerUp && dragging)
        {
            changeValue = true;
            dragging = false;
            Blocker.Transform.Position = moving.Position;
        }
        if (!dragging) return;

        var start = Start.Position;
        var end = End.Position;
        maxDist = Vector3.Distance(start, end);
        var axis = TrackMaths.Normalised(end - start);
        var shift = TrackMaths.Along(GetClickPos() - mouseDownPos, axis);
        var target = mouseDownObjectPos - pieceOffset + shift;
        if (changeValue) dist = TrackMaths.SignedDistance(start, target, axis);
        currentSlideDistance = Math.Clamp(dist, 0f, maxDist);
        newObjectPos = start + pieceOffset + axis * currentSlideDistance;
        StopAtBlockers();
        moving.Position = newObjectPos;

        if (Vector3.DistanceSquared(moving.Position, end) < 9.9999994e-11f) Log.Write("reached at second point");
        if (currentSlideDistance == maxDist && !isParked)
        {
            isParked = true;
            parkedCount++;
            UnblockManager.instance?.CheckStatus();
            Log.Write("Reached at point2");
        }
        if (currentSlideDistance < maxDist && isParked)
        {
            isParked = false;
            parkedCount--;
            Log.Write("Not Reached at point2");
        }
    }

    private void PickUp(Transform moving)
    {
        if (arrowAnim is { ActiveSelf: true }) arrowAnim.SetActive(false);
        mouseDownPos = GetClickPos();
        mouseDownObjectPos = moving.Position;
        Blocker.Transform.Position = mouseDownObjectPos;
        changeValue = true;
        dragging = true;
    }

    // The blocker, still at the press, swept over the whole move: a path through another blocker is refused.
    private void StopAtBlockers()
    {
        var move = newObjectPos - mouseDownObjectPos;
        var direction = TrackMaths.Normalised(move);
        var found = Blocker.Cast(new Vector2(direction.X, direction.Y), DragBlockerMask, castHits, move.Length());
        if (found == 0 || castHits[0].Collider is not { } first || first == Blocker) return;
        if (castHits[0].Distance <= 0f)
        {
            var away = TrackMaths.Normalised(first.Transform.Position - Blocker.Transform.Position);
            if (Vector3.Dot(direction, away) < 0f) return;
        }
        Log.Write("Hereeee...........");
        changeValue = false;
        newObjectPos = mouseDownObjectPos - direction * (castHits[0].Distance * 0.0001f);
    }

    private void PlaceAtDefault() => Piece.Position = Start.Position + (End.Position - Start.Position) * defaultSlideDistance + pieceOffset;

    private RaycastHit2D GetClick(int layerMask) => Runtime.System<PhysicsWorld2D>().GetRayIntersection(Input.PointerPosition, layerMask);

    private Vector3 GetClickPos()
    {
        var point = GetClick(ClickMask).Point;
        return new Vector3(point.X, point.Y, 0f);
    }

    private Transform Piece => piece ?? throw Missing(nameof(piece));

    private Transform Start => point1 ?? throw Missing(nameof(point1));

    private Transform End => point2 ?? throw Missing(nameof(point2));

    private Collider2D Blocker => dragBlocker ?? throw Missing(BlockerName);

    private InvalidOperationException Missing(string what) => new($"The sliding piece on '{Owner.Name}' has no {what}.");
}
