/*
 * Checks how routines, delayed calls and fixed physics steps follow the game clock, including when
 * it is stopped by a time scale of zero. Make builds a scene holding one Timed behaviour, which
 * notes what happened together with the game time. Tests then start work on it, move the host
 * forward by frames or seconds and compare the notes. Input and real-time calls must go on while
 * game time stands still.
 */
using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Objects;
using Breakaway.Host.Timing;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host;

public class TimingTests
{
    /// <summary>
    /// Stamps are rounded to two decimals, so small floating-point drift in the clock does not
    /// upset the expected strings.
    /// </summary>
    private sealed class Timed : Behaviour
    {
        public List<string> Events = [];
        public int Steps;
        public Routine? Running;

        public void Later(float seconds) => Invoke(Fire, seconds);
        public void LaterReal(float seconds) => InvokeRealtime(FireReal, seconds);
        public Routine Run(IEnumerator<Wait> routine) => Running = StartRoutine(routine);

        public IEnumerator<Wait> Ticker()
        {
            Events.Add($"tick0@{Time.Elapsed:0.00}");
            yield return Wait.Seconds(1f);
            Events.Add($"tick1@{Time.Elapsed:0.00}");
            yield return Wait.Seconds(1f);
            Events.Add($"tick2@{Time.Elapsed:0.00}");
        }

        protected override void OnPhysicsStep() => Steps++;

        private void Fire() => Events.Add($"fired@{Time.Elapsed:0.00}");
        private void FireReal() => Events.Add("real");
    }

    private static (TestHost Host, Timed Timed) Make()
    {
        var host = new TestHost();
        Timed timed = null!;
        host.Build(scene => timed = scene.CreateObject("Timed").AddComponent<Timed>());
        // This frame puts game time at 0.02 before a test starts, which is why every expected
        // stamp carries that offset: a wait of one second ends at 1.02.
        host.Frame();
        return (host, timed);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_then_on_game_time()
    {
        var (host, timed) = Make();
        timed.Run(timed.Ticker());
        Assert.Equal(["tick0@0.02"], timed.Events);

        host.Advance(1f);
        Assert.Equal("tick1@1.02", timed.Events[^1]);
        host.Advance(1f);
        Assert.Equal("tick2@2.02", timed.Events[^1]);
        Assert.False(timed.Running!.IsRunning);
    }

    [Fact]
    public void A_delayed_call_fires_on_an_inactive_object_while_its_routine_stops()
    {
        var (host, timed) = Make();
        timed.Run(timed.Ticker());
        timed.Later(0.5f);

        timed.Owner.SetActive(false);
        // Three seconds would cover both of the ticker's waits, so the absence of later ticks
        // shows that deactivation stopped it. The delayed call still comes due at 0.02 + 0.5.
        host.Advance(3f);

        Assert.Equal(["tick0@0.02", "fired@0.52"], timed.Events);
        Assert.False(timed.Running!.IsRunning);
    }

    [Fact]
    public void Destruction_ends_delayed_calls_and_routines()
    {
        var (host, timed) = Make();
        timed.Run(timed.Ticker());
        timed.Later(0.5f);
        timed.Owner.Destroy();
        host.Advance(3f);

        Assert.Equal(["tick0@0.02"], timed.Events);
        // The call must be removed from the queue, not merely kept from firing.
        Assert.Equal(0, host.Runtime.DelayedCalls.Count);
    }

    [Fact]
    public void Time_scale_zero_freezes_waits_calls_and_steps_but_not_input_or_real_time()
    {
        var (host, timed) = Make();
        timed.Run(timed.Ticker());
        timed.Later(0.5f);
        timed.LaterReal(0.5f);
        // Set after the work is scheduled, so waits already under way must freeze too.
        host.Time.TimeScale = 0f;
        var steps = timed.Steps;

        host.Runtime.Input.FeedPointer(new Vector2(10, 20), held: true);
        host.Frame();
        // Fed input shows up only once a frame has run, and that must hold even for a frame that
        // adds no game time.
        Assert.True(host.Runtime.Input.PointerDown);
        Assert.Equal(0f, host.Time.DeltaTime);
        host.Runtime.Input.FeedKey(Key.Space);
        host.Frame();
        Assert.True(host.Runtime.Input.KeyPressed(Key.Space));
        host.Advance(5f);

        Assert.Equal(steps, timed.Steps);
        // Five real seconds have passed, so the real-time call has fired while the game-time ones
        // have not moved.
        Assert.Equal(["tick0@0.02", "real"], timed.Events);

        host.Time.TimeScale = 1f;
        host.Advance(1f);
        // Game time stood at 0.02 throughout the freeze, so the stamps come out as if there had
        // been no pause.
        Assert.Contains("fired@0.52", timed.Events);
        Assert.Contains("tick1@1.02", timed.Events);
    }

    /// <summary>
    /// A second holds 50 steps of 0.02. Frames of 0.1 need five steps each and still keep up, but
    /// two frames of 0.5 yield only 10 in all: a frame runs at most five steps and the rest of its
    /// time is dropped.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 50)]
    [InlineData(0.02f, 1f, 50)]
    [InlineData(0.1f, 1f, 50)]
    [InlineData(0.5f, 1f, 10)]
    public void Fixed_steps_follow_game_time_and_a_slow_frame_cannot_spiral(float frame, float seconds, int expected)
    {
        var (host, timed) = Make();
        var before = timed.Steps;
        host.Advance(seconds, frame);
        // One step either way is allowed for the part of a step left over at the start or end.
        Assert.InRange(timed.Steps - before, expected - 1, expected + 1);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_after_it_finishes()
    {
        var (host, timed) = Make();
        // Kept in a local because the next Run overwrites the Running field.
        var inner = timed.Run(timed.Ticker());
        timed.Run(Outer(inner, timed.Events));
        host.Advance(2.5f);
        // The inner routine ends at 2.02, within the 2.5 seconds, and the outer one may add its
        // note only after the last tick.
        Assert.Equal(["tick0@0.02", "tick1@1.02", "tick2@2.02", "outer done"], timed.Events);
    }

    private static IEnumerator<Wait> Outer(Routine inner, List<string> events)
    {
        yield return Wait.For(inner);
        events.Add("outer done");
    }
}
