using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Services;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MiniGames;

/// <summary>The mini-games' looks made from the art kit: its panels, ribbons, pictures and picture sets.</summary>
public static class MiniGameLooks
{
    public static Framed Framed(SlicedSprite sliced) =>
        new(sliced.Sprite, new SliceBorder(sliced.Border.Left, sliced.Border.Top, sliced.Border.Right, sliced.Border.Bottom));

    /// <summary>Every odd-one-out set of the kit, in its order (the picker draws one).</summary>
    public static PickerLook Picker(ArtKit kit) => new(
        Framed(kit.Skin.Panel), Framed(kit.Skin.Panel),
        Framed(kit.Skin.PillButton(ButtonColour.Orange)), Framed(kit.Skin.PillButton(ButtonColour.Green)),
        HintHandArt.Hand,
        [.. PictureSets.OddOneOut.Select(s => new PictureTriple(kit.Pictures[s.Right1], kit.Pictures[s.Right2], kit.Pictures[s.Wrong]))]);

    /// <summary>Cards dealt from two different trios of the kit, drawn at random (the game then plays one of the two).</summary>
    public static CardsLook Cards(ArtKit kit, GameRandom random)
    {
        var trios = PictureSets.CardFaces;
        var first = random.Range(0, trios.Count);
        var second = (first + random.Range(1, trios.Count)) % trios.Count;
        var faces = trios[first].Pictures.Concat(trios[second].Pictures).Select(n => kit.Pictures[n]);
        return new CardsLook(Framed(kit.Skin.Panel), Framed(kit.Skin.Panel), Framed(kit.Skin.PillButton(ButtonColour.Orange)), kit.Pictures[PictureName.Star], [.. faces]);
    }

    public static HoopLook Hoops(ArtKit kit) => new(Framed(kit.Skin.PillButton(ButtonColour.Green)), HoopSprites.Shared);
}
