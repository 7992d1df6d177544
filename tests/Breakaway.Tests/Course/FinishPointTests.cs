/*
 * Runs a small stage with a finish placed 10 units ahead and follows the runner into it. The tap
 * starts the run, the finish first opens its animation, and its particles then mark the moment the
 * runner arrives. Both tests measure from that moment.
 */
using Breakaway.Course;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

/// <summary>
/// xUnit does not run classes of the same collection in parallel.
/// </summary>
[Collection("RunEvents")]
public class FinishPointTests
{
    [Fact]
    public void The_finish_animates_at_its_trigger_and_completes_the_level_two_seconds_after_the_runner_reaches_it()
    {
        FinishPoint finish = null!;
        using var stage = RunStage.Create((scene, _) => finish = CourseParts.Finish(scene, z: 10f));
        stage.Tap();

        stage.Host.AdvanceUntil(() => finish.finishAnim!.CurrentStateName == "Open", 5f, "the finish animation");
        Assert.All(finish.finishParticles, p => Assert.False(p.ActiveSelf));
        stage.Host.AdvanceUntil(() => finish.finishParticles[0].ActiveSelf, 5f, "the runner to reach the finish");
        var reached = stage.Host.Time.Elapsed;

        Assert.All(finish.finishParticles, p => Assert.True(p.ActiveSelf));
        Assert.Null(stage.Camera.target);
        stage.Host.AdvanceUntil(() => stage.Events.Count("Complete") == 1, 5f, "the level to complete");

        // Completion lands on the first frame at or after two seconds, so it may be up to one
        // frame late; the small lower margin absorbs rounding.
        Assert.InRange(stage.Events.At("Complete") - reached, 2.0 - 1e-4, 2.0 + 1.0 / 60);
        Assert.Equal(0f, stage.Manager.speed);
        Assert.Equal(0f, stage.Host.Time.TimeScale);
    }

    [Fact]
    public void The_runner_keeps_running_while_the_finish_celebrates()
    {
        FinishPoint finish = null!;
        using var stage = RunStage.Create((scene, _) => finish = CourseParts.Finish(scene, z: 10f));
        stage.Tap();
        stage.Host.AdvanceUntil(() => finish.finishParticles[0].ActiveSelf, 5f, "the runner to reach the finish");
        var at = stage.Runner.Transform.Position.Z;

        stage.Host.Advance(1.5f);

        Assert.Equal(0, stage.Events.Count("Complete"));
        // Still short of the two-second delay, the runner covers 7 to 8 units in 1.5 seconds,
        // about 5 units a second.
        Assert.InRange(stage.Runner.Transform.Position.Z - at, 7f, 8f);
    }
}
