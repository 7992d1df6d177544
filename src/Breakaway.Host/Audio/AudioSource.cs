using Breakaway.Host.Objects;

namespace Breakaway.Host.Audio;

/// <summary>
/// Plays a clip from its object. Nothing plays until <see cref="Play"/> unless <see cref="PlayOnCreate"/>
/// is set, in which case the clip starts at the end of the frame the source was created in (so a source
/// added and set up in code plays with its settings). Deactivating or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;
    private int voice;

    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (voice != 0) Runtime.System<AudioSystem>().SetVolume(voice, volume);
        }
    }

    public bool Loop { get; set; }

    public bool PlayOnCreate { get; set; }

    public bool IsPlaying => voice != 0 && !IsDestroyed && Owner.Scene is not null && Runtime.System<AudioSystem>().IsPlaying(voice);

    /// <summary>Starts the clip from the beginning (stopping it first if it was playing).</summary>
    public void Play()
    {
        Stop();
        if (Clip is null)
        {
            Runtime.Log.Warn($"AudioSource on '{Owner.Name}' was asked to play but has no clip.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warn($"AudioSource on '{Owner.Name}' cannot play \"{Clip.Name}\": its object is inactive.");
            return;
        }
        voice = Runtime.System<AudioSystem>().Start(Clip, volume, Loop, Owner.Name);
    }

    /// <summary>Plays another clip once over whatever this source plays; it is not stopped by <see cref="Stop"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
        {
            Runtime.Log.Warn($"AudioSource on '{Owner.Name}' cannot play \"{clip.Name}\": its object is inactive.");
            return;
        }
        Runtime.System<AudioSystem>().Start(clip, volume * Math.Clamp(volumeScale, 0f, 1f), false, Owner.Name);
    }

    public void Stop()
    {
        if (voice == 0) return;
        var id = voice;
        voice = 0;
        Runtime.FindSystem<AudioSystem>()?.Stop(id);
    }

    protected internal override void OnCreate() => Runtime.System<AudioSystem>().Created(this);

    protected internal override void OnDeactivated() => Stop();

    protected internal override void OnCopied() => voice = 0;
}
