using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Pointer;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.HoopStack;

namespace Breakaway.Autoplay;

/// <summary>
/// The ring sort: reads which rings stand on which leg, plans the shortest sort, then taps the top ring of
/// the leg to move from and, once it is up in the air, the leg to drop it on.
/// </summary>
public sealed class HoopStackStrategy : IMiniGameStrategy
{
    // Where to try a tap inside a collider's box, centre first.
    private static readonly Vector2[] Spots = [new(0f, 0f), new(0f, 0.3f), new(0f, -0.3f), new(0.3f, 0f), new(-0.3f, 0f)];

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is HoopStack;

    public Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        var puzzle = (HoopStack)miniGame;
        if (LegsMovement.LegMovement) return null;
        var legs = Enumerable.Range(0, HoopRules.Legs).Select(i => Rings(puzzle.LegGroup.GetChild(i))).ToArray();
        if (HoopPlanner.FirstMove([.. legs.Select(l => (IReadOnlyList<string>)[.. l.Select(r => r.Tag)])]) is not { } move) return null;
        if (!PlayerMovement.check) return TapPoint(runtime, legs[move.From][^1]);
        // The lifted ring's collider goes off once it is up; until then a tap would land on it, not the leg.
        if (puzzle.StoreTheClickObject?.GetComponent<Collider2D>() is { Enabled: true }) return null;
        return TapPoint(runtime, puzzle.LegGroup.GetChild(move.To).Owner);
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
