/*
 * Checks what an animator writes to its object and descendants while time passes: sampled
 * keyframes, loops, speed, blending and the pose it reports. NormalizedTime counts passes of the
 * clip and keeps growing, while Pose.Phase is the place within one pass, from 0 to 1. Tests with
 * special clips wrap them in small controllers; the others use the shared runner rig. The last
 * tests cover template copies and how animators leave the animation system.
 */
using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Tests.Host.Tweens;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Animation;

public class AnimatorPlaybackTests
{
    /// <summary>
    /// One clip with four kinds of track. Paths start at the animator's own object, so the empty
    /// path is that object itself, and the scale and Legs tracks change only around the half-way
    /// mark.
    /// </summary>
    private static readonly AnimationClip Wave = new("Wave", 1f)
    {
        Tracks =
        [
            AnimationTrack.LocalPosition("Arms/Hand", (0f, Vector3.Zero), (1f, new Vector3(0, 2, 4))),
            AnimationTrack.LocalRotation("Arms", (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0))),
            AnimationTrack.LocalScale("", (0.5f, Vector3.One), (1f, new Vector3(2))),
            AnimationTrack.Active("Legs", (0f, false), (0.5f, true)),
        ],
    };

    /// <summary>
    /// Wraps a clip in a controller with one state of the same name, which plays from the first
    /// frame.
    /// </summary>
    private static AnimationController Single(AnimationClip clip) =>
        new AnimationControllerBuilder(clip.Name).State(clip.Name, clip).Build();

    [Fact]
    public void Keyframes_of_the_object_and_its_named_descendants_are_sampled_linearly_and_held_after_the_end()
    {
        var (host, animator, _) = RunnerRig.Make(Single(Wave));
        var body = animator.Owner;
        var hand = body.FindPath("Arms/Hand")!;
        var arms = body.FindChild("Arms")!;

        host.AdvanceUntil(() => animator.NormalizedTime >= 0.25f);
        host.Frame();
        // Taken from the animator after the last frame, so the expected values follow the real
        // frame time and not an assumed 0.25.
        var t = animator.NormalizedTime;
        TweenPlaybackTests.AssertClose(new Vector3(0, 2, 4) * t, hand.Transform.LocalPosition);
        TweenRotationTests.AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0, 90 * t, 0)), arms.Transform.LocalRotation);
        // The first scale key is at 0.5, and before it the track holds that key's value.
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        Assert.False(body.FindChild("Legs")!.ActiveSelf);

        host.Advance(2f);
        Assert.Equal(new Vector3(0, 2, 4), hand.Transform.LocalPosition);
        Assert.Equal(new Vector3(2), body.Transform.LocalScale);
        Assert.True(body.FindChild("Legs")!.ActiveSelf);
        // The clip does not loop, so the phase stops at 1 while NormalizedTime runs on past 2.
        Assert.Equal(1f, animator.Pose.Phase);
        Assert.True(animator.NormalizedTime > 2f);
    }

    [Fact]
    public void A_looping_clip_starts_over_at_its_end()
    {
        var (host, animator, _) = RunnerRig.Make();
        animator.Play("Running");

        host.AdvanceUntil(() => animator.NormalizedTime >= 2.5f);

        // At 2.5 passes the phase is 0.5; the upper bound leaves room for the frame that
        // overshoots.
        Assert.InRange(animator.Pose.Phase, 0.5f, 0.54f);
        Assert.InRange(animator.Legs().Transform.LocalPosition.Z, 0.9f, 1f);
    }

    [Fact]
    public void Speed_zero_holds_the_pose_and_the_clip_time_until_speed_returns()
    {
        var (host, animator, feet) = RunnerRig.Make();
        animator.Play("Running");
        host.Advance(0.1f);
        var held = animator.Legs().Transform.LocalPosition;
        var time = animator.NormalizedTime;
        var steps = feet.Calls.Count;

        // Speed 0 stops the clip's own time, so neither the pose nor the step events move on
        // during the next second.
        animator.Speed = 0f;
        host.Advance(1f);

        Assert.Equal(0f, animator.Speed);
        Assert.Equal(held, animator.Legs().Transform.LocalPosition);
        Assert.Equal(time, animator.NormalizedTime);
        Assert.Equal(steps, feet.Calls.Count);

        animator.Speed = 2f;
        host.Advance(0.1f);
        // The running clip lasts half a second, so 0.1 seconds at speed 2 is 0.2 seconds of clip,
        // or 0.4 of a pass.
        Assert.Equal(time + 0.4f, animator.NormalizedTime, 1);
    }

    [Fact]
    public void Time_scale_zero_freezes_animation()
    {
        var (host, animator, _) = RunnerRig.Make();
        animator.Play("Running");
        host.Advance(0.1f);
        var time = animator.NormalizedTime;

        // Unlike Speed, this stops the whole host's clock, and the animator has to follow it.
        host.Time.TimeScale = 0f;
        host.Advance(1f);

        Assert.Equal(time, animator.NormalizedTime);
    }

    [Fact]
    public void A_disabled_animator_or_one_on_an_inactive_object_neither_plays_nor_writes_its_pose()
    {
        var (host, animator, _) = RunnerRig.Make();
        animator.Play("Jump");
        host.Advance(0.1f);

        animator.Enabled = false;
        // A marker position that the jump clip would overwrite on the next frame if the disabled
        // animator still wrote its pose.
        animator.Owner.Transform.LocalPosition = new Vector3(5, 0, 0);
        var time = animator.NormalizedTime;
        host.Advance(0.5f);
        Assert.Equal(new Vector3(5, 0, 0), animator.Owner.Transform.LocalPosition);
        Assert.Equal(time, animator.NormalizedTime);

        animator.Enabled = true;
        animator.Owner.SetActive(false);
        host.Advance(0.5f);
        Assert.Equal(time, animator.NormalizedTime);

        animator.Owner.SetActive(true);
        host.Frame();
        Assert.True(animator.NormalizedTime > time);
        // The marker is gone, which shows that the animator writes the position again as soon as
        // it plays.
        Assert.Equal(0f, animator.Owner.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_blended_transition_fades_the_old_pose_into_the_new_one()
    {
        // A single key gives a constant pose, so any height between 0 and 4 can only come from the
        // blend.
        var still = new AnimationClip("Still", 1f, loop: true) { Tracks = [AnimationTrack.LocalPosition("", (0f, Vector3.Zero))] };
        var raised = new AnimationClip("Raised", 1f, loop: true) { Tracks = [AnimationTrack.LocalPosition("", (0f, new Vector3(0, 4, 0)))] };
        var controller = new AnimationControllerBuilder("Lift")
            .Trigger("Up")
            .State("Still", still)
            .State("Raised", raised)
            .Transition("Still", "Raised", trigger: "Up", blend: 0.5f)
            .Build();
        var (host, animator, _) = RunnerRig.Make(controller);
        host.Frame();

        animator.SetTrigger("Up");
        host.Frame();
        Assert.True(animator.IsInTransition);
        host.AdvanceUntil(() => animator.Pose.Weight >= 0.5f);

        Assert.Same(still, animator.Pose.PreviousClip);
        // The old pose is at height 0 and the new one at 4, so the mix is 4 times the new pose's
        // weight: 2 at a weight of 0.5.
        Assert.Equal(4f * animator.Pose.Weight, animator.Owner.Transform.LocalPosition.Y, 3);
        // The blend lasts 0.5 seconds and is at least half done, so 0.3 more seconds are enough to
        // finish it.
        host.Advance(0.3f);
        Assert.False(animator.Pose.IsBlending);
        Assert.Equal(4f, animator.Owner.Transform.LocalPosition.Y);
    }

    [Fact]
    public void A_skeletal_clip_is_posed_from_the_state_phase_the_controller_reports()
    {
        // Has no tracks; the clip only names a skeletal animation, and the reported pose says
        // which one and how far along it is.
        var run = new AnimationClip("Run", 0.8f, loop: true) { SkeletalAnimation = "Armature|Run" };
        var (host, animator, _) = RunnerRig.Make(Single(run));

        host.Advance(1f);

        Assert.Equal("Armature|Run", animator.Pose.Clip!.SkeletalAnimation);
        // One second of a 0.8 second clip is 1.25 passes. Taking off the finished pass leaves a
        // phase of about 0.25.
        Assert.Equal(animator.NormalizedTime - 1f, animator.Pose.Phase, 5);
        Assert.Equal(1f, animator.Pose.Weight);
    }

    [Fact]
    public void A_track_whose_path_names_no_object_is_reported_once_and_the_rest_still_play()
    {
        var clip = new AnimationClip("Broken", 1f)
        {
            Tracks =
            [
                AnimationTrack.LocalPosition("Tail", (0f, Vector3.Zero), (1f, Vector3.One)),
                AnimationTrack.LocalPosition("Legs", (0f, Vector3.Zero), (1f, Vector3.One)),
            ],
        };
        var (host, animator, _) = RunnerRig.Make(Single(clip));

        // Runs past the end of the clip over many frames, so a warning repeated per frame would be
        // counted, and Legs rests on its last key.
        host.Advance(1.1f);

        Assert.Equal(1, host.LogCount("Animator on 'Runner': controller \"Broken\" animates \"Tail\", which is not below it"));
        Assert.Equal(Vector3.One, animator.Legs().Transform.LocalPosition);
    }

    [Fact]
    public void Copies_of_a_template_share_its_controller_but_start_fresh_and_play_apart()
    {
        var host = new TestHost();
        var template = SceneObject.CreateTemplate("Guard");
        var templateAnimator = template.AddComponent<Animator>();
        templateAnimator.Controller = RunnerRig.Controller;
        templateAnimator.Speed = 1.5f;
        // The state, the boolean and the speed are all changed on the template, to tell apart what
        // a copy takes over and what it starts anew.
        templateAnimator.Play("Running");
        templateAnimator.SetBool("Grounded", false);
        // An empty scene is enough: the copies need a loaded scene to be placed in.
        host.Build(_ => { });

        var a = host.Runtime.Instantiate(template).GetComponent<Animator>()!;
        var b = host.Runtime.Instantiate(template).GetComponent<Animator>()!;
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.True(a.GetBool("Grounded"));
        // Speed is carried over as a setting, while the current state and parameter values above
        // begin from the controller's defaults.
        Assert.Equal(1.5f, a.Speed);
        Assert.Same(a.Controller, b.Controller);

        a.SetTrigger("GameStart");
        host.Frame();
        Assert.Equal("Running", a.CurrentStateName);
        // The trigger was set on one copy only, so the shared controller must hold no playing
        // state.
        Assert.Equal("Idle", b.CurrentStateName);
    }

    [Fact]
    public void Animators_leave_the_system_when_destroyed_or_when_the_scene_unloads()
    {
        var (host, animator, _) = RunnerRig.Make();
        var system = host.Runtime.System<AnimationSystem>();
        var other = host.Scene.CreateObject("Other");
        other.AddComponent<Animator>().Controller = RunnerRig.Controller;
        Assert.Equal(2, system.Count);

        other.Destroy();
        // The count is read after a frame, by which time the destroyed animator has been removed.
        host.Frame();
        Assert.Equal(1, system.Count);

        // Loading another scene unloads the current one, and its remaining animator must go with
        // it.
        host.Load("Next", _ => { });
        host.Frame();
        Assert.Equal(0, system.Count);
        Assert.True(animator.IsDestroyed);
    }
}
