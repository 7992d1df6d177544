namespace Breakaway.Desktop;

/// <summary>Whether the window asks for 4× multisampling: as the GL driver suits, or forced on or off from the command line.</summary>
public enum MsaaMode
{
    Auto,
    On,
    Off,
}
