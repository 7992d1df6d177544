using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>How one dial dresses its success marks: a sprite per mark, in the order of the marks.</summary>
public sealed class SpriteSets
{
    public Sprite[] possibleSuccessSprites = [];
}
