using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.UI;

/// <summary>
/// Lays out the active canvases and routes the pointer to them, right after input and before any world
/// collider sees it. The topmost shown raycast target under a press takes it (<c>PressTaken</c>): higher
/// canvas sort order first, then later siblings and deeper children. A click fires when the pointer is
/// released over the same button it went down on. Input is unscaled, so this works while time is frozen.
/// </summary>
public sealed class UiSystem : RuntimeSystem
{
    // Where to try a tap on a graphic: a 5×5 grid of fractions of its size, nearest the centre first.
    private static readonly (float Across, float Down)[] TapSpots =
        [.. from x in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f }
            from y in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f }
            orderby (x - 0.5f) * (x - 0.5f) + (y - 0.5f) * (y - 0.5f), y, x
            select (x, y)];

    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];
    private readonly HashSet<UiGraphic> reportedWithoutRect = [];
    private UiButton? pressed;
    private UiButton? hovered;
    private int nextSequence;

    public override int Order => SystemOrder.UserInterface;

    /// <summary>Active canvases, lowest sort order (drawn first) to highest.</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return canvases;
        }
    }

    /// <summary>The button the pointer went down on, while the press lasts.</summary>
    public UiButton? PressedButton => pressed;

    /// <summary>Every shown graphic, back to front, placed as things stand now.</summary>
    public IReadOnlyList<UiDrawItem> DrawList()
    {
        Rebuild();
        return items;
    }

    /// <summary>The topmost shown raycast target at a screen point.</summary>
    public UiDrawItem? HitTest(Vector2 screenPoint)
    {
        Rebuild();
        return TopmostAt(screenPoint);
    }

    /// <summary>The button a press at this screen point would go to (interactable or not).</summary>
    public UiButton? ButtonAt(Vector2 screenPoint) => HitTest(screenPoint)?.Button;

    /// <summary>
    /// A screen point where a tap reaches <paramref name="button"/> (its centre when that is clear), or null
    /// when it is hidden or covered everywhere. For the play bot and for tests that tap buttons by name.
    /// </summary>
    public Vector2? FindTapPoint(UiButton button)
    {
        Rebuild();
        foreach (var item in items)
        {
            if (item.Button != button || !item.Graphic.RaycastTarget) continue;
            var q = item.Quad;
            foreach (var (across, down) in TapSpots)
            {
                var point = Vector2.Lerp(Vector2.Lerp(q.TopLeft, q.TopRight, across), Vector2.Lerp(q.BottomLeft, q.BottomRight, across), down);
                if (TopmostAt(point)?.Button == button) return point;
            }
        }
        return null;
    }

    protected internal override void AfterInput()
    {
        if (canvases.Count == 0 && pressed is null && hovered is null) return;
        Rebuild();
        var input = Runtime.Input;
        var over = TopmostAt(input.PointerPosition);
        var overButton = over?.Button;

        // A release and a new press between two frames: the release belongs to the earlier press.
        var releaseFirst = input.PointerDown && input.PointerUp && input.PointerHeld;
        if (releaseFirst) Release(overButton);
        if (input.PointerDown && over is not null)
        {
            input.PressTaken = true;
            pressed = overButton is { Interactable: true } ? overButton : null;
        }
        if (input.PointerUp && !releaseFirst) Release(overButton);

        if (pressed is not null) pressed.IsPressed = input.PointerHeld && overButton == pressed;
        SetHovered(input.PointerHeld ? null : overButton);
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        canvases.Clear();
        items.Clear();
        reportedWithoutRect.Clear();
        pressed = null;
        hovered = null;
    }

    internal void AddCanvas(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvas.Sequence = nextSequence++;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    private void Release(UiButton? overButton)
    {
        var button = pressed;
        pressed = null;
        if (button is null) return;
        button.IsPressed = false;
        if (overButton == button && button.IsAlive()) button.Click();
    }

    private void SetHovered(UiButton? button)
    {
        if (button == hovered) return;
        if (hovered is not null) hovered.IsHovered = false;
        hovered = button;
        if (button is not null) button.IsHovered = true;
    }

    private UiDrawItem? TopmostAt(Vector2 point)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Graphic.RaycastTarget && item.Quad.Contains(point)) return item;
        }
        return null;
    }

    private void Rebuild()
    {
        items.Clear();
        SortCanvases();
        foreach (var canvas in canvases)
        {
            if (canvas.IsDestroyed || !canvas.Owner.ActiveInHierarchy) continue;
            var root = UiPlacement.Root(canvas);
            AddGraphics(canvas.Owner, root);
            Visit(canvas.Owner.Transform, root);
        }
    }

    private void Visit(Transform parent, in UiPlacement placement)
    {
        // Index loops: this walk runs every frame, and the read-only list views would box an enumerator.
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            var obj = child.Owner;
            if (!obj.ActiveInHierarchy || obj.IsDestroyed || obj.GetComponent<Canvas>() is not null) continue;
            var here = placement.Child(child);
            AddGraphics(obj, here);
            Visit(child, here);
        }
    }

    private void AddGraphics(SceneObject obj, in UiPlacement placement)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiGraphic { Enabled: true, IsDestroyed: false } graphic) continue;
            if (obj.GetComponent<UiRect>() is null && reportedWithoutRect.Add(graphic))
                Runtime.Log.Warn($"{graphic.GetType().Name} on '{obj.Name}' has no UiRect, so it has no size and is not seen.");
            items.Add(new UiDrawItem(graphic, placement.Canvas, placement.Quad, placement.DrawQuad,
                graphic.Colour * placement.Tint, placement.PixelScale, placement.Button));
        }
    }

    // Insertion sort: a handful of canvases, nearly always in order already, ties kept in activation order.
    private void SortCanvases()
    {
        for (var i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            var j = i - 1;
            while (j >= 0 && After(canvases[j], c))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    private static bool After(Canvas a, Canvas b) => a.SortOrder > b.SortOrder || (a.SortOrder == b.SortOrder && a.Sequence > b.Sequence);
}
