/*
 * Checks how triggers, booleans, clip ends and direct Play calls move an animator between states.
 * Setting a parameter only records it; the transition is taken when a frame runs, whereas Play
 * switches at once. Most tests use the shared runner rig, which starts in Idle with Grounded true.
 * The last two cover names the controller does not know and an animator with no controller.
 */
using Breakaway.Host.Animation;

namespace Breakaway.Tests.Host.Animation;

public class AnimatorParameterTests
{
    [Fact]
    public void A_trigger_fires_its_transition_once_and_is_consumed_by_it()
    {
        var (host, animator, _) = RunnerRig.Make();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetTrigger("GameStart");
        host.Frame();
        Assert.Equal("Running", animator.CurrentStateName);

        // Goes back to Idle by hand. A trigger still set would start Running again within the next
        // three frames.
        animator.Play("Idle");
        host.Frames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void A_trigger_no_transition_can_use_yet_waits_until_one_can_unless_reset()
    {
        var (host, animator, _) = RunnerRig.Make();
        // Idle has no transition for Checking, so the trigger stays set through these frames and
        // is used once Running is reached.
        animator.SetTrigger("Checking");
        host.Frames(3);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.Play("Running");
        host.Frame();
        Assert.Equal("Checking", animator.CurrentStateName);

        animator.SetTrigger("Jump");
        // Without the reset the trigger would be waiting, and Running would leave for Jump.
        animator.ResetTrigger("Jump");
        animator.Play("Running");
        host.Frames(3);
        Assert.Equal("Running", animator.CurrentStateName);
    }

    [Fact]
    public void Booleans_drive_transitions_while_they_hold_and_an_any_state_transition_does_not_restart_its_own_state()
    {
        var (host, animator, _) = RunnerRig.Make();
        // The rig's controller declares Grounded as true, so the fall below starts only when it is
        // cleared.
        Assert.True(animator.GetBool("Grounded"));

        animator.SetBool("Grounded", false);
        host.Frame();
        Assert.Equal("Fall", animator.CurrentStateName);
        host.Advance(0.5f);
        Assert.Equal("Fall", animator.CurrentStateName);
        // The any-state transition still holds on every frame here. If it restarted Fall each
        // time, the normalized time would stay near 0 instead of reaching about a half.
        Assert.InRange(animator.NormalizedTime, 0.45f, 0.55f);

        animator.SetBool("Grounded", true);
        Assert.True(animator.GetBool("Grounded"));
        host.Frame();
        Assert.Equal("Running", animator.CurrentStateName);
    }

    [Fact]
    public void A_transition_after_the_clip_ends_waits_for_the_clip_to_play_through()
    {
        var (host, animator, _) = RunnerRig.Make();
        animator.Play("Jump");
        // No trigger is set, so the clip's end is the only thing that can leave Jump. It falls
        // between 0.55 and 0.65 seconds.
        host.Advance(0.55f);
        Assert.Equal("Jump", animator.CurrentStateName);

        host.Advance(0.1f);
        Assert.Equal("Running", animator.CurrentStateName);
    }

    [Fact]
    public void Play_switches_at_once_from_the_start_but_leaves_a_state_already_playing_alone()
    {
        var (host, animator, _) = RunnerRig.Make();
        animator.Play("Running");
        Assert.Equal("Running", animator.CurrentStateName);
        Assert.Equal(0f, animator.NormalizedTime);

        host.Advance(0.25f);
        var played = animator.NormalizedTime;
        animator.Play("Running");
        // No frame runs between the two reads, so the values must be equal to the last bit; a
        // restart would give 0.
        Assert.Equal(played, animator.NormalizedTime);
    }

    [Fact]
    public void Unknown_names_are_logged_once_each_and_change_nothing()
    {
        var (host, animator, _) = RunnerRig.Make();
        // Left pending while the wrong names are tried, so the final check shows that they did not
        // disturb it.
        animator.SetTrigger("GameStart");

        // Three rounds with the same wrong names, to show that each name is logged once and not
        // once per call.
        for (var i = 0; i < 3; i++)
        {
            animator.SetTrigger("GameStrat");
            animator.SetBool("Grounding", true);
            animator.Play("Sprint");
            Assert.False(animator.GetBool("Grounding"));
        }
        host.Frame();

        Assert.Equal(1, host.LogCount("Animator on 'Runner': controller \"Runner\" has no trigger \"GameStrat\""));
        Assert.Equal(1, host.LogCount("Animator on 'Runner': controller \"Runner\" has no boolean \"Grounding\""));
        Assert.Equal(1, host.LogCount("Animator on 'Runner': controller \"Runner\" has no state \"Sprint\""));
        Assert.Equal("Running", animator.CurrentStateName);
    }

    [Fact]
    public void An_animator_without_a_controller_reports_what_it_was_asked_and_stays_still()
    {
        var host = new TestKit.TestHost();
        Animator animator = null!;
        host.Build(scene => animator = scene.CreateObject("Door").AddComponent<Animator>());

        // There is no controller to check the name against, so the request is logged and ignored,
        // and the following frame must not fail.
        animator.SetTrigger("Open");
        host.Frame();

        Assert.Null(animator.CurrentStateName);
        Assert.Equal(default, animator.Pose);
        Assert.Equal(1, host.LogCount("Animator on 'Door' has no controller: trigger \"Open\" ignored"));
    }
}
