namespace Breakaway.MiniGames.CandyMatch;

/// <summary>Where the board's input stands: waiting for a press, holding a pressed candy, or playing out a move.</summary>
public enum GameState
{
    None = 0,
    SelectionStarted = 1,
    Animating = 2,
}
