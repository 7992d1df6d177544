namespace Breakaway.MiniGames.CandyMatch;

/// <summary>An empty cell of the board.</summary>
public sealed class ShapeInfo
{
    public int Column { get; init; }
    public int Row { get; init; }
}
