using Breakaway.Host.Services;
using Raylib_cs;

namespace Breakaway.Desktop.Audio;

/// <summary>
/// The sound device. Without one the game plays on silently: this is said once in the log and nothing is
/// sent to it. Master volume and mute (M) are the audio system's, applied to every voice it plays.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private AudioOutput(bool ready) => Ready = ready;

    public bool Ready { get; }

    public static AudioOutput Open(Log log)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready) log.Write("No audio device could be opened; playing without sound.");
        return new AudioOutput(ready);
    }

    public void Dispose()
    {
        if (Ready) Raylib.CloseAudioDevice();
    }
}
