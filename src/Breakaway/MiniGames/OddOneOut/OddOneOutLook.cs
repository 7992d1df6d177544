using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>What the odd-one-out picker is drawn with: the panel, the picture cards, the two block ribbons and the hint hand.</summary>
public sealed record OddOneOutLook(Framed Panel, Framed Card, Framed Ribbon1, Framed Ribbon2, Sprite Hand, IReadOnlyList<PictureTriple> Sets)
{
    /// <summary>Every odd-one-out set, in its order (the picker draws one).</summary>
    public static OddOneOutLook From(UiSkin skin, Pictures pictures) => new(
        MiniGameLooks.Framed(skin.Panel), MiniGameLooks.Framed(skin.Panel),
        MiniGameLooks.Framed(skin.PillButton(ButtonColour.Orange)), MiniGameLooks.Framed(skin.PillButton(ButtonColour.Green)),
        HintHandArt.Hand,
        [.. PictureSets.OddOneOut.Select(s => new PictureTriple(pictures[s.Right1], pictures[s.Right2], pictures[s.Wrong]))]);
}
