using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Pointer;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// The ring sort: reads which rings stand on which leg and in what order (by how high each sits), plans the
/// shortest sort, then taps the top ring of the leg to move from and, once it is up in the air and still, the
/// leg to drop it on. While any ring moves it waits, as the eye does. There is no wrong move: to lose on
/// purpose it lets the countdown run out.
/// </summary>
public sealed class HoopStackBot : IMiniGameStrategy
{
    // Where to try a tap inside a collider's box, centre first.
    private static readonly Vector2[] Spots = [new(0f, 0f), new(0f, 0.3f), new(0f, -0.3f), new(0.3f, 0f), new(-0.3f, 0f)];

    private const float Still = 1e-4f;

    private readonly Vector3[] seenAt = new Vector3[HoopRules.Legs * HoopRules.Capacity];
    private int seenCount = -1;
    private int plannedFor = -1;
    private (int From, int To)? plannedMove;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is HoopStack;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        return NextTap(miniGame, turn.Runtime) is { } at ? BotMove.Tap(at) : null;
    }

    private Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        var puzzle = (HoopStack)miniGame;
        if (AnyRingMoved(puzzle.LegGroup)) return null;
        if (Plan(puzzle) is not { } move) return null;
        if (!AnyRingUp(puzzle.LegGroup)) return TopRing(puzzle.LegGroup.GetChild(move.From)) is { } top ? TapPoint(runtime, top) : null;
        return TapPoint(runtime, puzzle.LegGroup.GetChild(move.To).Owner);
    }

    // Compared with where the rings stood when last looked at; the first look counts as movement.
    private bool AnyRingMoved(Transform legGroup)
    {
        var moved = false;
        var n = 0;
        for (var i = 0; i < legGroup.ChildCount; i++)
        {
            var leg = legGroup.GetChild(i);
            for (var r = 0; r < leg.ChildCount && n < seenAt.Length; r++, n++)
            {
                var at = leg.GetChild(r).Position;
                if (n >= seenCount || Vector3.DistanceSquared(at, seenAt[n]) > Still * Still) moved = true;
                seenAt[n] = at;
            }
        }
        moved |= n != seenCount;
        seenCount = n;
        return moved;
    }

    // A lifted ring floats at the lift height above the legs.
    private static bool AnyRingUp(Transform legGroup)
    {
        for (var i = 0; i < legGroup.ChildCount; i++)
        {
            var leg = legGroup.GetChild(i);
            for (var r = 0; r < leg.ChildCount; r++)
            {
                if (leg.GetChild(r).LocalPosition.Y >= PlayerMovement.LiftHeight - 0.01f) return true;
            }
        }
        return false;
    }

    // Planned again only when the rings stand differently: the search is cheap, but not every frame.
    private (int From, int To)? Plan(HoopStack puzzle)
    {
        var code = StateCode(puzzle.LegGroup);
        if (code == plannedFor) return plannedMove;
        plannedFor = code;
        plannedMove = HoopPlanner.FirstMove(Legs(puzzle.LegGroup));
        return plannedMove;
    }

    // Its own method: a lambda capturing the puzzle inside Plan would allocate its closure on every call, planned or not.
    private static IReadOnlyList<string>[] Legs(Transform legGroup) =>
        Enumerable.Range(0, HoopRules.Legs).Select(i => (IReadOnlyList<string>)[.. Rings(legGroup.GetChild(i)).Select(r => r.Tag)]).ToArray();

    // Each leg's rings as base-3 digits (none, orange, other) by how high they sit.
    private static int StateCode(Transform legGroup)
    {
        var code = 0;
        Span<int> digits = stackalloc int[HoopRules.Capacity];
        for (var i = 0; i < legGroup.ChildCount; i++)
        {
            var leg = legGroup.GetChild(i);
            digits.Clear();
            for (var r = 0; r < leg.ChildCount; r++)
            {
                var ring = leg.GetChild(r).Owner;
                var place = PlaceOf(leg, ring);
                if (place is >= 0 and < HoopRules.Capacity) digits[place] = ring.CompareTag(HoopStack.OrangeTag) ? 1 : 2;
            }
            foreach (var digit in digits) code = code * 3 + digit;
        }
        return code;
    }

    // How many rings of the leg sit lower than this one.
    private static int PlaceOf(Transform leg, SceneObject ring)
    {
        var place = 0;
        var y = ring.Transform.Position.Y;
        for (var r = 0; r < leg.ChildCount; r++)
        {
            if (leg.GetChild(r).Position.Y < y) place++;
        }
        return place;
    }

    // The highest ring of the leg, found without sorting: asked every frame while a ring waits to be lifted.
    private static SceneObject? TopRing(Transform leg)
    {
        SceneObject? top = null;
        var topY = float.MinValue;
        for (var r = 0; r < leg.ChildCount; r++)
        {
            var ring = leg.GetChild(r);
            if (ring.Position.Y < topY) continue;
            top = ring.Owner;
            topY = ring.Position.Y;
        }
        return top;
    }

    private static List<SceneObject> Rings(Transform leg) =>
        [.. leg.Children.Select(r => r.Owner).OrderBy(r => r.Transform.Position.Y)];

    private static Vector2? TapPoint(Runtime runtime, SceneObject target)
    {
        if (target.GetComponent<BoxCollider2D>() is not { } box) return null;
        var size = runtime.Screen.Size;
        var router = runtime.System<PressRouter>();
        var ui = runtime.System<UiSystem>();
        foreach (var spot in Spots)
        {
            var world = target.Transform.TransformPoint(new Vector3(box.Offset + spot * box.Size, 0f));
            var point = SpriteCamera.WorldToScreen(new Vector2(world.X, world.Y), size);
            if (ui.HitTest(point) is null && router.FindUnder(point) == target) return point;
        }
        return null;
    }
}
