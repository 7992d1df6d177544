using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.UI;

/// <summary>
/// The rectangle of a UI element: anchors on its parent, a pivot, a size and an anchored position,
/// all in canvas units (y up). The object's transform stays the truth for placement: its local position is
/// the pivot's offset from the parent's pivot, so tweens, rotations, scales and world positions work on UI
/// elements as on anything else. The anchors decide how the element follows its parent: when the parent's
/// rectangle changes (a resized window, a new parent size) or the element's own anchors or pivot change,
/// the element keeps its anchored position; when it moves under another parent it keeps its local position.
/// A new element sits at its parent's pivot until it is placed.
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 size = new(100f, 100f);
    private Transform? placedUnder;
    private Vector2 placedAt;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    /// <summary>The point of the element (0..1 of its size, y up) that its position places and it turns and scales about.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>The size for point anchors; with stretched anchors, what is added to the span between them (negative: margins).</summary>
    public Vector2 Size
    {
        get => size;
        set => size = value;
    }

    /// <summary>The pivot's offset from the anchor point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync(ParentFrame(), Transform.Parent);
            return LocalXY - placedAt;
        }
        set
        {
            Sync(ParentFrame(), Transform.Parent);
            LocalXY = placedAt + value;
        }
    }

    /// <summary>The element's size as laid out in its parent, in canvas units (before its transform's scale).</summary>
    public Vector2 ActualSize => SizeIn(ParentFrame());

    /// <summary>The canvas this element is drawn on, or null when it is not under one.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Owner.GetComponent<Canvas>() is { } canvas) return canvas;
            }
            return null;
        }
    }

    /// <summary>Where the element is on the screen now; presses are tested against this.</summary>
    public ScreenQuad ScreenQuad => Placement().Quad;

    public ScreenRect ScreenRect => ScreenQuad.Bounds;

    /// <summary>Anchors and pivot from a preset, then size and anchored position.</summary>
    public UiRect Place(UiAnchor anchor, Vector2 position, Vector2 size)
    {
        Sync(ParentFrame(), Transform.Parent);
        anchorMin = anchor.Min;
        anchorMax = anchor.Max;
        pivot = anchor.Pivot;
        this.size = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Fills the parent, less the given margins.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        Sync(ParentFrame(), Transform.Parent);
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = Half;
        size = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return this;
    }

    internal Vector2 SizeIn(in UiFrame parent) => UiLayout.RectSize(parent.Size, anchorMin, anchorMax, size);

    /// <summary>Shifts the element by any move of its anchor point since it was last placed under the same parent.</summary>
    internal void Sync(in UiFrame parent, Transform? parentTransform)
    {
        var point = UiLayout.AnchorPoint(parent.Size, parent.Pivot, anchorMin, anchorMax, pivot);
        if (placedUnder == parentTransform && point != placedAt) LocalXY += point - placedAt;
        placedUnder = parentTransform;
        placedAt = point;
    }

    internal static UiFrame FrameOf(Transform? t)
    {
        if (t is null) return UiFrame.Point;
        if (t.Owner.GetComponent<Canvas>() is { } canvas) return UiFrame.Of(canvas);
        if (t.Owner.GetComponent<UiRect>() is { } rect) return new UiFrame(rect.ActualSize, rect.pivot);
        return UiFrame.Point;
    }

    internal UiPlacement Placement() =>
        UiPlacement.Find(Transform) ?? throw new InvalidOperationException($"'{Owner.Name}' is not under a Canvas, so it has no place on the screen.");

    private UiFrame ParentFrame() => FrameOf(Transform.Parent);

    private Vector2 LocalXY
    {
        get
        {
            var p = Transform.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        var parent = ParentFrame();
        Sync(parent, Transform.Parent);
        field = value;
        Sync(parent, Transform.Parent);
    }
}
