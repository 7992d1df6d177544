namespace Breakaway.Desktop;

/// <summary>
/// Whether the window opens with 4× multisampling. It must be asked before the window exists, when the GL
/// driver is not known yet, so the renderer seen at the last launch decides: on for a graphics card; off for
/// a software rasteriser, where it about doubles the frame, and off at a first launch, when it is not known.
/// </summary>
public readonly record struct MsaaChoice(bool On, string Reason)
{
    public static MsaaChoice For(MsaaMode mode, string? lastRenderer, Func<string, string?> environment) => mode switch
    {
        MsaaMode.On => new(true, "asked on with --msaa on"),
        MsaaMode.Off => new(false, "asked off with --msaa off"),
        _ when SoftwareGl.Forced(environment) => new(false, "off: the environment asks for software GL"),
        _ when string.IsNullOrWhiteSpace(lastRenderer) => new(false, "off until a launch has seen the GL renderer"),
        _ when SoftwareGl.IsSoftware(lastRenderer) => new(false, $"off: the last launch drew with {lastRenderer}, a software rasteriser"),
        _ => new(true, $"on: the last launch drew with {lastRenderer}"),
    };
}
