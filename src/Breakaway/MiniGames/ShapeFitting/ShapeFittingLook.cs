using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>What the shape fitting is drawn with: its painted shapes and panel, the title ribbon and the snap's sparkle.</summary>
public sealed record ShapeFittingLook(Framed Ribbon, ShapeSprites Sprites, Sprite? Sparkle = null)
{
    public static ShapeFittingLook From(UiSkin skin) =>
        new(MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)), ShapeSprites.Shared, skin.Sparkle);
}
