using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>What the tile board is drawn with: the pictures it deals, its painted sprites, the title ribbon, the message card, the buttons and the glint of a cleared tile.</summary>
public sealed record TileMatchLook(IReadOnlyList<Sprite> Characters, TileMatchSprites Sprites, Framed Ribbon, Framed Card, Framed GoButton, Sprite CloseButton, Sprite Burst)
{
    /// <summary>Five of the game's escape pictures, each its own colour and outline: a key, a bomb, a gem, a doughnut and a siren.</summary>
    public static IReadOnlyList<string> PictureNames { get; } =
        [PictureName.Key, PictureName.Bomb, PictureName.Gem, PictureName.Doughnut, PictureName.Siren];

    public static TileMatchLook From(UiSkin skin, Pictures pictures)
    {
        ArgumentNullException.ThrowIfNull(skin);
        ArgumentNullException.ThrowIfNull(pictures);
        return new([.. pictures.Sprites(PictureNames)], TileMatchSprites.Shared,
            MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)), MiniGameLooks.Framed(skin.Panel),
            MiniGameLooks.Framed(skin.PillButton(ButtonColour.Green)), skin.RoundButton(ButtonColour.Red), skin.Sparkle);
    }
}
