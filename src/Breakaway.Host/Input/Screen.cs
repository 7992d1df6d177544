using System.Numerics;

namespace Breakaway.Host.Input;

/// <summary>
/// The game view in pixels. Screen points have their origin at the view's top-left corner,
/// x to the right and y downwards; the window maps its own pixels (letterbox bars included) onto this.
/// </summary>
public sealed class Screen
{
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    public Vector2 Size => new(Width, Height);

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
