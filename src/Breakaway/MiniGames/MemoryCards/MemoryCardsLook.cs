using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>
/// What the memory cards are drawn with: the panel, the card shape, the title ribbon, the emblem on the
/// card backs and six face pictures (two sets of three).
/// </summary>
public sealed record MemoryCardsLook(Framed Panel, Framed Card, Framed Ribbon, Sprite BackMark, IReadOnlyList<Sprite> Faces)
{
    /// <summary>Cards dealt from two different trios, drawn at random (the game then plays one of the two).</summary>
    public static MemoryCardsLook Deal(UiSkin skin, Pictures pictures, GameRandom random)
    {
        var trios = PictureSets.CardFaces;
        var first = random.Range(0, trios.Count);
        var second = (first + random.Range(1, trios.Count)) % trios.Count;
        var faces = trios[first].Pictures.Concat(trios[second].Pictures).Select(n => pictures[n]);
        return new MemoryCardsLook(
            MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)),
            pictures[PictureName.Star], [.. faces]);
    }
}
