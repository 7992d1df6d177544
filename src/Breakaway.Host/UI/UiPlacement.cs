using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.UI;

/// <summary>
/// One element's place worked out from its canvas down: its frame, the transform into canvas units (as laid
/// out, and as drawn with the press squash of buttons on the way), the tint of those buttons and the
/// nearest button at or above it, which is the one a press on the element belongs to.
/// </summary>
internal readonly record struct UiPlacement(Canvas Canvas, UiFrame Frame, Matrix4x4 ToCanvas, Matrix4x4 DrawToCanvas, Colour Tint, UiButton? Button)
{
    public static UiPlacement Root(Canvas canvas) =>
        new(canvas, UiFrame.Of(canvas), Matrix4x4.Identity, Matrix4x4.Identity, Colour.White, null);

    /// <summary>The placement of <paramref name="t"/>, walking up to its canvas; null when it is under none.</summary>
    public static UiPlacement? Find(Transform t)
    {
        if (t.Owner.GetComponent<Canvas>() is { } canvas) return Root(canvas);
        return t.Parent is { } parent && Find(parent) is { } above ? above.Child(t) : null;
    }

    public UiPlacement Child(Transform child)
    {
        var obj = child.Owner;
        var frame = UiFrame.Point;
        if (obj.GetComponent<UiRect>() is { } rect)
        {
            rect.Sync(Frame, child.Parent);
            frame = new UiFrame(rect.SizeIn(Frame), rect.Pivot);
        }
        var local = child.LocalMatrix;
        var drawn = local;
        var tint = Tint;
        var button = obj.GetComponent<UiButton>();
        if (button is not null)
        {
            tint *= button.Tint;
            var squash = button.Squash;
            if (squash != 1f)
            {
                var (min, max) = UiLayout.LocalBounds(frame.Size, frame.Pivot);
                drawn = Matrix4x4.CreateScale(squash, squash, 1f, new Vector3((min + max) * 0.5f, 0f)) * local;
            }
        }
        return new UiPlacement(Canvas, frame, local * ToCanvas, drawn * DrawToCanvas, tint, button ?? Button);
    }

    public ScreenQuad Quad => Through(ToCanvas);

    public ScreenQuad DrawQuad => Through(DrawToCanvas);

    /// <summary>Screen pixels per canvas unit along the element's height, as drawn.</summary>
    public float PixelScale => new Vector2(DrawToCanvas.M21, DrawToCanvas.M22).Length() * Canvas.Scale;

    private ScreenQuad Through(Matrix4x4 toCanvas)
    {
        var (min, max) = UiLayout.LocalBounds(Frame.Size, Frame.Pivot);
        var screen = Canvas.ScreenSize;
        var scale = Canvas.Scale;
        Vector2 Corner(float x, float y) => UiLayout.CanvasToScreen(Vector2.Transform(new Vector2(x, y), toCanvas), screen, scale);
        return new ScreenQuad(Corner(min.X, max.Y), Corner(max.X, max.Y), Corner(max.X, min.Y), Corner(min.X, min.Y));
    }
}
