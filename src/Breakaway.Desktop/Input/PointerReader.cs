using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Input;

/// <summary>
/// The primary pointer in window pixels: the first touch when there is one, otherwise the mouse. Its left
/// button comes from every press and release the X server sends (see <see cref="XInputButtons"/>) while the
/// window has the focus and the pointer; where those cannot be had, from raylib's look once a frame.
/// </summary>
internal sealed class PointerReader : IDisposable
{
    private readonly XInputButtons? buttons = XInputButtons.TryOpen();
    private readonly ButtonPresses queue = new();

    /// <summary>Whether a click shorter than a frame still counts.</summary>
    public bool SeesEveryClick => buttons is not null;

    /// <summary>This frame's pointer; call once a frame.</summary>
    public (Vector2 WindowPixel, bool Held) Read()
    {
        // Window coordinates are in screen units; on a scaled display the drawing surface has more pixels.
        var scale = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
            Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        buttons?.Drain(queue, OverFocusedWindow);
        bool held = buttons is null ? Raylib.IsMouseButtonDown(MouseButton.Left) : queue.NextFrame();
        if (Raylib.GetTouchPointCount() > 0) return (Raylib.GetTouchPosition(0) * scale, true);
        return (Raylib.GetMousePosition() * scale, held);
    }

    public void Dispose() => buttons?.Dispose();

    private static bool OverFocusedWindow(int rootX, int rootY)
    {
        if (!Raylib.IsWindowFocused()) return false;
        var at = Raylib.GetWindowPosition();
        var x = rootX - (int)at.X;
        var y = rootY - (int)at.Y;
        return x >= 0 && y >= 0 && x < Raylib.GetScreenWidth() && y < Raylib.GetScreenHeight();
    }
}
