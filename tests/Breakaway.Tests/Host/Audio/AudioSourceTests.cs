/*
 * Checks AudioSource and AudioSystem together without a sound device. Make builds a scene with one
 * source on an "SFX" object and plugs a RecordingOutput into the audio system. A test then drives
 * the source or the host's clock and compares two records: the system's own Plays, and the text
 * lines the output collected. Voice numbers in those lines count up from 1 for each new host.
 */
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Turns each call into one line of text, so a test can compare content and order in a single
    /// assertion. Volumes are rounded to two decimals, and the loop flag shows only when set.
    /// </summary>
    private sealed class RecordingOutput : IAudioOutput
    {
        public List<string> Calls = [];
        public void Play(int voice, AudioClip clip, float volume, bool loop) => Calls.Add($"play {voice} {clip.Name} {volume:0.##}{(loop ? " loop" : "")}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:0.##}");
        public void Stop(int voice) => Calls.Add($"stop {voice}");
    }

    /// <summary>
    /// 22050 samples at 44100 Hz last half a second, and Music lasts one second. The timing tests
    /// depend on these lengths.
    /// </summary>
    private static readonly AudioClip Clear = new("Clear", new float[22050], 44100);
    private static readonly AudioClip Music = new("Music", new float[44100], 44100);

    private static (TestHost Host, AudioSource Source, AudioSystem Audio, RecordingOutput Output) Make(AudioClip? clip = null)
    {
        var host = new TestHost();
        AudioSource source = null!;
        host.Build(scene =>
        {
            source = scene.CreateObject("SFX").AddComponent<AudioSource>();
            source.Clip = clip ?? Clear;
        });
        var output = new RecordingOutput();
        var audio = host.Runtime.System<AudioSystem>();
        audio.Output = output;
        // Gets the creation frame over with, so tests start from a settled source and frame counts
        // move on from here.
        host.Frame();
        return (host, source, audio, output);
    }

    [Fact]
    public void Plays_are_recorded_with_clip_frame_and_object_and_reach_the_output()
    {
        var (host, source, audio, output) = Make();
        Assert.Empty(audio.Plays);

        host.Frames(2);
        source.Play();
        // A one-shot takes a voice of its own beside the one Play started, and its volume argument
        // applies to that play.
        source.PlayOneShot(Music, 0.5f);

        Assert.True(audio.WasPlayed("Clear"));
        Assert.Equal(1, audio.CountPlays("Music"));
        Assert.Equal(new AudioPlay("Clear", host.Time.FrameCount, "SFX", 1f, false), audio.Plays[0]);
        Assert.Equal(0.5f, audio.Plays[1].Volume);
        Assert.Equal(["play 1 Clear 1", "play 2 Music 0.5"], output.Calls);
        Assert.False(audio.WasPlayed("Swap"));
    }

    /// <summary>
    /// Heard volume is source volume times master, so 0.8 × 0.5 gives 0.4. Mute brings it to 0, and
    /// 2 × 1 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.8f, 0.8f)]
    [InlineData(0.5f, false, 0.8f, 0.4f)]
    [InlineData(1f, true, 0.8f, 0f)]
    [InlineData(2f, false, 1f, 1f)]
    public void The_master_volume_and_mute_scale_what_is_heard(float master, bool muted, float volume, float heard)
    {
        var (_, source, audio, output) = Make();
        audio.MasterVolume = master;
        audio.Muted = muted;
        source.Volume = volume;

        // A muted play still starts a voice and is recorded, at volume 0, so that unmuting can
        // bring it back.
        source.Play();

        Assert.Equal(heard, audio.Plays[^1].Volume, 4);
        Assert.Equal($"play 1 Clear {heard:0.##}", output.Calls[^1]);
    }

    [Fact]
    public void Changing_master_mute_or_source_volume_reaches_voices_already_playing()
    {
        var (_, source, audio, output) = Make(Music);
        source.Volume = 0.8f;
        source.Loop = true;
        source.Play();

        // Each setter sends exactly one update to the running voice: 0.8 × 0.5 = 0.4, then 0 when
        // muted, 0.4 again, and 0.2 × 0.5 = 0.1.
        audio.MasterVolume = 0.5f;
        audio.Muted = true;
        audio.Muted = false;
        source.Volume = 0.2f;

        Assert.Equal(["play 1 Music 0.8 loop", "volume 1 0.4", "volume 1 0", "volume 1 0.4", "volume 1 0.1"], output.Calls);
    }

    [Fact]
    public void A_sound_plays_out_in_real_time_even_while_the_game_is_frozen()
    {
        var (host, source, _, _) = Make();
        host.Time.TimeScale = 0f;

        source.Play();
        // The clip lasts 0.5 s, so it still sounds at 0.4 s and has ended by 0.55 s, although
        // scaled game time has not moved.
        host.Advance(0.4f);
        Assert.True(source.IsPlaying);
        host.Advance(0.15f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_sound_plays_until_stopped_and_deactivating_the_object_stops_it()
    {
        var (host, source, audio, output) = Make();
        source.Loop = true;
        source.Play();
        // Two seconds is four lengths of the clip, so only looping can keep it going.
        host.Advance(2f);
        Assert.True(source.IsPlaying);

        source.Owner.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.VoiceCount);
        Assert.Equal("stop 1", output.Calls[^1]);
        // Activating the object again does not resume the sound; something has to call Play.
        source.Owner.SetActive(true);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_a_playing_source_on_a_new_voice()
    {
        var (_, source, audio, output) = Make();

        source.Play();
        source.Play();

        // The old voice stops before the new one starts, and its number is not reused.
        Assert.Equal(["play 1 Clear 1", "stop 1", "play 2 Clear 1"], output.Calls);
        Assert.Equal(1, audio.VoiceCount);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Play_on_create_is_off_by_default_and_when_set_plays_once_at_the_end_of_the_creation_frame(bool playOnCreate, int plays)
    {
        var (host, _, audio, _) = Make();
        var added = host.Scene.CreateObject("Crincle").AddComponent<AudioSource>();
        added.Clip = Music;
        added.PlayOnCreate = playOnCreate;
        // Nothing has sounded yet, which is what lets Clip and PlayOnCreate be set after
        // AddComponent. Three frames then show that the start is not repeated.
        Assert.Empty(audio.Plays);

        host.Frames(3);

        Assert.Equal(plays, audio.CountPlays("Music"));
        Assert.Equal(playOnCreate, added.IsPlaying);
    }

    [Fact]
    public void Playing_without_a_clip_or_on_an_inactive_object_warns_and_plays_nothing()
    {
        var (host, source, audio, _) = Make();
        // The missing clip is tried while the object is active and the inactive object with a clip
        // in place, so each warning has one cause. Refusals go to the log and do not throw.
        source.Clip = null;
        source.Play();
        source.Clip = Clear;
        source.Owner.SetActive(false);
        source.Play();
        source.PlayOneShot(Music);

        Assert.Empty(audio.Plays);
        Assert.Contains(host.LogLines, l => l.Contains("AudioSource on 'SFX' was asked to play but has no clip."));
        Assert.Contains(host.LogLines, l => l.Contains("AudioSource on 'SFX' cannot play \"Clear\": its object is inactive."));
        Assert.Contains(host.LogLines, l => l.Contains("cannot play \"Music\""));
    }

    [Fact]
    public void Scene_unload_stops_every_voice_and_keeps_the_record_of_what_played()
    {
        var (host, source, audio, output) = Make();
        source.Loop = true;
        // One looping voice and one one-shot are running, so the unload has to stop both kinds.
        source.Play();
        source.PlayOneShot(Music);

        host.Load("Next", _ => { });
        host.Frame();

        Assert.Equal(0, audio.VoiceCount);
        Assert.Contains("stop 1", output.Calls);
        Assert.Contains("stop 2", output.Calls);
        Assert.True(audio.WasPlayed("Clear"));
    }

    [Fact]
    public void A_copy_of_a_playing_source_is_silent_until_told_to_play()
    {
        var (host, source, audio, _) = Make();
        source.Loop = true;
        source.Play();

        var copy = host.Runtime.Instantiate(source.Owner).GetComponent<AudioSource>()!;
        // Stopping the copy must not reach the voice its original started, so a copy may not carry
        // over a hold on that voice.
        copy.Stop();

        Assert.False(copy.IsPlaying);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, audio.VoiceCount);
    }

    [Fact]
    public void The_record_keeps_the_latest_plays()
    {
        var (_, source, audio, _) = Make();

        // Ten plays more than the record holds push out the ten oldest, while TotalPlays goes on
        // counting. The last index is HistoryLimit + 9, so "Music" comes last as long as the limit
        // is even.
        for (var i = 0; i < AudioSystem.HistoryLimit + 10; i++) source.PlayOneShot(i % 2 == 0 ? Clear : Music);

        Assert.Equal(AudioSystem.HistoryLimit, audio.Plays.Count);
        Assert.Equal(AudioSystem.HistoryLimit + 10, audio.TotalPlays);
        Assert.Equal("Music", audio.Plays[^1].Clip);
    }
}
