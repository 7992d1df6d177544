using Breakaway.Host.Audio;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames;

/// <summary>One sound a control or collider plays when it is used, through the mini-game's audio source.</summary>
public sealed class SoundCue : Behaviour
{
    public AudioClip? clip;
    public AudioSource? source;

    /// <summary>Also plays on a press of this object's collider (rings and legs).</summary>
    public bool onPress;

    public void Play()
    {
        if (clip is not null && source is { IsActiveAndEnabled: true }) source.PlayOneShot(clip);
    }

    protected override void OnPress()
    {
        if (onPress) Play();
    }

    /// <summary>A cue on <paramref name="obj"/> playing <paramref name="clip"/> through <paramref name="source"/>, or none when there is no clip.</summary>
    public static SoundCue? Add(SceneObject obj, AudioSource source, AudioClip? clip, bool onPress = false)
    {
        if (clip is null) return null;
        var cue = obj.AddComponent<SoundCue>();
        cue.clip = clip;
        cue.source = source;
        cue.onPress = onPress;
        return cue;
    }
}
