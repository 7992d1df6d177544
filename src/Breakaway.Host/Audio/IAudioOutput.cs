namespace Breakaway.Host.Audio;

/// <summary>
/// Where the audio model's sounds are heard: the window plugs in a real device; headless runs leave it out.
/// Voices are numbered by the audio system; a non-looping voice simply ends when its clip does.
/// </summary>
public interface IAudioOutput
{
    void Play(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}
