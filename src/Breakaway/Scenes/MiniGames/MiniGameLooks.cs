using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Services;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MiniGames;

/// <summary>The mini-games' looks made from the art kit's skin and pictures: its panels, ribbons, pictures and picture sets.</summary>
public static class MiniGameLooks
{
    public static Framed Framed(SlicedSprite sliced) =>
        new(sliced.Sprite, new SliceBorder(sliced.Border.Left, sliced.Border.Top, sliced.Border.Right, sliced.Border.Bottom));

    /// <summary>Every odd-one-out set, in its order (the picker draws one).</summary>
    public static PickerLook Picker(UiSkin skin, Pictures pictures) => new(
        Framed(skin.Panel), Framed(skin.Panel),
        Framed(skin.PillButton(ButtonColour.Orange)), Framed(skin.PillButton(ButtonColour.Green)),
        HintHandArt.Hand,
        [.. PictureSets.OddOneOut.Select(s => new PictureTriple(pictures[s.Right1], pictures[s.Right2], pictures[s.Wrong]))]);

    /// <summary>Cards dealt from two different trios, drawn at random (the game then plays one of the two).</summary>
    public static CardsLook Cards(UiSkin skin, Pictures pictures, GameRandom random)
    {
        var trios = PictureSets.CardFaces;
        var first = random.Range(0, trios.Count);
        var second = (first + random.Range(1, trios.Count)) % trios.Count;
        var faces = trios[first].Pictures.Concat(trios[second].Pictures).Select(n => pictures[n]);
        return new CardsLook(Framed(skin.Panel), Framed(skin.Panel), Framed(skin.PillButton(ButtonColour.Orange)), pictures[PictureName.Star], [.. faces]);
    }

    public static HoopLook Hoops(UiSkin skin) => new(Framed(skin.PillButton(ButtonColour.Green)), HoopSprites.Shared);
}
