using Breakaway.Host.Audio;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// The audio model's voices on the real sound device: each clip uploaded on its first play and kept, one-shot
/// voices on the clip's sounds, looping voices on streams with no gap at the loop. Volumes arrive with the
/// master volume and mute already applied by the audio system. <see cref="Update"/> runs once a frame.
/// </summary>
public sealed class AudioPlayback : IAudioOutput, IDisposable
{
    /// <summary>How many times one clip can be heard at once; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = ClipSounds.MaxAliases;

    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> loopSamples = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (ClipSounds Clip, int Slot)> oneShots = [];
    private readonly Dictionary<int, LoopStream> loops = [];
    private readonly List<int> finished = [];

    /// <summary>Voices heard now (one-shots that have not ended, and loops).</summary>
    public int PlayingVoices => oneShots.Count + loops.Count;

    public int UploadedClips => clips.Count;

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0) return;
        if (loop)
        {
            if (!loopSamples.TryGetValue(clip, out var pcm)) loopSamples[clip] = pcm = clip.ToPcm16();
            loops[voice] = new LoopStream(pcm, clip.SampleRate, volume);
            return;
        }
        if (!clips.TryGetValue(clip, out var sounds)) clips[clip] = sounds = new ClipSounds(clip);
        var slot = sounds.Play(voice, volume, out var displaced);
        if (displaced != 0) oneShots.Remove(displaced);
        oneShots[voice] = (sounds, slot);
    }

    public void SetVolume(int voice, float volume)
    {
        if (loops.TryGetValue(voice, out var stream)) stream.SetVolume(volume);
        else if (oneShots.TryGetValue(voice, out var shot)) shot.Clip.SetVolume(shot.Slot, voice, volume);
    }

    public void Stop(int voice)
    {
        if (loops.Remove(voice, out var stream)) stream.Dispose();
        else if (oneShots.Remove(voice, out var shot)) shot.Clip.Stop(shot.Slot, voice);
    }

    /// <summary>Tops up the looping streams and forgets one-shots that have played out.</summary>
    public void Update()
    {
        foreach (var stream in loops.Values) stream.Update();
        foreach (var (voice, shot) in oneShots)
        {
            if (!shot.Clip.IsPlaying(shot.Slot, voice)) finished.Add(voice);
        }
        foreach (var voice in finished) oneShots.Remove(voice);
        finished.Clear();
    }

    public void Dispose()
    {
        foreach (var stream in loops.Values) stream.Dispose();
        loops.Clear();
        foreach (var sounds in clips.Values) sounds.Dispose();
        clips.Clear();
        oneShots.Clear();
    }
}
