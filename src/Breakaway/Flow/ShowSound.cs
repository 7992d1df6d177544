using Breakaway.Host.Audio;
using Breakaway.Host.Objects;

namespace Breakaway.Flow;

/// <summary>Plays a sound each time its object is shown: a jingle when a result dialog opens.</summary>
public sealed class ShowSound : Behaviour
{
    public AudioClip? clip;
    public AudioSource? source;

    protected override void OnActivated()
    {
        if (clip is not null && source is { IsActiveAndEnabled: true }) source.PlayOneShot(clip);
    }
}
