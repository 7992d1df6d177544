using System.Numerics;

namespace Breakaway.Desktop;

/// <summary>
/// Where the game's 9:16 view sits in the window: the largest such rectangle that fits, centred, with bars
/// filling the rest. The view is drawn at the window's own pixel density, so its size in pixels is the game's screen size.
/// </summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The view inside a window of <paramref name="windowWidth"/> × <paramref name="windowHeight"/> pixels.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        int viewW, viewH;
        if ((long)w * AspectHeight > (long)h * AspectWidth)
        {
            viewH = h;
            viewW = Math.Max(1, (int)Math.Round(h * (double)AspectWidth / AspectHeight));
        }
        else
        {
            viewW = w;
            viewH = Math.Max(1, (int)Math.Round(w * (double)AspectHeight / AspectWidth));
        }
        return new Letterbox((w - viewW) / 2, (h - viewH) / 2, viewW, viewH);
    }

    public Vector2 Size => new(Width, Height);

    /// <summary>A window pixel as a game screen point (origin at the view's top-left, y down); outside the view it is off the edges.</summary>
    public Vector2 WindowToView(Vector2 windowPixel) => windowPixel - new Vector2(X, Y);

    public Vector2 ViewToWindow(Vector2 viewPoint) => viewPoint + new Vector2(X, Y);

    public bool Contains(Vector2 windowPixel) =>
        windowPixel.X >= X && windowPixel.Y >= Y && windowPixel.X < X + Width && windowPixel.Y < Y + Height;
}
