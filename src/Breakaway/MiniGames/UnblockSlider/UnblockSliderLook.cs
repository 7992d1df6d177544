using Breakaway.Art.Skin;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>What the yard is drawn with: its painted sprites and the title ribbon of the on-screen panel.</summary>
public sealed record UnblockSliderLook(Framed Ribbon, UnblockSliderSprites Sprites)
{
    public static UnblockSliderLook From(UiSkin skin) => new(MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)), UnblockSliderSprites.Shared);
}
