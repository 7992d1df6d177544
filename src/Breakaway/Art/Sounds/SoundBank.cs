using Breakaway.Host.Audio;

namespace Breakaway.Art.Sounds;

/// <summary>
/// Every sound of the game, synthesised once at start-up. The same build gives the very same samples on
/// every machine, since noise comes from fixed seeds. Clips are found by the names in <see cref="SoundName"/>.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> clips;

    private SoundBank(IEnumerable<AudioClip> all) => clips = all.ToDictionary(c => c.Name);

    /// <summary>
    /// Synthesises every clip. Clips are independent, so they are made side by side on the thread pool;
    /// each has its own seed, so the result does not depend on which finishes first.
    /// </summary>
    public static SoundBank Create()
    {
        Func<AudioClip>[] makers =
        [
            BackgroundTune.Create,
            JingleSounds.WinJingle,
            JingleSounds.LoseSting,
            EffectSounds.Explosion,
            EffectSounds.Tap,
            EffectSounds.CardFlip,
            EffectSounds.Correct,
            EffectSounds.Wrong,
            EffectSounds.Coin,
            EffectSounds.Whoosh,
            EffectSounds.Jump,
            EffectSounds.Land,
            EffectSounds.Slide,
            EffectSounds.Gunshot,
            EffectSounds.CountdownTick,
        ];
        var clips = makers.Select(Task.Run).ToArray();
        Task.WaitAll(clips);
        return new SoundBank(clips.Select(c => c.Result));
    }

    public IReadOnlyCollection<string> Names => clips.Keys;

    public AudioClip this[string name] =>
        clips.TryGetValue(name, out var clip)
            ? clip
            : throw new KeyNotFoundException($"There is no sound named \"{name}\"; known sounds: {string.Join(", ", clips.Keys)}.");

    public AudioClip Tap => this[SoundName.Tap];
    public AudioClip CardFlip => this[SoundName.CardFlip];
    public AudioClip Correct => this[SoundName.Correct];
    public AudioClip Wrong => this[SoundName.Wrong];
    public AudioClip Coin => this[SoundName.Coin];
    public AudioClip Whoosh => this[SoundName.Whoosh];
    public AudioClip Explosion => this[SoundName.Explosion];
    public AudioClip Jump => this[SoundName.Jump];
    public AudioClip Land => this[SoundName.Land];
    public AudioClip Slide => this[SoundName.Slide];
    public AudioClip Gunshot => this[SoundName.Gunshot];
    public AudioClip CountdownTick => this[SoundName.CountdownTick];
    public AudioClip WinJingle => this[SoundName.WinJingle];
    public AudioClip LoseSting => this[SoundName.LoseSting];

    /// <summary>The background loop; play it looping (its end joins its start).</summary>
    public AudioClip Music => this[SoundName.Music];
}
