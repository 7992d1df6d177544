/*
 * Pins the window's starting size and position as plain integer arithmetic, with no window opened.
 * Choose takes the command-line size, the remembered size and the monitor size, in that order of
 * precedence. Centred then places a chosen size using the monitor's origin and extent.
 */
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class WindowFitTests
{
    /// <summary>
    /// The rows agree with nine tenths of the monitor, rounded down to whole 9×16 units: 768 gives
    /// 691.2, so 43 units, 387×688. Height stops at 1920 on the 2160 row and at 640 on the 600 row,
    /// even though that overflows the monitor.
    /// </summary>
    [Theory]
    [InlineData(1366, 768, 387, 688)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1280, 648, 1152)]
    [InlineData(2560, 1440, 729, 1296)]
    [InlineData(3840, 2160, 1080, 1920)]
    [InlineData(800, 600, 360, 640)]
    [InlineData(1080, 1920, 972, 1728)]
    [InlineData(400, 1920, 360, 640)]
    public void A_fresh_window_is_the_largest_exact_9_16_in_the_work_area_within_its_bounds(int monitorW, int monitorH, int w, int h)
    {
        var size = WindowFit.Choose(null, null, (monitorW, monitorH));
        Assert.Equal((w, h), size);
        Assert.Equal(9 * size.Height, 16 * size.Width);
    }

    [Fact]
    public void The_command_line_wins_a_remembered_size_is_kept_while_it_fits_and_an_unknown_monitor_changes_nothing()
    {
        var laptop = (1366, 768);
        Assert.Equal((2000, 3000), WindowFit.Choose((2000, 3000), (450, 800), laptop));
        Assert.Equal((450, 600), WindowFit.Choose(null, (450, 600), laptop));
        // Left at a size a larger screen held: the laptop's own fit instead.
        Assert.Equal((387, 688), WindowFit.Choose(null, (1080, 1920), laptop));
        // 1300 is narrower than the monitor but over nine tenths of it (1229), so width alone
        // rejects the size.
        Assert.Equal((387, 688), WindowFit.Choose(null, (1300, 600), laptop));
        Assert.Equal((1080, 1920), WindowFit.Choose(null, (1080, 1920), (0, 0)));
        Assert.Equal((540, 960), WindowFit.Choose(null, null, (0, 0)));
    }

    [Fact]
    public void The_window_is_centred_on_its_monitor_wherever_that_monitor_sits()
    {
        // (1366 − 387) / 2 is 489.5, rounded down.
        Assert.Equal((489, 40), WindowFit.Centred((387, 688), (0, 0), (1366, 768)));
        Assert.Equal((1920 + 690, 60), WindowFit.Centred((540, 960), (1920, 0), (1920, 1080)));
        // Bigger than the monitor (asked on the command line): its corner stays on the monitor.
        Assert.Equal((0, 0), WindowFit.Centred((2000, 3000), (0, 0), (1366, 768)));
    }
}
