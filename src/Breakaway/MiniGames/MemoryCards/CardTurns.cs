namespace Breakaway.MiniGames.MemoryCards;

/// <summary>The turn rules of the memory cards: two cards a turn, a pair when their pictures match, three pairs win.</summary>
public static class CardTurns
{
    public const int PairsToWin = 3;

    public static CardTurn OnPress(bool firstCardUp, bool secondCardUp) =>
        !firstCardUp ? CardTurn.TurnFirst
        : !secondCardUp ? CardTurn.TurnSecond
        : CardTurn.Ignore;

    public static bool IsPair(int firstPicture, int secondPicture) => firstPicture == secondPicture;

    public static bool IsWon(int correctPairCount) => correctPairCount == PairsToWin;
}
