/*
 * Completes the move that a ring's press starts: a press on a leg either takes the lifted ring or
 * returns it. Both paths run as tweens whose last callback turns the ring colliders on and clears
 * the shared flags, so the next ring can be lifted only after landing.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>A leg: a tap while a ring is lifted moves it here (over the pole, then down), or sends it back.</summary>
[SuppressMessage("Usage", "CA2211", Justification = "One ring moves at a time across the puzzle.")]
public sealed class LegsMovement : Behaviour
{
    public const float ApproachSeconds = 0.25f;
    public const float DropSeconds = 0.25f;
    public const float ReturnSeconds = 0.5f;

    /// <summary>A ring is moving to a leg or back to its place.</summary>
    public static bool LegMovement;

    public int positionnumber;
    private float x;

    protected override void OnPress()
    {
        // Needs a lifted ring and no move in progress; a second press mid-tween would start
        // competing tweens on the same ring.
        if (LegMovement || !PlayerMovement.check) return;
        if (HoopStack.Instance is not { StoreTheClickObject: { } ring } puzzle) return;
        LegMovement = true;
        if (CheckTheLegChilds()) MoveHere(puzzle, ring);
        else SendBack(puzzle, ring);
    }

    private bool CheckTheLegChilds() =>
        HoopStack.Instance?.StoreTheClickObject is { } ring &&
        HoopRules.CanDrop(Transform.ChildCount, positionnumber, HoopStack.Number(ring).HoopsNumber);

    private void MoveHere(HoopStack puzzle, SceneObject ring)
    {
        // Counted before re-parenting, or the ring would count itself. On a leg holding two rings,
        // place is 2, the third place from the bottom.
        var place = Transform.ChildCount;
        ring.Transform.SetParent(Transform, keepWorldPlacement: true);
        var pos = puzzle.ReturnThePosition(positionnumber, place);
        x = HoopRules.ApproachX(positionnumber, x);
        // Sideways at lift height in the leg's space first, then down to a world position, so the
        // ring comes onto the pole from above.
        Tween.LocalMove(ring, new Vector3(x, PlayerMovement.LiftHeight, pos.Z), ApproachSeconds).OnComplete(() =>
            Tween.Move(ring, pos, DropSeconds).OnComplete(() =>
            {
                puzzle.SetRingColliders(true);
                Log.Write("here");
                // A later refused drop returns the ring here.
                ring.GetComponent<PlayerMovement>()!.InitialPosition = ring.Transform.Position;
                var number = HoopStack.Number(ring);
                number.HoopsNumber = positionnumber;
                number.StackPosition = place;
                Settle(puzzle);
                puzzle.CheckGameWin();
            }));
    }

    private void SendBack(HoopStack puzzle, SceneObject ring)
    {
        // The ring was never re-parented, so only its position needs restoring.
        var home = ring.GetComponent<PlayerMovement>()!.InitialPosition;
        Tween.Move(ring, home, ReturnSeconds).OnComplete(() =>
        {
            puzzle.SetRingColliders(true);
            Log.Write("here///////");
            Settle(puzzle);
        });
    }

    private static void Settle(HoopStack puzzle)
    {
        PlayerMovement.check = false;
        LegMovement = false;
        puzzle.StoreTheClickObject = null;
    }
}
