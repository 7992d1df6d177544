using Breakaway.Art;
using Breakaway.Host.Rendering;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>What the reward buttons are drawn with: the valuables and decoys pictures, and a coin (a plain gold disc when none).</summary>
public sealed record RewardsLook(IReadOnlyList<Sprite> Valuables, IReadOnlyList<Sprite> Decoys, Sprite? Coin = null)
{
    /// <summary>The catalogued valuables and decoys, with the skin's coin.</summary>
    public static RewardsLook From(Pictures pictures, Sprite? coin = null) =>
        new(pictures.Sprites(PictureSets.Valuables), pictures.Sprites(PictureSets.Decoys), coin);
}
