using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The HUD's building blocks: skinned panels and pill buttons, outlined labels, dark chips and the coin.</summary>
internal static class HudWidgets
{
    /// <summary>Share of a skinned button's height taken by the darker lip under its face.</summary>
    private const float LipShare = 0.12f;

    /// <summary>An image of a nine-sliced skin picture filling the element.</summary>
    public static UiImage Sliced(UiRect rect, SlicedSprite art, Colour? tint = null)
    {
        var image = rect.AddImage(tint ?? Colour.White, art.Sprite);
        image.Border = new SliceBorder(art.Border.Left, art.Border.Top, art.Border.Right, art.Border.Bottom);
        return image;
    }

    /// <summary>A big pill button with an outlined word on its face.</summary>
    public static UiButton Pill(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size, ButtonColour colour, string word, Action onClick)
    {
        var pill = scene.CreateUi(name, parent, UiAnchor.Centre, at, size);
        Sliced(pill, HudArt.Skin.PillButton(colour));
        OnFace(scene, pill.Owner, word, size.Y * 0.5f);
        return pill.AddButton(onClick);
    }

    /// <summary>A coloured band with a title, standing on a card's top edge; it is not pressable.</summary>
    public static UiRect Ribbon(Scene scene, SceneObject card, ButtonColour colour, string title)
    {
        var ribbon = scene.CreateUi("Ribbon", card, UiAnchor.Top, new Vector2(0f, 78f), new Vector2(760f, 170f));
        Sliced(ribbon, HudArt.Skin.PillButton(colour));
        OnFace(scene, ribbon.Owner, title, 112f).OutlineWidth = 10f;
        Passive(ribbon.Owner);
        return ribbon;
    }

    /// <summary>A rounded chip that counters sit on: dark and see-through over the world, or <paramref name="colour"/>.</summary>
    public static UiRect Chip(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, Vector2 size, Colour? colour = null)
    {
        var chip = scene.CreateUi(name, parent, anchor, at, size);
        chip.AddImage(colour ?? Palette.Shadow.WithAlpha(0.55f)).CornerRadius = size.Y / 2f;
        return chip;
    }

    /// <summary>White text with a dark outline, readable over sky, road or panel.</summary>
    public static UiText Label(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, Vector2 size, string text, float fontSize, string font)
    {
        var rect = scene.CreateUi(name, parent, anchor, at, size);
        if (anchor == UiAnchor.Stretch) rect.Stretch();
        var label = rect.AddText(text, fontSize, Palette.TextWhite, font);
        label.OutlineColour = Palette.Outline;
        label.OutlineWidth = MathF.Max(3f, fontSize * 0.07f);
        return label;
    }

    /// <summary>Dark text on a panel's cream face, no outline.</summary>
    public static UiText PanelText(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size, string text, float fontSize)
    {
        var label = scene.CreateUi(name, parent, UiAnchor.Top, at, size).AddText(text, fontSize, Palette.TextDark, UiFonts.Body);
        return label;
    }

    public static UiImage Coin(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, float diameter)
    {
        var coin = scene.CreateUi(name, parent, anchor, at, new Vector2(diameter)).AddImage(Colour.White, HudArt.Skin.Coin);
        coin.PreserveAspect = true;
        coin.RaycastTarget = false;
        return coin;
    }

    /// <summary>Lets presses through every graphic under <paramref name="root"/>: decoration must not eat taps meant for a mini-game.</summary>
    public static void Passive(SceneObject root)
    {
        foreach (var graphic in root.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
    }

    /// <summary>A label over a skinned face, lifted off the lip so it sits in the face's middle.</summary>
    public static UiText OnFace(Scene scene, SceneObject skinned, string text, float fontSize)
    {
        var height = skinned.GetComponent<UiRect>()!.Size.Y;
        var label = Label(scene, "Label", skinned, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, text, fontSize, UiFonts.Title);
        label.Rect.Stretch(bottom: height * LipShare);
        return label;
    }
}
