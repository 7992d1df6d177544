using System.Numerics;

namespace Breakaway.Host.Input;

/// <summary>
/// Primary pointer (mouse button or first touch) and keys, as the game reads them this frame.
/// The window or a test feeds samples between frames; the loop latches them at the start of each frame,
/// so a press and a release fed between two frames are both seen in the next one.
/// Positions are screen points (see <see cref="Screen"/>).
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> fedKeys = [];
    private readonly HashSet<Key> keysThisFrame = [];
    private Vector2 fedPosition;
    private bool fedHeld;
    private bool fedDown;
    private bool fedUp;

    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool PointerHeld { get; private set; }
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Set by the UI or the collider press routing when this frame's press was taken.</summary>
    public bool PressTaken { get; set; }

    public bool KeyPressed(Key key) => keysThisFrame.Contains(key);

    public void FeedPointer(Vector2 position, bool held)
    {
        fedPosition = position;
        if (held && !fedHeld) fedDown = true;
        if (!held && fedHeld) fedUp = true;
        fedHeld = held;
    }

    public void FeedKey(Key key) => fedKeys.Add(key);

    internal void BeginFrame()
    {
        PointerDown = fedDown;
        PointerUp = fedUp;
        PointerHeld = fedHeld;
        PointerPosition = fedPosition;
        fedDown = fedUp = false;
        PressTaken = false;
        keysThisFrame.Clear();
        keysThisFrame.UnionWith(fedKeys);
        fedKeys.Clear();
    }
}
