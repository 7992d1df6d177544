/*
 * Checks the car patch by calling its success and fail actions directly, with no mini-game being
 * played. CarRig builds the patch, and RunAndPause brings the run to the paused state that a
 * trigger leaves, which must happen before either action is called. Time is then stepped frame by
 * frame from the moment of the call, so that the hold after a win and the hiding after a loss can
 * be timed closely.
 */
using Breakaway.Art.Props;
using Breakaway.Course.Patches.Car;
using Breakaway.Tests.Course.Fixtures;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Course.Patches.Car;

[Collection("RunEvents")]
public class UnblockCarPatchTests
{
    [Fact]
    public void Only_the_drawn_car_stands_on_the_road_and_every_car_is_drawn_somewhere()
    {
        var drawn = new HashSet<int>();
        // Each seed gives one drawn car, and the set gathers the different ones. Twelve seeds must
        // between them draw every variant, so adding variants may call for more seeds.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var rig = new CarRig(seed);
            rig.Stage.Host.Frame();
            var shown = Enumerable.Range(0, rig.Patch.BlockObjs.Length).Where(i => rig.Patch.BlockObjs[i].Owner.ActiveSelf).ToArray();
            Assert.Equal([rig.Patch.randomVal], shown);
            Assert.Same(rig.Stage.Runner, rig.Patch.player);
            drawn.Add(rig.Patch.randomVal);
        }
        Assert.Equal(CarParts.Variants, drawn.Count);
    }

    [Fact]
    public void A_win_drives_the_car_off_and_resumes_the_run_but_holds_the_runner_still_for_exactly_a_second()
    {
        using var rig = new CarRig().RunAndPause();
        var stage = rig.Stage;
        var car = rig.Patch.BlockObjs[rig.Patch.randomVal];

        rig.Patch.OnSuccess();
        var t0 = stage.Host.Time.Elapsed;
        // The run is resumed at once, yet speed and animation stay at 0. The patch itself must
        // therefore hold the runner back after the resume event.
        Assert.Equal(1, stage.Events.Count("Resume"));
        Assert.False(stage.Hud.IsTimerRunning);
        Assert.Equal(0f, stage.Manager.speed);
        Assert.Equal(0f, stage.RunnerAnimator.Speed);
        Assert.Equal(1, stage.Host.LogCount("Perform Success Action"));

        var held = stage.Runner.Transform.Position;
        // The millisecond of slack absorbs rounding in the summed frame times. Without it the loop
        // could run one frame too many and find the runner already released.
        while (stage.Host.Time.Elapsed - t0 < 1.0 - 1e-3)
        {
            Assert.Equal(0f, stage.Manager.speed);
            Assert.Equal(0f, stage.RunnerAnimator.Speed);
            stage.Host.Frame();
        }
        Assert.Equal(held, stage.Runner.Transform.Position);
        Assert.Equal(CarAnimations.Unlock, car.CurrentStateName);
        stage.Host.AdvanceUntil(() => stage.Manager.speed > 0f, 1f, "the runner to run on");
        // The release may fall on the first frame after the full second, so the upper limit allows
        // one frame time on top of the same slack.
        Assert.InRange(stage.Host.Time.Elapsed - t0, 1.0 - 1e-3, 1.0 + TestHost.FrameTime + 1e-3);
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        Assert.Equal(stage.Manager.startAnimSpeed, stage.RunnerAnimator.Speed);

        // The chassis is moved by the unlock clip, so its position is read only after the clip has
        // played out.
        AdvanceTo(stage, t0 + CarAnimations.UnlockClip.Length + 0.1f);
        var chassis = car.Owner.FindChild(Cars.Chassis)!.Transform.LocalPosition;
        Assert.True(chassis.Z > 6f, $"the car still stands in the road at {chassis}");
        Assert.Equal(1, stage.Events.Count("Resume"));
    }

    [Fact]
    public void A_loss_leaves_the_car_where_it_stands_raises_no_run_event_and_hides_the_mini_game_after_a_second_and_a_half()
    {
        using var rig = new CarRig().RunAndPause();
        var stage = rig.Stage;
        var car = rig.Patch.BlockObjs[rig.Patch.randomVal];
        // The count is taken after the pause, so any event raised later, of whatever kind, shows
        // up as a difference.
        var events = stage.Events.Events.Count;

        rig.Patch.OnFail();
        var t0 = stage.Host.Time.Elapsed;
        AdvanceTo(stage, t0 + 1.45f);
        Assert.True(rig.MiniGameContents.ActiveSelf);
        AdvanceTo(stage, t0 + 1.55f);
        Assert.False(rig.MiniGameContents.ActiveSelf);
        Assert.Equal(CarAnimations.Parked, car.CurrentStateName);
        Assert.Equal(events, stage.Events.Events.Count);
        Assert.Equal(0f, stage.Manager.speed);
    }

    /// <summary>
    /// Steps whole frames and stops at the first one at or past the given time, so it can overshoot
    /// by part of a frame.
    /// </summary>
    private static void AdvanceTo(RunStage stage, double time)
    {
        while (stage.Host.Time.Elapsed < time) stage.Host.Frame();
    }
}
