using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// The sound device, its master volume and the mute switch (M). Without a device the game plays on
/// silently: this is said once in the log and every later call does nothing.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private float volume = 1f;

    private AudioOutput(bool ready) => Ready = ready;

    public bool Ready { get; }
    public bool Muted { get; private set; }

    public float MasterVolume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            Apply();
        }
    }

    public static AudioOutput Open(Log log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Write("No audio device could be opened; playing without sound.");
        var output = new AudioOutput(ready);
        output.Apply();
        return output;
    }

    public void ToggleMute()
    {
        Muted = !Muted;
        Apply();
    }

    public void Dispose()
    {
        if (Ready) Raylib.CloseAudioDevice();
    }

    private void Apply()
    {
        if (Ready) Raylib.SetMasterVolume(Muted ? 0f : volume);
    }
}
