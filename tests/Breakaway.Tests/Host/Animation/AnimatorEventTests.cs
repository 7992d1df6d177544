/*
 * Checks when clip events fire and what they may do to the animator and the scene. An event names
 * a method, and the animator calls it on a behaviour of its own object; the small behaviours at
 * the end supply such methods. The tests build a rig, step the host by known times and read what
 * was called. They also cover an event that changes the state, one that throws and one that
 * nothing answers.
 */
using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Tests.Host.Animation;

public class AnimatorEventTests
{
    [Fact]
    public void Clip_events_call_the_named_operation_once_per_loop_pass_and_once_at_the_end_of_a_held_clip()
    {
        var (host, animator, feet) = RunnerRig.Make();
        animator.Play("Running");
        // 32 frames of 1/32 second make exactly one second, which is two passes of the running
        // clip plus the step that opens the third. The first call reads 0.03 because the first
        // frame ends at 1/32.
        host.Frames(32, 1f / 32f);

        // Steps at 0 and 0.25 of each half-second pass; the state's time starts with the first frame.
        Assert.Equal(["Step@0.03", "Step@0.25", "Step@0.50", "Step@0.75", "Step@1.00"], feet.Calls);

        feet.Calls.Clear();
        animator.Play("Jump");
        host.Advance(0.5f);
        // Half a second into the jump its landing event is still ahead.
        Assert.Empty(feet.Calls);
        host.Advance(1f);
        // Filtered by name because running follows the jump and adds steps of its own.
        Assert.Single(feet.Calls, c => c.StartsWith("Land@"));
    }

    [Fact]
    public void An_event_that_switches_state_ends_the_old_clips_events_for_that_frame()
    {
        // GoQuiet and the first Record share the time 0.1, so both fall due in the same frame.
        // GoQuiet comes first and leaves the state, so the Record beside it must be dropped.
        var clip = new AnimationClip("Burst", 1f)
        {
            Events = [new(0.1f, "GoQuiet"), new(0.1f, "Record"), new(0.2f, "Record")],
        };
        var quiet = new AnimationClip("Quiet", 1f, loop: true);
        var controller = new AnimationControllerBuilder("Burst").State("Burst", clip).State("Quiet", quiet).Build();
        var (host, animator, _) = RunnerRig.Make(controller);
        var switcher = animator.Owner.AddComponent<Switcher>();

        // Runs 0.6 seconds, well past the last event at 0.2, so a late Record would show.
        host.Frames(12, 0.05f);

        Assert.Equal("Quiet", animator.CurrentStateName);
        Assert.Empty(switcher.Recorded);
    }

    [Fact]
    public void A_throwing_event_is_reported_as_an_error_of_the_animator()
    {
        var clip = new AnimationClip("Bad", 1f) { Events = [new(0f, "Explode")] };
        var (host, _, _) = RunnerRig.Make(new AnimationControllerBuilder("Bad").State("Bad", clip).Build());
        host.Scene.RootObjects[0].AddComponent<Exploder>();

        // The host passes the exception on to the caller, and the runtime counts it as well.
        var error = Assert.Throws<InvalidOperationException>(() => host.Frame());
        Assert.Equal("kaboom", error.Message);
        Assert.Equal(1, host.Runtime.HookErrorCount);
    }

    [Fact]
    public void An_event_no_behaviour_answers_is_reported_once()
    {
        var clip = new AnimationClip("Mute", 0.2f, loop: true) { Events = [new(0.1f, "Nobody")] };
        var (host, _, _) = RunnerRig.Make(new AnimationControllerBuilder("Mute").State("Mute", clip).Build());

        // The clip of 0.2 seconds loops about five times in this second, yet the missing method is
        // logged once.
        host.Advance(1f);

        Assert.Equal(1, host.LogCount("Animator on 'Runner': controller \"Mute\" calls \"Nobody\", which no behaviour there has"));
    }

    [Fact]
    public void Events_may_move_other_objects_in_the_scene()
    {
        // The doughnut patch shows its pieces from its own animation.
        var clip = new AnimationClip("RightOption", 0.5f) { Events = [new(0.4f, "WaitForAnimation")] };
        var (host, animator, _) = RunnerRig.Make(new AnimationControllerBuilder("Patch").State("RightOption", clip).Build());
        var pieces = host.Scene.CreateObject("Pieces", active: false);
        animator.Owner.AddComponent(new Shower { Pieces = pieces });

        // Stops at 0.3, before the event at 0.4; the next 0.2 seconds carry the clip past it.
        host.Advance(0.3f);
        Assert.False(pieces.ActiveSelf);
        host.Advance(0.2f);
        Assert.True(pieces.ActiveSelf);
        Assert.Equal(Vector3.Zero, pieces.Position);
    }

    private sealed class Switcher : Behaviour
    {
        public List<string> Recorded = [];

        public void GoQuiet() => GetComponent<Animator>()!.Play("Quiet");

        public void Record() => Recorded.Add("Record");
    }

    private sealed class Exploder : Behaviour
    {
        public void Explode() => throw new InvalidOperationException("kaboom");
    }

    private sealed class Shower : Behaviour
    {
        public SceneObject Pieces = null!;

        /// <summary>
        /// Private on purpose of the test: the event finds the method by name whatever its access.
        /// </summary>
        private void WaitForAnimation() => Pieces.SetActive(true);
    }
}
