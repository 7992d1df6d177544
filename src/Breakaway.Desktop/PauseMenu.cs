using System.Numerics;

namespace Breakaway.Desktop;

/// <summary>
/// The Esc menu's state and layout: its buttons down the middle of the view. A button is chosen when the
/// pointer is pressed and released on it, as on the game's own buttons. Restart is offered only where the
/// game has a run to restart (not over a result card, where it would throw the level's outcome away).
/// The sound button says what a press on it will do.
/// </summary>
public sealed class PauseMenu
{
    public static readonly (PauseChoice Choice, string Label)[] All =
    [
        (PauseChoice.Resume, "Resume"),
        (PauseChoice.Restart, "Restart"),
        (PauseChoice.Sound, "Sound"),
        (PauseChoice.Quit, "Quit"),
    ];

    private static readonly (PauseChoice Choice, string Label)[] WithoutRestart = [.. All.Where(b => b.Choice != PauseChoice.Restart)];

    private PauseChoice pressed;

    public bool IsOpen { get; private set; }

    /// <summary>Whether the game's sound is off now, for the sound button's words.</summary>
    public bool SoundOff { get; set; }

    /// <summary>The buttons shown since the menu was last opened.</summary>
    public IReadOnlyList<(PauseChoice Choice, string Label)> Buttons { get; private set; } = All;

    public void Open(bool offerRestart = true)
    {
        IsOpen = true;
        Buttons = offerRestart ? All : WithoutRestart;
        pressed = PauseChoice.None;
    }

    public void Close() => IsOpen = false;

    /// <summary>The words on the button at <paramref name="index"/>.</summary>
    public string Label(int index) => Buttons[index].Choice == PauseChoice.Sound ? (SoundOff ? "Sound on" : "Sound off") : Buttons[index].Label;

    /// <summary>The title's centre and the panel behind everything, in screen points.</summary>
    public static (Vector2 Position, Vector2 Size) Panel(Vector2 view)
    {
        var size = new Vector2(view.X * 0.7f, Unit(view) * (0.37f + All.Length * 0.245f));
        return (new Vector2((view.X - size.X) * 0.5f, (view.Y - size.Y) * 0.5f), size);
    }

    public static (Vector2 Position, Vector2 Size) Button(int index, Vector2 view)
    {
        var (panel, panelSize) = Panel(view);
        var unit = Unit(view);
        var size = new Vector2(panelSize.X * 0.8f, unit * 0.19f);
        var top = panel.Y + unit * 0.3f + index * unit * 0.245f;
        return (new Vector2((view.X - size.X) * 0.5f, top), size);
    }

    /// <summary>The button under a screen point, or none.</summary>
    public PauseChoice ChoiceAt(Vector2 point, Vector2 view)
    {
        for (var i = 0; i < Buttons.Count; i++)
        {
            var (p, s) = Button(i, view);
            if (point.X >= p.X && point.Y >= p.Y && point.X < p.X + s.X && point.Y < p.Y + s.Y) return Buttons[i].Choice;
        }
        return PauseChoice.None;
    }

    /// <summary>Feeds one frame of pointer state; returns the choice made this frame, if any.</summary>
    public PauseChoice TrackPointer(Vector2 point, bool down, bool up, Vector2 view)
    {
        if (!IsOpen) return PauseChoice.None;
        if (down) pressed = ChoiceAt(point, view);
        if (!up) return PauseChoice.None;
        var chosen = pressed != PauseChoice.None && ChoiceAt(point, view) == pressed ? pressed : PauseChoice.None;
        pressed = PauseChoice.None;
        return chosen;
    }

    public PauseChoice Pressed => pressed;

    // Sizes follow the view's width so the menu keeps its look in any window.
    private static float Unit(Vector2 view) => view.X * 0.9f;
}
