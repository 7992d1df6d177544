/*
 * Checks PointerTap alone by starting a tap and alternating frames with Step until it is idle,
 * recording the button state after each frame. The recorded list must show one press, a hold of
 * two frames or more and a later release.
 */
using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;

namespace Breakaway.Tests.Autoplay;

public sealed class PointerTapTests
{
    [Fact]
    public void A_tap_reads_as_one_press_held_over_several_frames_then_one_release_at_the_same_point()
    {
        var runtime = new Runtime();
        var tap = new PointerTap();
        var at = new Vector2(120f, 340f);
        var seen = new List<(bool Down, bool Held, bool Up)>();

        tap.Start(runtime.Input, at);
        while (tap.Busy)
        {
            runtime.Frame(1f / 60f);
            seen.Add((runtime.Input.PointerDown, runtime.Input.PointerHeld, runtime.Input.PointerUp));
            // Checked on every frame, so the position may not drift even while the button is held.
            Assert.Equal(at, runtime.Input.PointerPosition);
            tap.Step(runtime.Input);
        }
        runtime.Frame(1f / 60f);

        Assert.Equal(1, seen.Count(s => s.Down));
        Assert.Equal(1, seen.Count(s => s.Up));
        Assert.True(seen.Count(s => s.Held) >= 2, "held for fewer than two frames");
        Assert.True(seen.FindIndex(s => s.Up) > seen.FindIndex(s => s.Down));
        Assert.False(runtime.Input.PointerHeld);
        Assert.Equal(1, tap.TapsMade);
        Assert.Throws<InvalidOperationException>(() => { tap.Start(runtime.Input, at); tap.Start(runtime.Input, at); });
    }
}
