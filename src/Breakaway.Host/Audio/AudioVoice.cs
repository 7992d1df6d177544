namespace Breakaway.Host.Audio;

/// <summary>A sound being heard: its clip, the volume asked for (before the master volume) and when it ends.</summary>
internal sealed class AudioVoice(int id, AudioClip clip, float volume, bool loop, double endsAt)
{
    public int Id { get; } = id;
    public AudioClip Clip { get; } = clip;
    public float Volume { get; set; } = volume;
    public bool Loop { get; } = loop;

    /// <summary>Unscaled time the clip runs out (looping voices never do).</summary>
    public double EndsAt { get; } = endsAt;

    public bool EndedBy(double now) => !Loop && now >= EndsAt;
}
