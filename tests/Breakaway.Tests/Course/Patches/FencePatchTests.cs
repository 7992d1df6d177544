/*
 * Checks the fence patch on a crossing rig: which fence a seed draws, the timed jump of a won
 * crossing and the plain resume of a lost one. Each test builds its own rig, and the two crossing
 * tests start from a paused run and then call the patch directly. AdvanceTo steps the game clock
 * between checks placed just before and just after an expected change.
 */
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Fence;
using Breakaway.Host.Physics3D;

namespace Breakaway.Tests.Course.Patches;

[Collection("RunEvents")]
public class FencePatchTests
{
    [Fact]
    public void Only_the_drawn_fence_is_shown_and_every_variant_is_drawn_somewhere()
    {
        var drawn = new HashSet<int>();
        for (var seed = 1; seed <= 12; seed++)
        {
            using var rig = CrossingRig<FencePatch>.Create(seed);
            rig.Stage.Host.Frame();
            var shown = Enumerable.Range(0, CrossingRig<FencePatch>.Variants).Where(i => rig.Obstacles[i].ActiveSelf).ToArray();
            Assert.Equal([rig.Patch.randomVal], shown);
            Assert.Same(rig.Stage.Runner, rig.Patch.player);
            drawn.Add(rig.Patch.randomVal);
        }
        // Each draw matched the index of a fence on show, so a set as large as the variant count
        // leaves none out.
        Assert.Equal(CrossingRig<FencePatch>.Variants, drawn.Count);
    }

    [Fact]
    public void A_jump_clears_the_fence_at_once_lifts_the_runner_at_half_a_second_and_slows_him_from_1_5_to_2_seconds()
    {
        using var rig = CrossingRig<FencePatch>.Create().RunAndPause();
        var stage = rig.Stage;
        var fence = rig.ColliderOf(rig.Patch.randomVal);

        rig.Patch.Jump();
        rig.Patch.OnSuccess();
        // No frame runs before the next four checks, so they see only what the two calls do at
        // once.
        var t0 = stage.Host.Time.Elapsed;
        Assert.False(fence.Enabled);
        Assert.False(stage.RunnerBody.IsKinematic);
        Assert.False(stage.Detection.isGrounded);
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        stage.Host.Frame();
        Assert.Equal("Jump", stage.RunnerAnimator.CurrentStateName);

        // Checks sit 0.05 seconds either side of a change: the lift at 0.5 must fall between 0.45
        // and 0.55.
        AdvanceTo(stage, t0 + 0.45);
        Assert.True(stage.RunnerBody.Velocity.Y < 0.5f, $"already rising at {stage.RunnerBody.Velocity}");
        AdvanceTo(stage, t0 + 0.55);
        Assert.True(stage.RunnerBody.Velocity.Y > 3.5f, $"not lifted: {stage.RunnerBody.Velocity}");

        AdvanceTo(stage, t0 + 1.45);
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        AdvanceTo(stage, t0 + 1.55);
        Assert.Equal(2f, stage.Manager.speed);
        AdvanceTo(stage, t0 + 1.95);
        Assert.Equal(2f, stage.Manager.speed);
        AdvanceTo(stage, t0 + 2.05);
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        Assert.False(stage.RunnerBody.IsKinematic);
        Assert.Equal(1, stage.Events.Count("Resume"));
    }

    [Fact]
    public void A_loss_plays_running_resumes_the_run_and_leaves_the_fence_solid()
    {
        using var rig = CrossingRig<FencePatch>.Create().RunAndPause();
        rig.Patch.OnFail();
        rig.Stage.Host.Frame();
        Assert.Equal(1, rig.Stage.Events.Count("Resume"));
        Assert.Equal(rig.Stage.Manager.startingPlayerSpeed, rig.Stage.Manager.speed);
        Assert.Equal("Running", rig.Stage.RunnerAnimator.CurrentStateName);
        Assert.True(rig.ColliderOf(rig.Patch.randomVal).Enabled);
        Assert.True(rig.Stage.RunnerBody.IsKinematic);
    }

    /// <summary>
    /// Steps whole frames, so it can stop slightly past the time asked for. A zero time scale also
    /// ends it, so a pause returns early.
    /// </summary>
    private static void AdvanceTo(Fixtures.RunStage stage, double time)
    {
        while (stage.Host.Time.Elapsed < time && stage.Host.Time.TimeScale > 0f) stage.Host.Frame();
    }
}
