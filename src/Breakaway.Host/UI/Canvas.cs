using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.UI;

/// <summary>
/// The root of an on-screen UI tree. Its children are laid out in canvas units at the reference
/// resolution, scaled to fit the screen (the spare room goes to the longer side), and drawn over the world.
/// Canvases with a higher sort order are drawn above lower ones and take presses first.
/// The canvas object's own transform is not used; its frame is always the whole screen.
/// </summary>
public sealed class Canvas : Component
{
    private Vector2 referenceResolution = UiLayout.ReferenceResolution;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.X > 0f && value.Y > 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"Canvas '{Owner.Name}' needs a positive reference resolution, got {value}.");
            referenceResolution = value;
        }
    }

    /// <summary>The game view in pixels (the reference resolution for a template, which has no screen).</summary>
    public Vector2 ScreenSize => Owner.Scene is { } scene ? scene.Runtime.Screen.Size : referenceResolution;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale => UiLayout.CanvasScale(ScreenSize, referenceResolution);

    /// <summary>The canvas in canvas units.</summary>
    public Vector2 Size => ScreenSize / Scale;

    internal int Sequence { get; set; }

    public Vector2 ToScreen(Vector2 canvasPoint) => UiLayout.CanvasToScreen(canvasPoint, ScreenSize, Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => UiLayout.ScreenToCanvas(screenPoint, ScreenSize, Scale);

    protected internal override void OnActivated() => Runtime.System<UiSystem>().AddCanvas(this);

    protected internal override void OnDeactivated() => Runtime.FindSystem<UiSystem>()?.RemoveCanvas(this);
}
