/*
 * Builds UI from the top down: a canvas, then elements placed under it, then graphics or a button
 * on an element's object. The Add methods return the new component, not the rect, so keep the rect
 * to add more or to parent children.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.UI;

/// <summary>Short ways to build UI in scene builders: a canvas, placed elements, and their graphics.</summary>
public static class UiSceneExtensions
{
    /// <summary>
    /// A higher sort order draws later and is offered presses first.
    /// </summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0, SceneObject? parent = null)
    {
        var canvas = scene.CreateObject(name, parent).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A new element under <paramref name="parent"/>, anchored, placed and sized.</summary>
    public static UiRect CreateUi(this Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 position, Vector2 size, bool active = true) =>
        scene.CreateObject(name, parent, active).AddComponent<UiRect>().Place(anchor, position, size);

    /// <summary>
    /// The image catches presses at once, because UiImage's constructor turns RaycastTarget on.
    /// </summary>
    public static UiImage AddImage(this UiRect rect, Colour colour, Sprite? sprite = null)
    {
        var image = rect.Owner.AddComponent<UiImage>();
        image.Colour = colour;
        image.Sprite = sprite;
        return image;
    }

    public static UiText AddText(this UiRect rect, string text, float fontSize, Colour colour, string font = UiFonts.Body)
    {
        var label = rect.Owner.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Colour = colour;
        label.Font = font;
        return label;
    }

    /// <summary>
    /// A press reaches the button only through a shown graphic with RaycastTarget on this object or
    /// a child.
    /// </summary>
    public static UiButton AddButton(this UiRect rect, Action? onClick = null)
    {
        var button = rect.Owner.AddComponent<UiButton>();
        if (onClick is not null) button.AddClick(onClick);
        return button;
    }
}
