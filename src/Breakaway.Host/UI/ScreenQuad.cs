using System.Numerics;

namespace Breakaway.Host.UI;

/// <summary>
/// An element's rectangle as it lands on the screen: four corners in screen points, turned and scaled
/// by the element's and its parents' transforms.
/// </summary>
public readonly record struct ScreenQuad(Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight, Vector2 BottomLeft)
{
    public Vector2 Centre => (TopLeft + TopRight + BottomRight + BottomLeft) * 0.25f;
    public float Width => Vector2.Distance(TopLeft, TopRight);
    public float Height => Vector2.Distance(TopLeft, BottomLeft);

    /// <summary>Turn of the top edge on screen, in degrees clockwise.</summary>
    public float RotationDegrees
    {
        get
        {
            var edge = TopRight - TopLeft;
            return MathF.Atan2(edge.Y, edge.X) * 180f / MathF.PI;
        }
    }

    public float Area => MathF.Abs(Cross(TopRight - TopLeft, BottomLeft - TopLeft));

    public ScreenRect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(TopLeft, TopRight), Vector2.Min(BottomRight, BottomLeft));
            var max = Vector2.Max(Vector2.Max(TopLeft, TopRight), Vector2.Max(BottomRight, BottomLeft));
            return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>Inside or on the edge; a quad squashed to no area (a card turned edge-on) contains nothing.</summary>
    public bool Contains(Vector2 point)
    {
        if (Area < 1e-4f) return false;
        var a = Cross(TopRight - TopLeft, point - TopLeft);
        var b = Cross(BottomRight - TopRight, point - TopRight);
        var c = Cross(BottomLeft - BottomRight, point - BottomRight);
        var d = Cross(TopLeft - BottomLeft, point - BottomLeft);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    /// <summary>The part from the left edge to <paramref name="fraction"/> of the width (a horizontal fill).</summary>
    public ScreenQuad LeftPart(float fraction)
    {
        var f = Math.Clamp(fraction, 0f, 1f);
        return this with { TopRight = Vector2.Lerp(TopLeft, TopRight, f), BottomRight = Vector2.Lerp(BottomLeft, BottomRight, f) };
    }

    /// <summary>The largest centred quad of the given width-to-height ratio inside this one (a picture kept in proportion).</summary>
    public ScreenQuad Fit(float aspect)
    {
        if (aspect <= 0f || Width <= 0f || Height <= 0f) return this;
        var across = (TopRight - TopLeft) * 0.5f;
        var down = (BottomLeft - TopLeft) * 0.5f;
        if (Width / Height > aspect) across *= aspect * Height / Width;
        else down *= Width / aspect / Height;
        var c = Centre;
        return new ScreenQuad(c - across - down, c + across - down, c + across + down, c - across + down);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
