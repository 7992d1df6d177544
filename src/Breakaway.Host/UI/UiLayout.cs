using System.Numerics;

namespace Breakaway.Host.UI;

/// <summary>
/// The layout maths of the on-screen UI. Canvas units are reference pixels with y up; an element's own
/// frame has its origin at its pivot. Screen points have their origin top-left with y down.
/// </summary>
public static class UiLayout
{
    /// <summary>The portrait resolution every screen is designed at.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>Screen pixels per canvas unit: the whole reference area fits on the screen.</summary>
    public static float CanvasScale(Vector2 screenSize, Vector2 reference) =>
        MathF.Min(screenSize.X / reference.X, screenSize.Y / reference.Y);

    /// <summary>The canvas in canvas units: the reference area plus the spare room on the longer side.</summary>
    public static Vector2 CanvasSize(Vector2 screenSize, Vector2 reference) => screenSize / CanvasScale(screenSize, reference);

    /// <summary>An element's laid-out size: the span between its anchors plus its own size.</summary>
    public static Vector2 RectSize(Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 size) =>
        parentSize * (anchorMax - anchorMin) + size;

    /// <summary>Where an anchored position of zero puts the element's pivot, in its parent's frame.</summary>
    public static Vector2 AnchorPoint(Vector2 parentSize, Vector2 parentPivot, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot) =>
        parentSize * (anchorMin + (anchorMax - anchorMin) * pivot - parentPivot);

    /// <summary>The element's rectangle in its own frame (origin at the pivot).</summary>
    public static (Vector2 Min, Vector2 Max) LocalBounds(Vector2 size, Vector2 pivot) => (-pivot * size, (Vector2.One - pivot) * size);

    public static Vector2 CanvasToScreen(Vector2 canvasPoint, Vector2 screenSize, float scale) =>
        new(screenSize.X * 0.5f + canvasPoint.X * scale, screenSize.Y * 0.5f - canvasPoint.Y * scale);

    public static Vector2 ScreenToCanvas(Vector2 screenPoint, Vector2 screenSize, float scale) =>
        new((screenPoint.X - screenSize.X * 0.5f) / scale, (screenSize.Y * 0.5f - screenPoint.Y) / scale);
}
