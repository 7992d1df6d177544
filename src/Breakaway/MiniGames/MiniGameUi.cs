using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>The pieces every on-screen mini-game is laid out with, so they share one look.</summary>
public static class MiniGameUi
{
    /// <summary>Above the HUD, below the result dialogs (which raise the HUD to 10).</summary>
    public const int CanvasSortOrder = 5;

    /// <summary>Room left at the top of the screen for the HUD's progress, coins and countdown bar (which ends 400 units down).</summary>
    public const float HudStrip = 420f;

    public static readonly Colour Scrim = Colour.Hex("#1E1430A8");
    public static readonly Colour TextDark = Colour.Hex("#3B2A4A");
    public static readonly Colour TextWhite = Colour.White;
    public static readonly Colour Outline = Colour.Hex("#3B2A4A");

    /// <summary>A darkened, press-catching veil over the paused course below the HUD strip.</summary>
    public static UiRect Veil(Scene scene, SceneObject parent)
    {
        var rect = scene.CreateObject("Veil", parent).AddComponent<UiRect>().Stretch(top: HudStrip);
        rect.AddImage(Scrim);
        return rect;
    }

    public static UiImage AddFramed(this UiRect rect, Framed look, Colour? tint = null)
    {
        var image = rect.AddImage(tint ?? Colour.White, look.Sprite);
        image.Border = look.Border;
        return image;
    }

    /// <summary>A heading on a coloured ribbon, white letters with a dark outline.</summary>
    public static UiRect Ribbon(Scene scene, SceneObject parent, Framed look, string title, Vector2 position, Vector2 size)
    {
        var ribbon = scene.CreateUi("Ribbon", parent, UiAnchor.Top, position, size);
        ribbon.AddFramed(look).RaycastTarget = false;
        var label = scene.CreateObject("Title", ribbon.Owner).AddComponent<UiRect>().Stretch(bottom: 14f);
        var text = label.AddText(title, 64f, TextWhite, UiFonts.Title);
        text.OutlineColour = Outline;
        text.OutlineWidth = 4f;
        return ribbon;
    }

    /// <summary>A line of dark running text across a panel.</summary>
    public static UiText Line(Scene scene, SceneObject parent, string name, string words, UiAnchor anchor, Vector2 position, Vector2 size, float fontSize = 46f)
    {
        var rect = scene.CreateUi(name, parent, anchor, position, size);
        var text = rect.AddText(words, fontSize, TextDark);
        return text;
    }
}
