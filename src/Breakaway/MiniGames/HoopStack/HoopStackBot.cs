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
/// The ring sort: reads which rings stand on which leg, plans the shortest sort, then taps the top ring of
/// the leg to move from and, once it is up in the air, the leg to drop it on.
/// </summary>
public sealed class HoopStackBot : IMiniGameStrategy
{
    // Where to try a tap inside a collider's box, centre first.
    private static readonly Vector2[] Spots = [new(0f, 0f), new(0f, 0.3f), new(0f, -0.3f), new(0.3f, 0f), new(-0.3f, 0f)];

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
        if (LegsMovement.LegMovement) return null;
        if (Plan(puzzle) is not { } move) return null;
        if (!PlayerMovement.check) return TopRing(puzzle.LegGroup.GetChild(move.From)) is { } top ? TapPoint(runtime, top) : null;
        // The lifted ring's collider goes off once it is up; until then a tap would land on it, not the leg.
        if (puzzle.StoreTheClickObject?.GetComponent<Collider2D>() is { Enabled: true }) return null;
        return TapPoint(runtime, puzzle.LegGroup.GetChild(move.To).Owner);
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

    // Each leg's rings as base-3 digits (none, orange, other) by stack place.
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
                var place = ring.GetComponent<HoopNumber>()?.StackPosition ?? r;
                if (place is >= 0 and < HoopRules.Capacity) digits[place] = ring.CompareTag(HoopStack.OrangeTag) ? 1 : 2;
            }
            foreach (var digit in digits) code = code * 3 + digit;
        }
        return code;
    }

    // The last of Rings(leg), found without sorting: asked every frame while a ring waits to be lifted.
    private static SceneObject? TopRing(Transform leg)
    {
        SceneObject? top = null;
        var topPlace = int.MinValue;
        for (var r = 0; r < leg.ChildCount; r++)
        {
            var ring = leg.GetChild(r).Owner;
            var place = ring.GetComponent<HoopNumber>()?.StackPosition ?? 0;
            if (place < topPlace) continue;
            top = ring;
            topPlace = place;
        }
        return top;
    }

    private static List<SceneObject> Rings(Transform leg) =>
        [.. leg.Children.Select(r => r.Owner).OrderBy(r => r.GetComponent<HoopNumber>()?.StackPosition ?? 0)];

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
