namespace Breakaway.Desktop;

/// <summary>
/// The window's size at start: the size asked on the command line as it is; else the one the player last
/// left, if it still fits the screen; else the largest 9:16 that fits the work area, from 360×640 up to 1080×1920.
/// raylib tells the monitor's size but not the panels and title bars on it, so the work area is taken as
/// the monitor less <see cref="Margin"/> of each side's length.
/// </summary>
public static class WindowFit
{
    public const float Margin = 0.1f;
    private const int SmallestStep = 40;
    private const int LargestStep = 120;

    /// <summary>The size to open at on a monitor of <paramref name="monitor"/> pixels (zero when raylib cannot tell).</summary>
    public static (int Width, int Height) Choose((int Width, int Height)? asked, (int Width, int Height)? remembered, (int Width, int Height) monitor)
    {
        if (asked is { } size) return size;
        if (monitor.Width <= 0 || monitor.Height <= 0) return remembered ?? (540, 960);
        var area = WorkArea(monitor);
        if (remembered is { } kept && kept.Width <= area.Width && kept.Height <= area.Height) return kept;
        return Largest(area);
    }

    public static (int Width, int Height) WorkArea((int Width, int Height) monitor) =>
        ((int)(monitor.Width * (1f - Margin)), (int)(monitor.Height * (1f - Margin)));

    /// <summary>The largest exact 9:16 inside <paramref name="area"/>, kept between 360×640 and 1080×1920.</summary>
    public static (int Width, int Height) Largest((int Width, int Height) area)
    {
        var step = Math.Clamp(Math.Min(area.Width / Letterbox.AspectWidth, area.Height / Letterbox.AspectHeight), SmallestStep, LargestStep);
        return (step * Letterbox.AspectWidth, step * Letterbox.AspectHeight);
    }

    /// <summary>Top-left corner that centres a window of <paramref name="size"/> on the monitor at <paramref name="monitorAt"/>.</summary>
    public static (int X, int Y) Centred((int Width, int Height) size, (int X, int Y) monitorAt, (int Width, int Height) monitor) =>
        (monitorAt.X + Math.Max(0, (monitor.Width - size.Width) / 2), monitorAt.Y + Math.Max(0, (monitor.Height - size.Height) / 2));
}
