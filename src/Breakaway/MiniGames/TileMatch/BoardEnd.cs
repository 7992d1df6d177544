namespace Breakaway.MiniGames.TileMatch;

/// <summary>Where a settled board stands: moves left, every cell cleared, or pictures left that no swap can clear.</summary>
public enum BoardEnd
{
    Playing,
    Cleared,
    NoMoves,
}
