using Breakaway.Host.Audio;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// The audio model's voices on the real sound device: each clip uploaded on its first play and kept, one-shot
/// voices on the clip's sounds, looping voices on streams with no gap at the loop. Volumes arrive with the
/// master volume and mute already applied by the audio system.
/// Every device call happens on a sound thread of its own: the device's mixer holds a lock while it mixes,
/// and a frame that asked the device directly would wait on it. The game's calls only post commands.
/// </summary>
public sealed class AudioPlayback : IAudioOutput, IDisposable
{
    /// <summary>How many times one clip can be heard at once; a further play takes over the oldest.</summary>
    public const int VoicesPerClip = ClipSounds.MaxAliases;

    // Music is fed in chunks of about 90 ms with two in flight, so this poll keeps it well ahead.
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(10);

    private readonly AudioCommands commands = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool stopping;
    private volatile bool failed;
    private long applied;
    private long sweeps;
    private int playingVoices;
    private int uploadedClips;

    // Touched by the sound thread only.
    private readonly List<AudioCommand> batch = [];
    private readonly Dictionary<AudioClip, ClipSounds> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, short[]> loopSamples = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (ClipSounds Clip, int Slot)> oneShots = [];
    private readonly Dictionary<int, LoopStream> loops = [];
    private readonly List<int> finished = [];

    public AudioPlayback()
    {
        thread = new Thread(Run) { Name = "Sound", IsBackground = true };
        thread.Start();
    }

    /// <summary>Voices heard now (one-shots that have not ended, and loops), as the sound thread last saw them.</summary>
    public int PlayingVoices => Volatile.Read(ref playingVoices);

    public int UploadedClips => Volatile.Read(ref uploadedClips);

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (clip.Samples.Length == 0) return;
        Post(new AudioCommand(loop ? AudioCommandKind.PlayLoop : AudioCommandKind.Play, voice, clip, volume));
    }

    public void SetVolume(int voice, float volume) => Post(new AudioCommand(AudioCommandKind.SetVolume, voice, null, volume));

    public void Stop(int voice) => Post(new AudioCommand(AudioCommandKind.Stop, voice, null, 0f));

    /// <summary>Waits until the sound thread has carried out everything posted so far and looked at its voices again.</summary>
    public void Flush()
    {
        var target = commands.Posted;
        var before = Volatile.Read(ref sweeps);
        while (!failed && (Volatile.Read(ref applied) < target || Volatile.Read(ref sweeps) < before + 2))
        {
            wake.Set();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        thread.Join();
        foreach (var stream in loops.Values) stream.Dispose();
        loops.Clear();
        foreach (var sounds in clips.Values) sounds.Dispose();
        clips.Clear();
        oneShots.Clear();
        wake.Dispose();
    }

    private void Post(in AudioCommand command)
    {
        if (failed) return;
        commands.Post(command);
        wake.Set();
    }

    private void Run()
    {
        try
        {
            while (!stopping)
            {
                wake.WaitOne(Poll);
                commands.TakeAll(batch);
                foreach (var command in batch) Apply(command);
                Interlocked.Add(ref applied, batch.Count);
                batch.Clear();
                Sweep();
                Interlocked.Increment(ref sweeps);
            }
        }
        catch (Exception e)
        {
            // The game plays on without sound rather than going down with its sound thread.
            Console.Error.WriteLine($"Breakaway: sound stopped after an error on the sound thread: {e.Message}");
            failed = true;
        }
    }

    private void Apply(in AudioCommand command)
    {
        switch (command.Kind)
        {
            case AudioCommandKind.PlayLoop:
                if (!loopSamples.TryGetValue(command.Clip!, out var pcm)) loopSamples[command.Clip!] = pcm = command.Clip!.ToPcm16();
                loops[command.Voice] = new LoopStream(pcm, command.Clip!.SampleRate, command.Volume);
                break;
            case AudioCommandKind.Play:
                if (!clips.TryGetValue(command.Clip!, out var sounds)) clips[command.Clip!] = sounds = new ClipSounds(command.Clip!);
                var slot = sounds.Play(command.Voice, command.Volume, out var displaced);
                if (displaced != 0) oneShots.Remove(displaced);
                oneShots[command.Voice] = (sounds, slot);
                break;
            case AudioCommandKind.SetVolume:
                if (loops.TryGetValue(command.Voice, out var stream)) stream.SetVolume(command.Volume);
                else if (oneShots.TryGetValue(command.Voice, out var shot)) shot.Clip.SetVolume(shot.Slot, command.Voice, command.Volume);
                break;
            case AudioCommandKind.Stop:
                if (loops.Remove(command.Voice, out var looping)) looping.Dispose();
                else if (oneShots.Remove(command.Voice, out var playing)) playing.Clip.Stop(playing.Slot, command.Voice);
                break;
        }
    }

    // Tops up the looping streams and forgets one-shots that have played out.
    private void Sweep()
    {
        foreach (var stream in loops.Values) stream.Update();
        foreach (var (voice, shot) in oneShots)
        {
            if (!shot.Clip.IsPlaying(shot.Slot, voice)) finished.Add(voice);
        }
        foreach (var voice in finished) oneShots.Remove(voice);
        finished.Clear();
        Volatile.Write(ref playingVoices, oneShots.Count + loops.Count);
        Volatile.Write(ref uploadedClips, clips.Count);
    }
}
