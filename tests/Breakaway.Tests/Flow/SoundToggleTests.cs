/*
 * Checks that the sound button and its icon stay in step with the audio system's Muted flag. One
 * test changes the flag by tapping the button, the other sets it directly and lets a frame pass so
 * that the icon can follow. Sound is judged by the recorded plays and their volumes.
 */
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.UI;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

[Collection("RunEvents")]
public sealed class SoundToggleTests : IDisposable
{
    private readonly MainGameHost game = new();

    public void Dispose() => game.Dispose();

    private AudioSystem Audio => game.Host.Runtime.System<AudioSystem>();

    /// <summary>
    /// Finds the button again on each read, so the sprite is the one shown at that moment.
    /// </summary>
    private UiImage Icon => game.Host.Scene.Find("SoundButton")!.GetComponent<SoundToggle>()!.icon!;

    [Fact]
    public void A_tap_on_the_sound_button_silences_the_game_and_shows_the_crossed_speaker_and_a_second_brings_it_back()
    {
        var soundOn = Icon.Sprite;
        Assert.False(Audio.Muted);

        // A muted play is still counted and recorded, only with volume 0, so the count must rise
        // by one.
        var before = Audio.TotalPlays;
        game.Tap("SoundButton");
        Assert.True(Audio.Muted);
        Assert.NotEqual(soundOn, Icon.Sprite);
        // The button's own tap already goes unheard.
        Assert.Equal(before + 1, Audio.TotalPlays);
        Assert.Equal(0f, Audio.Plays[^1].Volume);

        game.Tap("SoundButton");
        Assert.False(Audio.Muted);
        Assert.Equal(soundOn, Icon.Sprite);
        // The flag is cleared before the click sound plays, so this second tap is audible.
        Assert.True(Audio.Plays[^1].Volume > 0f, "the tap that turns the sound back on is not heard");
    }

    [Fact]
    public void The_icon_follows_the_switch_whoever_turns_it()
    {
        var soundOn = Icon.Sprite;
        // The window's M key and its menu set the audio system's flag directly.
        Audio.Muted = true;
        game.Host.Frame();
        Assert.NotEqual(soundOn, Icon.Sprite);
        Audio.Muted = false;
        game.Host.Frame();
        Assert.Equal(soundOn, Icon.Sprite);
    }
}
