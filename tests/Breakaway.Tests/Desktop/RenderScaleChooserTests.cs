/*
 * Feeds RenderScaleChooser made-up frame costs and checks the render scale it answers with. The
 * chooser keeps state between calls to Next, so the order and number of frames matter. The scale
 * drops after a run of slow frames, rises after a longer run of fast ones, and is limited by the
 * height of the view.
 */
using Breakaway.Desktop.Rendering;

namespace Breakaway.Tests.Desktop;

public sealed class RenderScaleChooserTests
{
    /// <summary>
    /// Twice the budget, so even 0.6 of it is still over the budget.
    /// </summary>
    private const double Slow = RenderScaleChooser.BudgetMs * 2;
    private const double Fast = 1.0;
    private const int Down = RenderScaleChooser.DownAfterFrames;
    private const int Up = RenderScaleChooser.UpAfterFrames;

    // Each step is (frames, cost of each frame in ms); the result is the scale after each step.
    [Theory]
    [InlineData(1920, "29x20", "1")]
    [InlineData(1920, "30x20", "0.75")]
    [InlineData(1920, "30x20 30x12 30x7 300x7", "0.75 0.5 0.5 0.5")]
    [InlineData(1280, "30x20 300x12", "0.75 0.75")]
    [InlineData(960, "300x20", "1")]
    [InlineData(540, "300x20", "1")]
    [InlineData(1920, "300x1 8x40 300x1", "1 1 1")]
    [InlineData(1920, "30x20 179x1 1x1", "0.75 0.75 1")]
    [InlineData(1920, "30x20 30x12 180x1 180x1", "0.75 0.5 0.75 1")]
    [InlineData(1920, "30x20 300x4.5", "0.75 0.75")]
    [InlineData(1920, "30x20 300x7", "0.75 0.75")]
    [InlineData(1920, "30x20 29x18 1x18 600x20", "0.75 0.75 1 1")]
    [InlineData(1920, "30x20 30x12 29x11 1x11 600x20", "0.75 0.5 0.5 0.75 0.75")]
    public void Steps_down_after_a_run_of_slow_frames_and_back_up_when_the_bigger_picture_would_fit_or_the_smaller_did_not_pay(int viewHeight, string frames, string expected)
    {
        // At 1920 rows, 30 slow frames lower the scale and 29 do not; going up takes 180 fast
        // ones. Dropping to 0.75 while the cost only falls from 20 to 18 ms did not pay, so after
        // 30 frames the scale returns to 1 and stays there. A fall from 20 to 12 ms did pay, so
        // the next step goes to 0.5.
        var chooser = new RenderScaleChooser(null);
        var seen = new List<float>();
        var scale = 1f;
        foreach (var run in frames.Split(' '))
        {
            var parts = run.Split('x');
            // The invariant culture makes "4.5" parse the same on machines that use a decimal
            // comma.
            for (var i = 0; i < int.Parse(parts[0]); i++) scale = chooser.Next(double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), viewHeight);
            seen.Add(scale);
        }
        Assert.Equal(expected.Split(' ').Select(s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture)), seen);
    }

    [Fact]
    public void A_view_that_shrinks_gets_no_fewer_pixels_than_the_reference_look()
    {
        var chooser = new RenderScaleChooser(null);
        for (var i = 0; i < Down; i++) chooser.Next(Slow, 1920);
        // These frames are cheaper than the first run, so the first step counts as worthwhile, yet
        // slow enough to cause a second one.
        for (var i = 0; i < Down; i++) chooser.Next(Slow * 0.6, 1920);
        Assert.Equal(0.5f, chooser.Current(1920));
        // The picture keeps at least 960 rows: 0.5 * 1280 would be 640, so the answer is raised to
        // 960 / 1280 = 0.75.
        Assert.Equal(0.75f, chooser.Current(1280));
        Assert.Equal(1f, chooser.Next(Slow, 960));
        // At 960 rows no smaller scale is allowed, so there is nothing to measure for.
        Assert.False(chooser.Measures(960));
        Assert.True(chooser.Measures(1920));
    }

    [Fact]
    public void A_scale_asked_for_is_kept_whatever_frames_cost()
    {
        var chooser = new RenderScaleChooser(0.5f);
        // A view of 960 rows would otherwise force 1, so this also shows that the request
        // overrides the floor.
        for (var i = 0; i < Up * 2; i++) Assert.Equal(0.5f, chooser.Next(i % 2 == 0 ? Fast : Slow, 960));
        Assert.False(chooser.Measures(1920));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderScaleChooser(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderScaleChooser(1.5f));
    }
}
