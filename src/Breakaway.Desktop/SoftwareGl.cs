namespace Breakaway.Desktop;

/// <summary>
/// Tells a GL driver that rasterises on the CPU from one on a graphics card, by the renderer string the driver
/// gives or by the variables that make Mesa use its software rasteriser whatever the hardware.
/// </summary>
public static class SoftwareGl
{
    private static readonly string[] SoftwareNames =
    [
        "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "gdi generic", "basic render",
    ];

    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>Whether the renderer named <paramref name="renderer"/> is a software rasteriser.</summary>
    public static bool IsSoftware(string renderer) =>
        SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the environment forces software GL: LIBGL_ALWAYS_SOFTWARE set true, or GALLIUM_DRIVER naming a software driver.</summary>
    public static bool Forced(Func<string, string?> environment)
    {
        var always = environment("LIBGL_ALWAYS_SOFTWARE")?.Trim();
        if (always is not (null or "" or "0") && !always.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        var driver = environment("GALLIUM_DRIVER")?.Trim();
        return driver is not null && SoftwareDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase);
    }
}
