using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.MemoryCards;

/// <summary>Which of the play's pictures a face card was dealt.</summary>
public sealed class SpriteDetails : Behaviour
{
    public int Spritenumber;
}
