using Breakaway.Host.Input;
using Raylib_cs;

namespace Breakaway.Desktop.Input;

/// <summary>Turns raylib's key presses of this frame into the game's keys. Esc is the window's own (the pause menu).</summary>
internal static class KeyReader
{
    private static readonly (KeyboardKey Raw, Key Key)[] Keys =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D), (KeyboardKey.M, Key.M), (KeyboardKey.R, Key.R),
        (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
    ];

    public static void Feed(InputState input)
    {
        foreach (var (raw, key) in Keys)
        {
            if (Raylib.IsKeyPressed(raw)) input.FeedKey(key);
        }
    }
}
