namespace Breakaway.Host.Input;

/// <summary>The keys the game and the window use.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    Left,
    Right,
    Up,
    Down,
    A,
    C,
    D,
    M,
    R,
    S,
    W,
    F11,
    F12,
}
