using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;

namespace Breakaway.MiniGames;

/// <summary>The sounds the mini-games answer taps with; any left out stays silent.</summary>
public sealed record MiniGameSounds(AudioClip? Tap = null, AudioClip? CardFlip = null, AudioClip? Correct = null, AudioClip? Wrong = null)
{
    public static readonly MiniGameSounds None = new();

    public static MiniGameSounds From(SoundBank bank) => new(bank.Tap, bank.CardFlip, bank.Correct, bank.Wrong);
}
