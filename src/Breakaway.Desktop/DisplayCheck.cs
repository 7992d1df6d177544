namespace Breakaway.Desktop;

/// <summary>Tells, before a window is tried, whether there is a display to open it on.</summary>
public static class DisplayCheck
{
    /// <summary>A one-line explanation when neither an X nor a Wayland display is set; null when one is.</summary>
    public static string? Problem(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "Breakaway: no display to open a window on (DISPLAY and WAYLAND_DISPLAY are unset); run it under xvfb-run, or pass --headless to play without a window.";
    }
}
