using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The HUD's sound: the tune under the run, a tap on every control, a coin on doubling, a jingle with each result.</summary>
internal static class HudAudio
{
    public const float MusicVolume = 0.35f;

    public static AudioSource Build(Scene scene, SceneObject canvas)
    {
        var music = scene.CreateObject("Music", canvas).AddComponent<AudioSource>();
        music.Clip = HudArt.Sounds.Music;
        music.Loop = true;
        music.Volume = MusicVolume;
        music.PlayOnCreate = true;
        return scene.CreateObject("Effects", canvas).AddComponent<AudioSource>();
    }

    public static void Taps(AudioSource effects, AudioClip clip, params UiButton[] buttons)
    {
        foreach (var button in buttons) button.AddClick(() => effects.PlayOneShot(clip));
    }

    public static void OnShow(SceneObject dialog, AudioSource effects, AudioClip clip)
    {
        var sound = dialog.AddComponent<ShowSound>();
        sound.clip = clip;
        sound.source = effects;
    }
}
