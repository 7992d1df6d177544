using Breakaway.Host.Audio;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>The candy board's one sound: the wrappers' crinkle as a line clears.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioClip? crincleAudioClip;
    public AudioSource? crincle;

    protected override void OnCreate()
    {
        crincle = Owner.AddComponent<AudioSource>();
        crincle.Clip = crincleAudioClip;
        crincle.PlayOnCreate = false;
    }

    public void PlayCrincle() => crincle?.Play();
}
