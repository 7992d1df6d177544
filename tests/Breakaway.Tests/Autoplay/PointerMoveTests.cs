/*
 * Drives PointerMove frame by frame against a real Runtime and checks what the game's input
 * reports. Make does the work for the tap and drag tests: it starts a move, alternates frames with
 * Step until the pointer is idle, and returns one Sample per frame for the tests to search. The
 * relay test bypasses Make, because there the test plays the outside driver and feeds the input
 * itself.
 */
using System.Numerics;
using Breakaway.App;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;

namespace Breakaway.Tests.Autoplay;

public sealed class PointerMoveTests
{
    private sealed record Sample(bool Down, bool Held, bool Up, Vector2 At);

    /// <summary>
    /// The order inside the loop matters: the frame runs first so the input shows what was last
    /// fed, the sample is taken, and only then does Step advance the move. The extra frame after
    /// the loop lets the input settle before the button is checked to be up.
    /// </summary>
    private static List<Sample> Make(PointerMove pointer, Runtime runtime, BotMove move)
    {
        var seen = new List<Sample>();
        pointer.Start(runtime.Input, move);
        while (pointer.Busy)
        {
            runtime.Frame(1f / 60f);
            var input = runtime.Input;
            seen.Add(new Sample(input.PointerDown, input.PointerHeld, input.PointerUp, input.PointerPosition));
            pointer.Step(input);
        }
        runtime.Frame(1f / 60f);
        Assert.False(runtime.Input.PointerHeld);
        return seen;
    }

    [Fact]
    public void A_tap_reads_as_one_press_held_over_several_frames_then_one_release_at_the_same_point()
    {
        var runtime = new Runtime();
        var pointer = new PointerMove();
        var at = new Vector2(120f, 340f);

        var seen = Make(pointer, runtime, BotMove.Tap(at));

        Assert.Equal(1, seen.Count(s => s.Down));
        Assert.Equal(1, seen.Count(s => s.Up));
        Assert.True(seen.Count(s => s.Held) >= 2, "held for fewer than two frames");
        Assert.True(seen.FindIndex(s => s.Up) > seen.FindIndex(s => s.Down));
        Assert.All(seen, s => Assert.Equal(at, s.At));
        Assert.Equal(1, pointer.MovesMade);
        // No frame or Step runs between the two starts, so the second meets a pointer still busy
        // with the first.
        Assert.Throws<InvalidOperationException>(() => { pointer.Start(runtime.Input, BotMove.Tap(at)); pointer.Start(runtime.Input, BotMove.Tap(at)); });
    }

    [Fact]
    public void A_drag_presses_at_its_start_eases_towards_its_end_over_a_third_of_a_second_and_lets_go_there()
    {
        var runtime = new Runtime();
        var pointer = new PointerMove();
        var from = new Vector2(100f, 800f);
        var to = new Vector2(400f, 200f);

        var seen = Make(pointer, runtime, BotMove.Drag(from, to));

        var down = seen.FindIndex(s => s.Down);
        var up = seen.FindIndex(s => s.Up);
        Assert.Equal(1, seen.Count(s => s.Down));
        Assert.Equal(1, seen.Count(s => s.Up));
        Assert.Equal(from, seen[down].At);
        Assert.Equal(to, seen[up].At);
        // At 60 frames a second this allows roughly 15 to 24 frames between press and release; 20
        // frames would be a third of a second.
        Assert.InRange((up - down) / 60f, 0.25f, 0.4f);
        var path = seen.Skip(down).Take(up - down + 1).Select(s => Vector2.Distance(from, s.At)).ToList();
        // Zipping the list with itself shifted by one pairs each distance with the one before it,
        // so First is the later frame.
        Assert.All(path.Skip(1).Zip(path), p => Assert.True(p.First >= p.Second, "the drag went backwards"));
        Assert.True(seen.Skip(down).Take(up - down).All(s => s.Held), "the button came up before the end");
        // Eased: it starts and ends slowly, fastest in the middle.
        var steps = path.Skip(1).Zip(path, (b, a) => b - a).Where(d => d > 0f).ToList();
        Assert.True(steps.Count >= 6, $"only {steps.Count} frames of movement");
        Assert.True(steps[0] < steps[steps.Count / 2] && steps[^1] < steps[steps.Count / 2], "not eased");
        Assert.Equal(1, pointer.MovesMade);
    }

    [Fact]
    public void A_relayed_drag_is_handed_out_whole_and_counts_as_made_when_the_game_sees_the_release()
    {
        var runtime = new Runtime();
        var relayed = new List<BotMove>();
        // With Relay set, the move goes to this list and the test supplies the pointer input by
        // hand.
        var pointer = new PointerMove { Relay = relayed.Add };
        var drag = BotMove.Drag(new Vector2(10f, 20f), new Vector2(30f, 40f));

        pointer.Start(runtime.Input, drag);
        // The outside driver presses and moves: nothing counts until it lets go.
        foreach (var (at, held) in new[] { (drag.From, true), (new Vector2(20f, 30f), true), (drag.To, true) })
        {
            runtime.Input.FeedPointer(at, held);
            runtime.Frame(1f / 60f);
            pointer.Step(runtime.Input);
        }
        // The pointer has already reached the drag's end here but is still held, so arriving alone
        // must not count as a made move.
        Assert.Equal(0, pointer.MovesMade);
        runtime.Input.FeedPointer(drag.To, held: false);
        runtime.Frame(1f / 60f);
        pointer.Step(runtime.Input);

        Assert.Equal([drag], relayed);
        Assert.Equal(1, pointer.MovesMade);
        Assert.False(pointer.Lost);
        Assert.Equal("drag 10 20 30 40", BotLaunch.RelayLine(drag));
        // Coordinates are relayed as whole numbers, rounded and not cut off: 12.6 becomes 13 and
        // 7.5 becomes 8.
        Assert.Equal("tap 13 8", BotLaunch.RelayLine(BotMove.Tap(new Vector2(12.6f, 7.5f))));
    }
}
