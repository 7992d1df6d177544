using Breakaway.Host.Loop;
using Breakaway.Host.Scenes;

namespace Breakaway.Host.Audio;

/// <summary>
/// The game's sound: a master volume and mute over every voice, the output that makes them heard (none
/// when headless), and a record of the sounds started so tests can ask whether "Clear" played. Sounds run
/// in real time, so they play out while the game is frozen. Scene unload stops every voice; the record of
/// what played is kept (the latest <see cref="HistoryLimit"/> plays).
/// </summary>
public sealed class AudioSystem : RuntimeSystem
{
    public const int HistoryLimit = 1024;

    private readonly List<AudioPlay> plays = [];
    private readonly Dictionary<int, AudioVoice> voices = [];
    private List<AudioSource> created = [];
    private List<AudioSource> starting = [];
    private readonly List<int> ended = [];
    private float masterVolume = 1f;
    private bool muted;
    private int nextVoice = 1;

    public override int Order => SystemOrder.Audio;

    /// <summary>The device voices go to; null plays nothing and only records.</summary>
    public IAudioOutput? Output { get; set; }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVolumes();
        }
    }

    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            RefreshVolumes();
        }
    }

    /// <summary>The latest plays, oldest first.</summary>
    public IReadOnlyList<AudioPlay> Plays => plays;

    public long TotalPlays { get; private set; }

    public int VoiceCount => voices.Count;

    public int CountPlays(string clipName) => plays.Count(p => p.Clip == clipName);

    public bool WasPlayed(string clipName) => plays.Exists(p => p.Clip == clipName);

    public void ClearHistory() => plays.Clear();

    protected internal override void LateFrame()
    {
        if (created.Count > 0)
        {
            // Swapped, not copied: a source made while these start waits for the next frame.
            (created, starting) = (starting, created);
            try
            {
                foreach (var source in starting)
                {
                    if (source.PlayOnCreate && source.IsActiveAndEnabled) source.Play();
                }
            }
            finally
            {
                starting.Clear();
            }
        }

        var now = Runtime.Time.UnscaledElapsed;
        foreach (var voice in voices.Values)
        {
            if (voice.EndedBy(now)) ended.Add(voice.Id);
        }
        foreach (var id in ended) voices.Remove(id);
        ended.Clear();
    }

    protected internal override void SceneUnloaded(Scene scene)
    {
        foreach (var id in voices.Keys) Output?.Stop(id);
        voices.Clear();
        created.Clear();
    }

    internal void Created(AudioSource source) => created.Add(source);

    internal int Start(AudioClip clip, float volume, bool loop, string? source)
    {
        var id = nextVoice++;
        var voice = new AudioVoice(id, clip, volume, loop, Runtime.Time.UnscaledElapsed + clip.Length);
        var heard = Heard(volume);
        if (plays.Count == HistoryLimit) plays.RemoveAt(0);
        plays.Add(new AudioPlay(clip.Name, Runtime.Time.FrameCount, source, heard, loop));
        TotalPlays++;
        if (voice.EndedBy(Runtime.Time.UnscaledElapsed)) return 0;
        voices[id] = voice;
        Output?.Play(id, clip, heard, loop);
        return id;
    }

    internal void Stop(int id)
    {
        if (voices.Remove(id)) Output?.Stop(id);
    }

    internal void SetVolume(int id, float volume)
    {
        if (!voices.TryGetValue(id, out var voice)) return;
        voice.Volume = volume;
        Output?.SetVolume(id, Heard(volume));
    }

    internal bool IsPlaying(int id) =>
        voices.TryGetValue(id, out var voice) && !voice.EndedBy(Runtime.Time.UnscaledElapsed);

    private float Heard(float volume) => muted ? 0f : volume * masterVolume;

    private void RefreshVolumes()
    {
        foreach (var voice in voices.Values) Output?.SetVolume(voice.Id, Heard(voice.Volume));
    }
}
