namespace Breakaway.Desktop;

/// <summary>
/// Tells, before a window is tried, whether there is a display to open it on. raylib's window creation
/// crashes the process outright on a display that is named but unusable (a stale number, no authorisation,
/// Wayland without X), so the display is opened once here first and a GL context asked of it.
/// </summary>
public static class DisplayCheck
{
    private const string Advice = "run it under xvfb-run, or pass --headless to play without a window.";

    /// <summary>A one-line explanation when there is no usable display; null when there is (or the system is not an X one).</summary>
    public static string? Problem(Func<string, string?> environment, Func<string, X11Probe.Result>? probe = null)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? $"Breakaway: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); {Advice}"
                : $"Breakaway: no X display to open a window on (only WAYLAND_DISPLAY is set, and the window needs X: XWayland sets DISPLAY); {Advice}";
        }
        return (probe ?? X11Probe.Try)(display) switch
        {
            X11Probe.Result.Usable => null,
            X11Probe.Result.NoGl => $"Breakaway: the display {display} has no OpenGL for the window; {Advice}",
            _ => $"Breakaway: the display {display} cannot be opened (it is not running, or this user may not use it); {Advice}",
        };
    }
}
