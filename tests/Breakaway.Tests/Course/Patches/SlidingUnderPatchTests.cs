/*
 * Checks which barrier the sliding patch chooses and the order in which a win or a loss changes
 * the run, the barrier and the runner. CrossingRig supplies the patch, its obstacles and the
 * stage. The win and loss tests first run up to the pause, then call OnSuccess or OnFail on the
 * patch directly, so no mini-game is played.
 */
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Slide;
using Breakaway.Flow;
using Breakaway.Host.Physics3D;

namespace Breakaway.Tests.Course.Patches;

[Collection("RunEvents")]
public class SlidingUnderPatchTests
{
    [Fact]
    public void The_drawn_barrier_is_the_one_shown_and_the_hurdle()
    {
        // pathHurdle starts out null, so the patch has to fill it in itself by the first frame.
        using var rig = CrossingRig<SlidingUnderPatch>.Create(seed: 4, p => p.pathHurdle = null);
        rig.Stage.Host.Frame();
        Assert.Same(rig.Obstacles[rig.Patch.randomVal], rig.Patch.pathHurdle);
        Assert.Equal([rig.Patch.randomVal], Enumerable.Range(0, 3).Where(i => rig.Obstacles[i].ActiveSelf));
    }

    [Fact]
    public void A_win_resumes_the_run_before_it_opens_the_barrier_and_starts_the_slide()
    {
        using var rig = CrossingRig<SlidingUnderPatch>.Create().RunAndPause();
        var barrier = rig.ColliderOf(rig.Patch.randomVal);
        // Nullable, so a resume that never fires leaves null and fails the assertions below.
        bool? barrierAtResume = null;
        string? stateAtResume = null;
        void Probe()
        {
            barrierAtResume = barrier.Enabled;
            stateAtResume = rig.Stage.RunnerAnimator.CurrentStateName;
        }
        // The event is static, so the finally block must take the probe off even when OnSuccess
        // throws, or it would outlive this test.
        MainGameManager.OnGameResume += Probe;
        try
        {
            rig.Patch.OnSuccess();
        }
        finally
        {
            MainGameManager.OnGameResume -= Probe;
        }
        Assert.True(barrierAtResume);
        Assert.Equal("Running", stateAtResume);
        Assert.False(barrier.Enabled);
        rig.Stage.Host.Frame();
        Assert.Equal("Slide", rig.Stage.RunnerAnimator.CurrentStateName);
        Assert.Equal(rig.Stage.Manager.startingPlayerSpeed, rig.Stage.Manager.speed);
    }

    [Fact]
    public void A_loss_resumes_the_run_with_the_runner_loose_and_the_barrier_solid()
    {
        using var rig = CrossingRig<SlidingUnderPatch>.Create().RunAndPause();
        rig.Patch.OnFail();
        Assert.Equal(1, rig.Stage.Events.Count("Resume"));
        Assert.False(rig.Stage.RunnerBody.IsKinematic);
        Assert.True(rig.ColliderOf(rig.Patch.randomVal).Enabled);
    }
}
