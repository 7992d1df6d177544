using Breakaway.Art.Skin;
using Breakaway.Host.Audio;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>What the candy board is drawn and heard with: its painted sweets, the title ribbon, the skin's particle pictures and the crinkle.</summary>
public sealed record CandyMatchLook(Framed Ribbon, CandySprites Sprites, Sprite? Sparkle, Sprite? Soft, AudioClip? Crinkle)
{
    public static CandyMatchLook From(UiSkin skin) =>
        new(MiniGameLooks.Framed(skin.PillButton(ButtonColour.Red)), CandySprites.Shared, skin.Sparkle, skin.SoftParticle, CrinkleSound.Shared);
}
