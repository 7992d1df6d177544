using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>
/// The HUD's sound button: a tap turns the game's sound off or on, and its icon always shows the state the
/// audio system is in, whoever changed it (the window's M key and its Esc menu flip the same switch).
/// </summary>
public sealed class SoundToggle : Behaviour
{
    public UiImage? icon;
    public Sprite? soundOn;
    public Sprite? soundOff;

    public bool Muted => Runtime.System<AudioSystem>().Muted;

    public void Toggle()
    {
        var audio = Runtime.System<AudioSystem>();
        audio.Muted = !audio.Muted;
        ShowState();
    }

    protected override void OnBegin() => ShowState();

    protected override void OnFrame() => ShowState();

    private void ShowState()
    {
        if (icon is not null) icon.Sprite = Muted ? soundOff : soundOn;
    }
}
