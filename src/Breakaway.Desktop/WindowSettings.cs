using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Desktop;

/// <summary>How the window is opened and when it takes pictures or stops, from the command line.</summary>
public sealed class WindowSettings
{
    public const string Title = "Breakaway";

    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public bool Fullscreen { get; init; }

    /// <summary>No vsync and no frame cap: frames run as fast as they can (for measuring).</summary>
    public bool Uncapped { get; init; }

    public IReadOnlyList<(double Seconds, string File)> Screenshots { get; init; } = [];
    public double? QuitAfter { get; init; }
    public bool Stats { get; init; }
    public bool Quiet { get; init; }

    /// <summary>The label fonts, when they were started before the window (they are started with it otherwise).</summary>
    public SdfFontMaking? LabelFonts { get; init; }

    /// <summary>Run once the first picture is shown: background work that must not slow the first frame starts here.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>False when something else feeds the game's pointer between frames (the play bot); the mouse is then ignored.</summary>
    public bool RealPointer { get; init; } = true;
}
