using System.Numerics;

namespace Breakaway.Host.UI;

/// <summary>
/// Where an element hangs on its parent: anchor corners (0..1 of the parent, y up) and its own pivot.
/// The presets pin an element to a point of its parent by that same point of itself.
/// </summary>
public readonly record struct UiAnchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static readonly UiAnchor TopLeft = At(0f, 1f);
    public static readonly UiAnchor Top = At(0.5f, 1f);
    public static readonly UiAnchor TopRight = At(1f, 1f);
    public static readonly UiAnchor Left = At(0f, 0.5f);
    public static readonly UiAnchor Centre = At(0.5f, 0.5f);
    public static readonly UiAnchor Right = At(1f, 0.5f);
    public static readonly UiAnchor BottomLeft = At(0f, 0f);
    public static readonly UiAnchor Bottom = At(0.5f, 0f);
    public static readonly UiAnchor BottomRight = At(1f, 0f);

    /// <summary>Fills the parent; the element's own size is then added to it (negative: margins).</summary>
    public static readonly UiAnchor Stretch = new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f));

    /// <summary>Full width along the top edge, pivot on that edge.</summary>
    public static readonly UiAnchor TopStrip = new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));

    /// <summary>Full width along the bottom edge, pivot on that edge.</summary>
    public static readonly UiAnchor BottomStrip = new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));

    public static UiAnchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}
