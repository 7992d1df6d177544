/*
 * Checks the message that DisplayCheck gives when no window can be opened, using made-up
 * environment variables and probe results, and tries the real X11 probe once on a display that
 * shouldn't exist. A null message means that a window is possible.
 */
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(":99", null, X11Probe.Result.Usable, null)]
    [InlineData(":99", null, X11Probe.Result.CannotOpen, "cannot be opened")]
    [InlineData(":99", null, X11Probe.Result.NoGl, "no OpenGL")]
    [InlineData(null, "wayland-0", X11Probe.Result.Usable, "only WAYLAND_DISPLAY is set")]
    [InlineData(null, null, X11Probe.Result.Usable, "DISPLAY and WAYLAND_DISPLAY are unset")]
    [InlineData("", "", X11Probe.Result.Usable, "DISPLAY and WAYLAND_DISPLAY are unset")]
    public void A_window_needs_an_x_display_that_opens_and_has_gl(string? display, string? wayland, X11Probe.Result probed, string? expected)
    {
        // Both lookups are passed in as functions, so the result doesn't depend on the machine
        // running the test. In the rows without DISPLAY the probe would answer Usable, yet a
        // problem is still expected: the variables alone decide there.
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, _ => probed);
        if (expected is null)
        {
            Assert.Null(problem);
            return;
        }
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        // Whatever the cause, the message must name both ways out and stay on a single line.
        Assert.Contains("xvfb-run", problem);
        Assert.Contains("--headless", problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_display_that_is_not_there_is_found_out_without_a_crash()
    {
        Assert.Equal(X11Probe.Result.CannotOpen, X11Probe.Try(":7391"));
    }
}
