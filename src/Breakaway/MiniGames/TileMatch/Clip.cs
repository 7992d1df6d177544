namespace Breakaway.MiniGames.TileMatch;

/// <summary>The board's sounds, by their place among the audio sources of the <see cref="SFXManager"/>'s object.</summary>
public enum Clip
{
    Select = 0,
    Swap = 1,
    Clear = 2,
}
