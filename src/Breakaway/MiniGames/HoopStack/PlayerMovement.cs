/*
 * Starts a move by lifting the pressed ring and storing it in the puzzle, where a leg's press
 * picks it up. The static flag stays set until that leg's tween ends, so other rings ignore
 * presses meanwhile.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>A ring: a tap on a leg's top ring lifts it above the poles, ready to be dropped on another leg.</summary>
[SuppressMessage("Usage", "CA2211", Justification = "One ring is in the air at a time across the puzzle.")]
public sealed class PlayerMovement : Behaviour
{
    /// <summary>
    /// Measured from the leg's base line: the pole ends at 1.75, so the ring's middle clears it by
    /// 0.42.
    /// </summary>
    public const float LiftHeight = 2.17f;
    public const float LiftSeconds = 0.5f;

    /// <summary>A ring is lifted.</summary>
    public static bool check;

    /// <summary>
    /// World position of the ring's last resting place, rewritten after each accepted drop.
    /// </summary>
    public Vector3 InitialPosition;

    protected override void OnBegin() => InitialPosition = Transform.Position;

    protected override void OnPress()
    {
        if (check || !AllowForMovement()) return;
        check = true;
        var puzzle = HoopStack.Instance;
        if (puzzle is not null) puzzle.StoreTheClickObject = Owner;
        var local = Transform.LocalPosition;
        Tween.LocalMove(Owner, new Vector3(local.X, LiftHeight, local.Z), LiftSeconds).OnComplete(() => puzzle?.SetRingColliders(false));
        HoopStack.SetDrawOrders(Owner, 0, 1);
    }

    private bool AllowForMovement()
    {
        var leg = Transform.Parent;
        if (leg is null) return false;
        // True for a lone ring too, so the ring count is passed along with it.
        var finished = leg.Children.All(r => r.Owner.Tag == Owner.Tag);
        return HoopRules.CanLift(leg.ChildCount, HoopStack.Number(Owner).StackPosition, finished);
    }
}
