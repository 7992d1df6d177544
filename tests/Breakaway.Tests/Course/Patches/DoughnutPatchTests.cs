/*
 * Checks what the doughnut patch does when its mini-game is won or lost, at two levels. With the
 * Quiet controller only the patch's own effects appear: the trigger it sets and the base success
 * step. With the course's controller the same calls also bring the timed effects, namely resuming
 * the run, showing the pieces and ending the run. Rig lays out the patch and pauses the run, after
 * which each test calls OnSuccess or OnFail once and steps time.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Course.Patches.Doughnut;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course.Patches;

[Collection("RunEvents")]
public class DoughnutPatchTests
{
    /// <summary>Holds whatever state a trigger leads to; it calls nothing, so only the patch's own actions show.</summary>
    private static readonly AnimationController Quiet = new AnimationControllerBuilder("QuietDoughnut")
        .Trigger("RightOption").Trigger("WrongOption0").Trigger("WrongOption2").Trigger("WrongOption-3")
        .State("Waiting", new AnimationClip("Waiting", 1f, loop: true))
        .State("RightOption", new AnimationClip("RightOption", 1f))
        .State("WrongOption0", new AnimationClip("WrongOption0", 1f))
        .State("WrongOption2", new AnimationClip("WrongOption2", 1f))
        .State("WrongOption-3", new AnimationClip("WrongOption-3", 1f))
        .FromAnyState("RightOption", trigger: "RightOption")
        .FromAnyState("WrongOption0", trigger: "WrongOption0")
        .FromAnyState("WrongOption2", trigger: "WrongOption2")
        .FromAnyState("WrongOption-3", trigger: "WrongOption-3")
        .Build();

    /// <summary>
    /// The number is appended as it is, sign included, so -3 gives "WrongOption-3". A value used
    /// here needs a matching trigger and state in the Quiet controller.
    /// </summary>
    [Theory]
    [InlineData(0, "WrongOption0")]
    [InlineData(2, "WrongOption2")]
    [InlineData(-3, "WrongOption-3")]
    public void A_loss_sets_WrongOption_followed_by_the_patch_number_and_raises_no_run_event(int failVaue, string trigger)
    {
        using var rig = Rig.Create(failVaue, Quiet);
        rig.Patch.OnFail();
        // Two seconds outlast the one-second clip. No transition leads out of the state, so its
        // name can still be read afterwards, and any late run event would have been counted.
        rig.Stage.Host.Advance(2f);

        Assert.Equal(trigger, DoughnutPoliceGamePatch.WrongOptionTrigger(failVaue));
        Assert.Equal(trigger, rig.Animator.CurrentStateName);
        Assert.Equal(0, rig.Stage.Events.Count("Resume") + rig.Stage.Events.Count("Over"));
        Assert.Equal(0f, rig.Stage.Manager.speed);
    }

    [Fact]
    public void A_win_sets_RightOption_after_the_base_action_and_raises_no_run_event_of_its_own()
    {
        using var rig = Rig.Create(1, Quiet);
        rig.Patch.OnSuccess();
        rig.Stage.Host.Advance(2f);

        Assert.Equal("RightOption", rig.Animator.CurrentStateName);
        Assert.Equal(1, rig.Stage.Host.LogCount("Perform Success Action"));
        Assert.Equal(25, rig.Stage.Manager.levelProgressAmount);
        // The run stays paused after a win here. The resume seen with the course's controller
        // therefore comes with the animation and not from OnSuccess itself.
        Assert.Equal(0, rig.Stage.Events.Count("Resume") + rig.Stage.Events.Count("Over"));
        Assert.False(rig.Patch.doughnutPieces!.ActiveSelf);
    }

    [Fact]
    public void On_the_course_a_win_lets_the_runner_go_as_the_officers_dive_and_shows_the_bitten_pieces_after()
    {
        using var rig = Rig.Create(1, DoughnutPatchAnimations.Controller);
        rig.Patch.OnSuccess();
        var t0 = rig.Stage.Host.Time.Elapsed;

        // Checks 0.1 seconds before and after DiveAt pin the resume to the dive: no event and
        // speed 0 before it, one event and the starting speed after it.
        rig.AdvanceTo(t0 + DoughnutPatchAnimations.DiveAt - 0.1);
        Assert.Equal(0, rig.Stage.Events.Count("Resume"));
        Assert.Equal(0f, rig.Stage.Manager.speed);
        rig.AdvanceTo(t0 + DoughnutPatchAnimations.DiveAt + 0.1);
        Assert.Equal(1, rig.Stage.Events.Count("Resume"));
        Assert.Equal(rig.Stage.Manager.startingPlayerSpeed, rig.Stage.Manager.speed);
        Assert.False(rig.Patch.doughnutPieces!.ActiveSelf);
        Assert.False(rig.Stage.Hud.IsTimerRunning);
        Assert.True(rig.Patch.Owner.FindChild(DoughnutPatchAnimations.DiveDust)!.ActiveSelf);

        rig.AdvanceTo(t0 + DoughnutPatchAnimations.PiecesAt + 0.1);
        Assert.True(rig.Patch.doughnutPieces.ActiveInHierarchy);
        var doughnut = rig.Patch.Owner.FindChild(DoughnutOfficers.DoughnutName)!.Transform.Position;
        Assert.All(rig.Patch.policeMen, officer => Assert.InRange(Vector3.Distance(officer.Transform.Position, doughnut), 0f, 1.5f));

        // By six seconds the sequence has had time to raise a second resume or a game over, and
        // neither may have happened.
        rig.AdvanceTo(t0 + 6.0);
        Assert.Equal(1, rig.Stage.Events.Count("Resume"));
        Assert.Equal(0, rig.Stage.Events.Count("Over"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void On_the_course_a_loss_ends_the_run_once_the_officers_have_charged_down_the_road(int failVaue)
    {
        using var rig = Rig.Create(failVaue, DoughnutPatchAnimations.Controller);
        // ToArray stores the positions before the loss. A lazy query would read them again after
        // the charge and find no movement.
        var home = rig.Patch.policeMen.Select(o => o.Transform.Position.X).ToArray();
        rig.Patch.OnFail();
        var t0 = rig.Stage.Host.Time.Elapsed;
        // The clip is looked up by the same number that picks the trigger, so the wait follows the
        // length of the variant under test. The run must end within 0.1 seconds of the clip's end.
        var clip = DoughnutAnimations.WrongOptionClips[failVaue].Length;

        rig.AdvanceTo(t0 + clip - 0.1);
        Assert.Equal(0, rig.Stage.Events.Count("Over"));
        rig.AdvanceTo(t0 + clip + 0.1);

        Assert.Equal(1, rig.Stage.Events.Count("Over"));
        Assert.Equal(0, rig.Stage.Events.Count("Resume"));
        // The officers charge towards smaller X, and each must have covered more than 3 units from
        // where it stood.
        Assert.All(rig.Patch.policeMen.Zip(home), o => Assert.True(o.First.Transform.Position.X < o.Second - 3f, $"{o.First.Name} stayed at {o.First.Transform.Position}"));
        Assert.False(rig.Patch.doughnutPieces!.ActiveSelf);
    }

    /// <summary>
    /// Bundles the stage with the patch under test and owns the stage. The private constructor
    /// leaves Create as the way in, so a rig handed to a test has already been started and paused.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        private Rig(RunStage stage, DoughnutPoliceGamePatch patch)
        {
            Stage = stage;
            Patch = patch;
        }

        public RunStage Stage { get; }
        public DoughnutPoliceGamePatch Patch { get; }
        public Animator Animator => Patch.GetComponent<Animator>()!;

        /// <summary>A doughnut patch as the course lays it out, its run started and paused at its trigger.</summary>
        public static Rig Create(int failVaue, AnimationController controller)
        {
            DoughnutPoliceGamePatch? patch = null;
            var stage = RunStage.Create((scene, _) =>
            {
                // The patch is placed 20 units ahead, so the 0.2 seconds of running end well short
                // of it and the pause comes from the explicit call.
                var frame = PatchFrames.Create(scene, "Doughnut", new Vector3(0f, 0f, 20f), DoughnutPatchData.TriggerX);
                frame.Root.SetActive(true);
                patch = DoughnutPatchData.Attach(frame, failVaue, []);
                // The controller is replaced after Attach, so the one given by the test is in use
                // whatever Attach has set up.
                patch.GetComponent<Animator>()!.Controller = controller;
            });
            // The order matters: the tap starts the run, a short stretch gets the runner moving,
            // and only then is the pause raised. The last frame lets it take effect before a test
            // acts on the patch.
            stage.Tap();
            stage.Host.Advance(0.2f);
            MainGameManager.gamePauseStatus?.Invoke();
            stage.Host.Frame();
            return new Rig(stage, patch!);
        }

        public void Dispose() => Stage.Dispose();

        /// <summary>
        /// Also stops when the time scale drops to 0, since a stopped clock might never reach the
        /// target and the loop would not end. After a game over it can therefore return before the
        /// requested time.
        /// </summary>
        public void AdvanceTo(double time)
        {
            while (Stage.Host.Time.Elapsed < time && Stage.Host.Time.TimeScale > 0f) Stage.Host.Frame();
        }
    }
}
