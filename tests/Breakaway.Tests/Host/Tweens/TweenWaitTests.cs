/*
 * Checks routines that wait for a tween: when they go on, in which order relative to the tween's
 * callbacks, and what becomes of them when the tween or either object ends early. Waiter holds the
 * routines and logs their progress in Events, which the tests compare with callback lists or
 * expected words. Make supplies the host, the waiter and a separate box, so the routine's owner
 * and the tween's target can be destroyed independently.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Timing;
using Breakaway.Host.Tweens;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Tweens;

public class TweenWaitTests
{
    private sealed class Waiter : Behaviour
    {
        public readonly List<string> Events = [];

        public Routine Run(IEnumerator<Wait> steps) => StartRoutine(steps);

        /// <summary>
        /// Runs two moves in a row and notes the frame on which each wait ended, in the same format
        /// as the callbacks it is compared with.
        /// </summary>
        public IEnumerator<Wait> Slide(SceneObject box)
        {
            yield return Wait.For(Tween.MoveX(box, 1f, 0.1f));
            Events.Add($"first@{Time.FrameCount}");
            yield return Wait.For(Tween.MoveX(box, 2f, 0.1f));
            Events.Add($"second@{Time.FrameCount}");
        }

        /// <summary>
        /// Adds its one event after the wait, so an empty list means the routine never got past it.
        /// </summary>
        public IEnumerator<Wait> After(Tween tween)
        {
            yield return Wait.For(tween);
            Events.Add("resumed");
        }
    }

    private static (TestHost Host, Waiter Waiter, SceneObject Box) Make()
    {
        var host = new TestHost();
        Waiter waiter = null!;
        SceneObject box = null!;
        host.Build(scene =>
        {
            waiter = scene.CreateObject("Waiter").AddComponent<Waiter>();
            box = scene.CreateObject("Box");
        });
        // Runs one frame before handing the scene over, so tests start on a scene that is already
        // being updated.
        host.Frame();
        return (host, waiter, box);
    }

    [Fact]
    public void A_routine_waiting_for_tweens_keeps_the_frame_timing_of_nested_completion_callbacks()
    {
        var (host, waiter, box) = Make();
        var twin = host.Scene.CreateObject("Twin");
        var callbacks = new List<string>();
        // The twin makes the same two moves through nested callbacks, as the yardstick for the
        // routine.
        Tween.MoveX(twin, 1f, 0.1f).OnComplete(() =>
        {
            callbacks.Add($"first@{host.Time.FrameCount}");
            Tween.MoveX(twin, 2f, 0.1f).OnComplete(() => callbacks.Add($"second@{host.Time.FrameCount}"));
        });
        waiter.Run(waiter.Slide(box));

        for (var i = 0; i < 20; i++)
        {
            host.Frame();
            // Compared after each frame, so a routine that resumed even one frame late would leave
            // the box behind its twin when the second move starts.
            Assert.Equal(twin.Position, box.Position);
        }
        Assert.Equal(2f, box.Position.X);
        Assert.Equal(callbacks, waiter.Events);
    }

    [Fact]
    public void The_routine_goes_on_after_the_tweens_own_callbacks_in_the_same_pass()
    {
        var (host, waiter, box) = Make();
        var tween = Tween.MoveX(box, 1f, 0.1f).OnComplete(() => waiter.Events.Add("callback")).Then(() => waiter.Events.Add("then"));
        waiter.Run(waiter.After(tween));

        // Just the tween's duration, with no spare time for the routine to resume on a later pass.
        host.Advance(0.1f);

        Assert.Equal(["callback", "then", "resumed"], waiter.Events);
    }

    [Fact]
    public void On_complete_replaces_earlier_thens_and_then_adds_after_it()
    {
        var (host, _, box) = Make();
        var calls = new List<string>();
        // OnComplete discards what was registered before it and Then appends, so the order of the
        // chain decides which calls survive.
        Tween.MoveX(box, 1f, 0.1f).Then(() => calls.Add("dropped")).OnComplete(() => calls.Add("complete")).Then(() => calls.Add("then"));

        host.Advance(0.2f);

        Assert.Equal(["complete", "then"], calls);
    }

    /// <summary>
    /// A paused or rewound tween may still finish, so its routine keeps waiting. A killed tween
    /// never will, so its routine stops with a log line. When the routine's own object goes away it
    /// stops silently.
    /// </summary>
    public static TheoryData<string, bool, bool, string?> Ends => new()
    {
        // what happens while the routine waits, then: resumed, still waiting, log line
        { "nothing", true, false, null },
        { "tween already finished", true, false, null },
        { "tween paused", false, true, null },
        { "tween rewound", false, true, null },
        { "tween killed", false, false, "was killed before it finished" },
        { "tween's target destroyed", false, false, "was killed before it finished" },
        { "routine's object destroyed", false, false, null },
        { "routine's object deactivated", false, false, null },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_waited_for_tween_that_ends_early_stops_the_routine_out_loud_and_nothing_runs_into_a_dead_object(
        string happening, bool resumed, bool stillWaiting, string? logged)
    {
        var (host, waiter, box) = Make();
        var tween = Tween.MoveX(box, 1f, 0.2f);
        // Lets the 0.2 s tween end before anything waits for it; the wait must then pass at once
        // or soon after, not hang.
        if (happening == "tween already finished") host.Advance(0.3f);
        var routine = waiter.Run(waiter.After(tween));
        host.Advance(0.1f);
        // Happens halfway through the tween. The first two cases of the table have no branch here
        // and simply run on.
        switch (happening)
        {
            case "tween paused": tween.Pause(); break;
            case "tween rewound": tween.SmoothRewind(); break;
            case "tween killed": tween.Kill(); break;
            case "tween's target destroyed": box.Destroy(); break;
            case "routine's object destroyed": waiter.Owner.Destroy(); break;
            case "routine's object deactivated": waiter.Owner.SetActive(false); break;
        }

        host.Advance(1f);

        Assert.Equal(resumed ? ["resumed"] : [], waiter.Events);
        Assert.Equal(stillWaiting, routine.IsRunning);
        // Looks at routine reports alone, so other log output does not disturb the check. An
        // expected report must appear once.
        var stops = host.LogLines.Where(l => l.StartsWith("Routine of ", StringComparison.Ordinal)).ToList();
        if (logged is null) Assert.Empty(stops);
        else Assert.Contains(logged, Assert.Single(stops));
        // An early stop is not counted as a hook error, even where it is logged.
        Assert.Equal(0, host.Runtime.HookErrorCount);
    }

    [Fact]
    public void A_rewound_tween_played_again_lets_its_routine_go_on()
    {
        var (host, waiter, box) = Make();
        var tween = Tween.MoveX(box, 1f, 0.2f);
        waiter.Run(waiter.After(tween));
        host.Advance(0.1f);
        tween.SmoothRewind();
        // Long enough to run the 0.1 s back to the start, where the tween waits paused and the
        // routine with it.
        host.Advance(0.5f);
        Assert.Empty(waiter.Events);

        tween.Play();
        // Play starts again from zero, so the full 0.2 s is needed before the routine resumes.
        host.Advance(0.25f);

        Assert.Equal(["resumed"], waiter.Events);
        Assert.Equal(new Vector3(1f, 0f, 0f), box.Position);
    }
}
