namespace Breakaway.Desktop.Input;

/// <summary>
/// The left button as the game sees it, built from every press and release in the order they came rather
/// than from one look a frame. At most one change is let through a frame, so a press and a release that both
/// came between two frames reach the game as a press frame and then a release frame, as a tap always does.
/// A press counts only where the window takes it; a release always ends a counted press.
/// </summary>
public sealed class ButtonPresses
{
    private readonly Queue<bool> changes = new();
    private bool lastQueued;

    /// <summary>The button as the frame now starting sees it.</summary>
    public bool Held { get; private set; }

    public void Press(bool counts)
    {
        if (!counts || lastQueued) return;
        changes.Enqueue(true);
        lastQueued = true;
    }

    public void Release()
    {
        if (!lastQueued) return;
        changes.Enqueue(false);
        lastQueued = false;
    }

    /// <summary>Starts a frame: takes the oldest change still waiting, if any, and returns the button's state.</summary>
    public bool NextFrame()
    {
        if (changes.TryDequeue(out var held)) Held = held;
        return Held;
    }
}
