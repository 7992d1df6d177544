using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>The board's three sounds, in the order of <see cref="Clip"/>; any left out stays silent.</summary>
public sealed record TileMatchSounds(AudioClip? Select = null, AudioClip? Swap = null, AudioClip? Clear = null)
{
    public static readonly TileMatchSounds None = new();

    /// <summary>A tap to select, a whoosh as two pictures slide past each other, the bright chime of a line cleared.</summary>
    public static TileMatchSounds From(SoundBank bank)
    {
        ArgumentNullException.ThrowIfNull(bank);
        return new(bank.Tap, bank.Whoosh, bank.Correct);
    }
}
