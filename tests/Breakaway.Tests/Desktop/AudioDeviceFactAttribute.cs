using Breakaway.Desktop.Audio;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Desktop;

/// <summary>
/// A test that plays through the real sound device (a null ALSA device does: see .ci/run). Without one it is
/// reported as skipped, with the reason, rather than passing quietly.
/// </summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> Available = new(() =>
    {
        using var device = AudioOutput.Open(new Log());
        return device.Ready;
    });

    public AudioDeviceFactAttribute()
    {
        if (!Available.Value) Skip = "No sound device could be opened (on Linux, ~/.asoundrc with pcm.!default { type null } gives one).";
    }
}
