using Breakaway.Host.Audio;
using Raylib_cs;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// One clip uploaded to the sound device once, with aliases sharing its samples so it can be heard several
/// times at once (taps in quick succession). Each alias plays one voice at a time; when all are busy the
/// one started longest ago is taken over.
/// </summary>
internal sealed class ClipSounds : IDisposable
{
    public const int MaxAliases = 8;

    private readonly Sound main;
    private readonly List<Sound> sounds = [];
    private readonly List<int> voices = [];
    private readonly List<long> started = [];
    private long starts;

    public unsafe ClipSounds(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            main = Raylib.LoadSoundFromWave(wave);
        }
    }

    /// <summary>Plays <paramref name="voice"/> on a free alias; returns the alias it is on.</summary>
    public int Play(int voice, float volume, out int displaced)
    {
        var slot = FreeSlot();
        displaced = voices[slot];
        voices[slot] = voice;
        started[slot] = ++starts;
        var sound = sounds[slot];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        return slot;
    }

    public bool IsPlaying(int slot, int voice) => voices[slot] == voice && Raylib.IsSoundPlaying(sounds[slot]);

    public void SetVolume(int slot, int voice, float volume)
    {
        if (voices[slot] == voice) Raylib.SetSoundVolume(sounds[slot], volume);
    }

    public void Stop(int slot, int voice)
    {
        if (voices[slot] != voice) return;
        Raylib.StopSound(sounds[slot]);
        voices[slot] = 0;
    }

    public void Dispose()
    {
        for (var i = 1; i < sounds.Count; i++) Raylib.UnloadSoundAlias(sounds[i]);
        Raylib.UnloadSound(main);
        sounds.Clear();
    }

    private int FreeSlot()
    {
        for (var i = 0; i < sounds.Count; i++)
        {
            if (!Raylib.IsSoundPlaying(sounds[i])) return i;
        }
        if (sounds.Count < MaxAliases)
        {
            sounds.Add(sounds.Count == 0 ? main : Raylib.LoadSoundAlias(main));
            voices.Add(0);
            started.Add(0);
            return sounds.Count - 1;
        }
        var oldest = 0;
        for (var i = 1; i < sounds.Count; i++)
        {
            if (started[i] < started[oldest]) oldest = i;
        }
        Raylib.StopSound(sounds[oldest]);
        return oldest;
    }
}
