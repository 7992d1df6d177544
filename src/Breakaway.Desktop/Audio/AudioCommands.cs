using Breakaway.Host.Audio;

namespace Breakaway.Desktop.Audio;

/// <summary>What the game asked of a voice, waiting for the sound thread.</summary>
internal readonly record struct AudioCommand(AudioCommandKind Kind, int Voice, AudioClip? Clip, float Volume);

internal enum AudioCommandKind
{
    Play,
    PlayLoop,
    SetVolume,
    Stop,
}

/// <summary>
/// Commands from the main thread to the sound thread, in order. A fixed ring under a short lock of its own:
/// posting never waits on the sound device and allocates nothing once the ring has grown to the busiest frame.
/// </summary>
internal sealed class AudioCommands
{
    private readonly Lock gate = new();
    private AudioCommand[] ring = new AudioCommand[64];
    private int head;
    private int count;
    private long posted;

    /// <summary>How many commands have ever been posted; the sound thread counts how many it has carried out.</summary>
    public long Posted
    {
        get
        {
            lock (gate) return posted;
        }
    }

    public void Post(in AudioCommand command)
    {
        lock (gate)
        {
            if (count == ring.Length) Grow();
            ring[(head + count) % ring.Length] = command;
            count++;
            posted++;
        }
    }

    /// <summary>Moves every waiting command into <paramref name="into"/> (cleared first), oldest first.</summary>
    public void TakeAll(List<AudioCommand> into)
    {
        into.Clear();
        lock (gate)
        {
            for (var i = 0; i < count; i++)
            {
                ref var slot = ref ring[(head + i) % ring.Length];
                into.Add(slot);
                slot = default;
            }
            head = 0;
            count = 0;
        }
    }

    private void Grow()
    {
        var bigger = new AudioCommand[ring.Length * 2];
        for (var i = 0; i < count; i++) bigger[i] = ring[(head + i) % ring.Length];
        ring = bigger;
        head = 0;
    }
}
