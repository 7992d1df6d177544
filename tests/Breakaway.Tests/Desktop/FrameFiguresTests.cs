/*
 * Covers the figures behind the performance report and the timing of screenshots. Percentile is
 * checked on a sorted list, FrameStats is fed frame and scene events and read through its report
 * text, and ScreenshotSchedule is asked repeatedly which shot is due.
 */
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class FrameFiguresTests
{
    [Theory]
    [InlineData(50, 5)]
    [InlineData(95, 10)]
    [InlineData(100, 10)]
    [InlineData(0, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void Percentiles_are_nearest_rank(double percent, double expected)
    {
        // With ten values the rank is the percentage divided by 10, rounded up: 95 gives 9.5 and
        // so rank 10, and 11 gives 1.1 and so rank 2. A percentage of 0 would give rank 0 and is
        // raised to the first value.
        double[] sorted = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
        Assert.Equal(expected, FrameStats.Percentile(sorted, percent));
    }

    [Fact]
    public void No_frames_give_zero() => Assert.Equal(0, FrameStats.Percentile([], 95));

    [Fact]
    public void Scene_loads_are_counted_from_the_first_switch_on()
    {
        var stats = new FrameStats();
        stats.FrameEnded();
        stats.FrameEnded();
        // Frames alone don't count as a load, so both figures stay at 0 until the first switch.
        var before = stats.Report();
        Assert.Contains("scene_loads: 0 count", before);
        Assert.Contains("startup_to_next_scene_ms: 0 ms", before);

        stats.SceneSwitched();
        stats.FrameEnded();
        stats.FrameEnded();
        stats.SceneSwitched();
        stats.FrameEnded();

        var after = stats.Report();
        Assert.Contains("scene_loads: 2 count", after);
        Assert.DoesNotContain("startup_to_next_scene_ms: 0 ms", after);
    }

    [Fact]
    public void Screenshots_come_due_in_time_order_one_per_call()
    {
        // The shots are given out of time order, and two share the same time.
        var schedule = new ScreenshotSchedule([(2.0, "late.png"), (0.5, "early.png"), (0.5, "same.png")]);
        Assert.False(schedule.TryTakeDue(0.4, out _));
        Assert.True(schedule.TryTakeDue(1.0, out var first));
        Assert.True(schedule.TryTakeDue(1.0, out var second));
        Assert.False(schedule.TryTakeDue(1.0, out _));
        // Both early shots are due at 1.0 but come out in separate calls. Their names are sorted
        // before comparing, so the test doesn't fix which of the two comes first.
        Assert.Equal(["early.png", "same.png"], new[] { first, second }.Order());
        Assert.Equal(1, schedule.Remaining);
        // A shot is due at exactly its own time, not only after it.
        Assert.True(schedule.TryTakeDue(2.0, out var last));
        Assert.Equal("late.png", last);
    }
}
