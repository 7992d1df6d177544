using Breakaway.Art.Skin;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>The art kit's sliced skin pieces in the form the mini-games' panels and ribbons take them.</summary>
public static class MiniGameLooks
{
    public static Framed Framed(SlicedSprite sliced) =>
        new(sliced.Sprite, new SliceBorder(sliced.Border.Left, sliced.Border.Top, sliced.Border.Right, sliced.Border.Bottom));
}
