using Breakaway.Art;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>What the reward buttons are drawn with: the valuables and decoys pictures, and a coin (a plain gold disc when none).</summary>
public sealed record RewardButtonsLook(IReadOnlyList<Sprite> Valuables, IReadOnlyList<Sprite> Decoys, Sprite? Coin = null)
{
    /// <summary>The catalogued valuables and decoys, with the skin's coin.</summary>
    public static RewardButtonsLook From(Pictures pictures, Sprite? coin = null) =>
        new(pictures.Sprites(PictureSets.Valuables), pictures.Sprites(PictureSets.Decoys), coin);
}
