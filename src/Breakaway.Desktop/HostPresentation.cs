using Breakaway.Desktop.Audio;
using Breakaway.Desktop.Effects;
using Breakaway.Desktop.Rendering;
using Breakaway.Desktop.Ui;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Audio;
using Breakaway.Host.Loop;

namespace Breakaway.Desktop;

/// <summary>
/// What the window shows and plays of the runtime's own models: the on-screen UI, the particles (3D and
/// sprite world) and the audio system's voices on the sound device (none without one: the game then plays
/// on silently, as the device said when it failed to open). Made once the window is open; its pictures go
/// through the frame renderer's texture cache, so each is uploaded once whoever draws it.
/// </summary>
internal sealed class HostPresentation : IDisposable
{
    private readonly Runtime runtime;
    private readonly AudioPlayback? playback;

    public HostPresentation(Runtime runtime, SdfFontMaking labelFonts, AudioOutput device, TextureCache textures)
    {
        this.runtime = runtime;
        Ui = new UiLayer(runtime, runtime.Log, labelFonts, textures);
        Particles = new ParticleLayer(runtime, textures);
        SpriteParticles = new SpriteParticleLayer(runtime, textures);
        if (device.Ready)
        {
            playback = new AudioPlayback();
            runtime.System<AudioSystem>().Output = playback;
        }
    }

    public UiLayer Ui { get; }
    public ParticleLayer Particles { get; }
    public SpriteParticleLayer SpriteParticles { get; }

    /// <summary>M and the menu's Sound: silences every voice through the audio model, so the HUD's button shows the same switch.</summary>
    public void ToggleMute()
    {
        var audio = runtime.System<AudioSystem>();
        audio.Muted = !audio.Muted;
    }

    public void Dispose()
    {
        if (playback is not null)
        {
            var audio = runtime.System<AudioSystem>();
            if (audio.Output == playback) audio.Output = null;
            playback.Dispose();
        }
        Ui.Dispose();
    }
}
