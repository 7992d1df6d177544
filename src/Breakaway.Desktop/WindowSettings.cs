using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Desktop;

/// <summary>How the window is opened and when it takes pictures or stops, from the command line and the player's last launch.</summary>
public sealed class WindowSettings
{
    public const string Title = "Breakaway";

    /// <summary>The size asked on the command line; it wins over everything else.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>What the player left at the last launch, if anything.</summary>
    public WindowState? Remembered { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>4× multisampling: left to the GL driver seen at the last launch, or forced.</summary>
    public MsaaMode Msaa { get; init; }

    /// <summary>No vsync and no frame cap: frames run as fast as they can (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>The share of the view's pixels the 3D world is drawn at; null lets the window choose from its frame times.</summary>
    public float? RenderScale { get; init; }

    public IReadOnlyList<(double Seconds, string File)> Screenshots { get; init; } = [];
    public double? QuitAfter { get; init; }
    public bool Stats { get; init; }

    /// <summary>The label fonts, when they were started before the window (they are started with it otherwise).</summary>
    public SdfFontMaking? LabelFonts { get; init; }

    /// <summary>Run once the first picture is shown: background work that must not slow the first frame starts here.</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>False when something else feeds the game's pointer between frames (the play bot); the mouse is then ignored.</summary>
    public bool RealPointer { get; init; } = true;

    /// <summary>Told the window's state when the player changes fullscreen or the sound, and when the window closes.</summary>
    public Action<WindowState>? Keep { get; init; }
}
