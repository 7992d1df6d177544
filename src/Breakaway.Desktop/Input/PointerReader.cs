using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Input;

/// <summary>The primary pointer in window pixels: the first touch when there is one, otherwise the mouse and its left button.</summary>
internal static class PointerReader
{
    public static (Vector2 WindowPixel, bool Held) Read()
    {
        // Window coordinates are in screen units; on a scaled display the drawing surface has more pixels.
        var scale = new Vector2(
            Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth()),
            Raylib.GetRenderHeight() / (float)Math.Max(1, Raylib.GetScreenHeight()));
        if (Raylib.GetTouchPointCount() > 0) return (Raylib.GetTouchPosition(0) * scale, true);
        return (Raylib.GetMousePosition() * scale, Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
