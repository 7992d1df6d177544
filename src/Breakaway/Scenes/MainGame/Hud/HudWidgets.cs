using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The HUD's building blocks: thick rounded panels, pill buttons, outlined labels and the coin.</summary>
internal static class HudWidgets
{
    /// <summary>The darker lip under a face, in canvas units.</summary>
    private const float Lip = 12f;

    /// <summary>A rounded face over a darker lip, so it reads as something thick.</summary>
    public static (UiRect Slab, UiRect Face) Slab(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, Vector2 size, Colour face, Colour edge, float radius)
    {
        var slab = scene.CreateUi(name, parent, anchor, at, size);
        var under = slab.AddImage(edge);
        under.CornerRadius = radius;
        var top = scene.CreateUi("Face", slab.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        top.Stretch(bottom: Lip);
        top.AddImage(face).CornerRadius = radius;
        return (slab, top);
    }

    /// <summary>A big pill button with an outlined word on it; the button sits on the slab's own object.</summary>
    public static UiButton Pill(Scene scene, string name, SceneObject parent, Vector2 at, Vector2 size, Colour face, Colour edge, string word, Action onClick)
    {
        var (slab, top) = Slab(scene, name, parent, UiAnchor.Centre, at, size, face, edge, (size.Y - Lip) / 2f);
        Label(scene, "Label", top.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, word, size.Y * 0.42f, UiFonts.Title);
        return slab.AddButton(onClick);
    }

    /// <summary>White text with a dark outline, readable over sky, road or panel.</summary>
    public static UiText Label(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, Vector2 size, string text, float fontSize, string font)
    {
        var rect = scene.CreateUi(name, parent, anchor, at, size);
        if (anchor == UiAnchor.Stretch) rect.Stretch();
        var label = rect.AddText(text, fontSize, HudLook.TextWhite, font);
        label.OutlineColour = HudLook.Outline;
        label.OutlineWidth = MathF.Max(3f, fontSize * 0.07f);
        return label;
    }

    /// <summary>Lets presses through every graphic under <paramref name="root"/>: decoration must not eat taps meant for a mini-game.</summary>
    public static void Passive(SceneObject root)
    {
        foreach (var graphic in root.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
    }

    /// <summary>A gold coin: a rim, a lighter face and a shine.</summary>
    public static UiRect Coin(Scene scene, string name, SceneObject parent, UiAnchor anchor, Vector2 at, float diameter)
    {
        var coin = scene.CreateUi(name, parent, anchor, at, new Vector2(diameter));
        coin.AddImage(HudLook.CoinRim).CornerRadius = diameter / 2f;
        var face = scene.CreateUi("Face", coin.Owner, UiAnchor.Centre, new Vector2(0f, diameter * 0.04f), new Vector2(diameter * 0.78f));
        face.AddImage(HudLook.CoinGold).CornerRadius = diameter * 0.39f;
        var shine = scene.CreateUi("Shine", face.Owner, UiAnchor.Centre, new Vector2(-diameter * 0.12f, diameter * 0.14f), new Vector2(diameter * 0.22f));
        shine.AddImage(HudLook.CoinLight).CornerRadius = diameter * 0.11f;
        Passive(coin.Owner);
        return coin;
    }
}
