namespace Breakaway.MiniGames.MemoryCards;

/// <summary>What a press on a card does, given which cards of the turn are up.</summary>
public enum CardTurn
{
    TurnFirst,
    TurnSecond,
    Ignore,
}
