/*
 * Plays short synthesised tones through AudioPlayback on an opened output device and checks its
 * counts of uploaded clips and playing voices. Two tests drive the playback directly with voice
 * numbers of their own, and the third sets it as the output of the host's AudioSystem so that
 * scene sources drive it. Each test calls Flush after its requests and before it reads the counts.
 * Voices may end on the device's own thread, so counts of short sounds are checked as ranges or
 * waited for.
 */
using Breakaway.Desktop.Audio;
using Breakaway.Host.Audio;
using Breakaway.Host.Services;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>The audio model's voices on the real sound device.</summary>
[Collection(NativeCollection.Name)]
public sealed class AudioPlaybackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so uploads and voices counted in
    /// one test don't carry over to another.
    /// </summary>
    private readonly AudioOutput device = AudioOutput.Open(new Log());
    private readonly AudioPlayback playback = new();
    private readonly AudioClip tap = ClipSynth.Tone("Tap", 880f, 0.2f);

    public void Dispose()
    {
        // The playback goes first, while the device that its voices play on is still open.
        playback.Dispose();
        device.Dispose();
    }

    [AudioDeviceFact]
    public void A_clip_is_uploaded_once_however_often_it_plays_and_its_voices_are_forgotten_once_heard()
    {
        var click = ClipSynth.Tone("Click", 1200f, 0.03f);
        // Asks for four voices more than one clip may have, so the upper bound checked below is
        // really put to the test.
        for (var voice = 1; voice <= AudioPlayback.VoicesPerClip + 4; voice++) playback.Play(voice, click, 1f, loop: false);
        playback.Stop(3);
        playback.Flush();
        Assert.Equal(1, playback.UploadedClips);
        // The lower bound is 0 because a 0.03 s click may already have been played out by now.
        Assert.InRange(playback.PlayingVoices, 0, AudioPlayback.VoicesPerClip);

        // The device plays them out on its own thread; a null device does so at once.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (playback.PlayingVoices > 0 && waited.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(10);
        Assert.Equal(0, playback.PlayingVoices);
    }

    [AudioDeviceFact]
    public void A_looping_voice_plays_until_stopped()
    {
        // The tone lasts only 0.05 s, so it is the loop that keeps the voice alive. Changing the
        // volume in between must neither end it nor start a second one.
        var music = ClipSynth.Tone("Music", 220f, 0.05f);
        playback.Play(7, music, 0.8f, loop: true);
        playback.Flush();
        playback.SetVolume(7, 0.2f);
        playback.Flush();
        Assert.Equal(1, playback.PlayingVoices);

        playback.Stop(7);
        playback.Flush();
        Assert.Equal(0, playback.PlayingVoices);
    }

    [AudioDeviceFact]
    public void The_audio_systems_sources_are_heard_and_stopped_with_their_scene()
    {
        var host = new TestHost();
        host.Runtime.System<AudioSystem>().Output = playback;
        host.Build(scene =>
        {
            var source = scene.CreateObject("Speaker").AddComponent<AudioSource>();
            source.Clip = tap;
            source.Loop = true;
            source.PlayOnCreate = true;
            scene.CreateObject("Tapper").AddComponent<AudioSource>().Clip = tap;
        });
        host.Frame();
        host.Scene.Find("Tapper")!.GetComponent<AudioSource>()!.PlayOneShot(tap);
        playback.Flush();
        Assert.Equal(1, playback.UploadedClips);
        // The looping speaker must still be playing, while the tapper's one-shot may have
        // finished, hence one or two.
        Assert.InRange(playback.PlayingVoices, 1, 2);

        // Building an empty scene takes the looping source away, and its voice must end without an
        // explicit Stop.
        host.Build(_ => { });
        host.Frame();
        playback.Flush();
        Assert.Equal(0, playback.PlayingVoices);
    }
}
