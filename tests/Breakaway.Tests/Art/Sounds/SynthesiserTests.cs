/*
 * Tests the sound building blocks on their own: tones, envelopes and the canvas that places, mixes
 * and finishes them. Most pitch tests go through Render, which puts one tone on a loop, and then
 * count zero crossings instead of analysing frequencies. Envelope levels are computed directly,
 * and the canvas tests compare the loudness of short stretches. No state is shared between tests.
 */
using Breakaway.Art.Sounds;

namespace Breakaway.Tests.Art.Sounds;

public class SynthesiserTests
{
    private const int Rate = SoundCanvas.DefaultSampleRate;

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Triangle, 440f)]
    [InlineData(Waveform.Saw, 440f)]
    [InlineData(Waveform.Sine, 1000f)]
    [InlineData(Waveform.Square, 2500f)]
    public void Tones_sound_at_their_pitch_and_swing_evenly_either_side_of_zero(Waveform wave, float hz)
    {
        // This envelope has no attack, decay or release and sustains at 1, so the samples show the
        // bare waveform.
        var samples = Render(new Tone(wave, hz, 1f, new Envelope(0f, 0f, 1f, 0f)), 1f);
        // A cycle crosses zero twice, so a second of 440 Hz has about 880 crossings, and half of
        // that is the pitch. The 2 percent margin covers cycles cut at the ends.
        Assert.InRange(Crossings(samples) / 2f, hz * 0.98f, hz * 1.02f);
        Assert.InRange(samples.Max(), 0.9f, 1f);
        Assert.InRange(samples.Min(), -1f, -0.9f);
        Assert.InRange(samples.Average(s => (double)s), -0.02, 0.02);
    }

    [Fact]
    public void Noise_changes_every_sample_unless_given_a_rate_to_hold_its_values()
    {
        var white = Render(new Tone(Waveform.Noise, 0f, 1f, new Envelope(0f, 0f, 1f, 0f)), 1f);
        var held = Render(new Tone(Waveform.Noise, 200f, 1f, new Envelope(0f, 0f, 1f, 0f)), 1f);

        // Independent random values change sign about half the time, so a third of the rate is a
        // comfortable lower limit.
        Assert.True(Crossings(white) > Rate / 3, $"white noise crossed zero only {Crossings(white)} times in a second");
        // With 200 held values a second and a sign change at about every other one, around 100
        // crossings are expected.
        Assert.InRange(Crossings(held), 50, 200);
        Assert.InRange(white.Average(s => (double)s), -0.02, 0.02);
    }

    [Fact]
    public void A_pitch_sweep_runs_from_its_start_to_its_end_pitch()
    {
        var samples = Render(new Tone(Waveform.Sine, 200f, 1f, new Envelope(0f, 0f, 1f, 0f)) { EndHz = 800f }, 1f);
        var tenth = Rate / 10;
        // Crossings in a tenth of a second become Hz by halving and multiplying by ten, hence 5.
        // The pitch already moves within that tenth: an even sweep averages about 230 Hz in the
        // first and 770 Hz in the last, so the ranges lean inwards.
        Assert.InRange(Crossings(samples[..tenth]) * 5f, 190f, 240f);
        Assert.InRange(Crossings(samples[^tenth..]) * 5f, 700f, 810f);
    }

    [Fact]
    public void A_low_pass_softens_a_bright_tone_and_vibrato_keeps_the_average_pitch()
    {
        var plain = Render(new Tone(Waveform.Square, 6000f, 0.5f, new Envelope(0f, 0f, 1f, 0f)), 0.5f);
        var filtered = Render(new Tone(Waveform.Square, 6000f, 0.5f, new Envelope(0f, 0f, 1f, 0f)) { LowPassHz = 500f }, 0.5f);
        // The tone lies at twelve times the cutoff frequency, so little of it should get through.
        Assert.True(Rms(filtered) < Rms(plain) * 0.2, $"filtered RMS {Rms(filtered):F3} against {Rms(plain):F3}");

        // At 5 Hz the vibrato completes five whole swings in the second, so its rises and falls
        // cancel out in the crossing count.
        var wobbly = Render(new Tone(Waveform.Sine, 440f, 1f, new Envelope(0f, 0f, 1f, 0f)) { VibratoHz = 5f, VibratoDepth = 0.5f }, 1f);
        Assert.InRange(Crossings(wobbly) / 2f, 430f, 450f);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.8f, 0.25f)]
    [InlineData(1.0f, 0.25f)]
    [InlineData(1.1f, 0.0625f)]
    [InlineData(1.2f, 0f)]
    [InlineData(5f, 0f)]
    public void An_envelope_rises_decays_to_its_sustain_and_releases_from_the_level_it_had(float t, float level)
    {
        // The level climbs to 1 at 0.1 s, falls to 0.25 by 0.3 s, holds until 1 s and is gone at
        // 1.2 s. Halfway through the release, at 1.1 s, 0.0625 is a quarter of the sustain level,
        // not half: the release follows the square of the time left.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.25f, Release: 0.2f);
        Assert.Equal(level, envelope.Level(t, hold: 1f), 3);
    }

    [Fact]
    public void A_note_let_go_during_its_attack_releases_from_where_it_got_to()
    {
        var envelope = new Envelope(Attack: 0.2f, Decay: 0.1f, Sustain: 0.5f, Release: 0.1f);
        // The note is let go at 0.1 s, halfway up its attack, at level 0.5. Halfway through the
        // release a quarter of that remains, 0.125; the sustain level is never reached. The length
        // is the hold plus the release.
        Assert.Equal(0.25f, envelope.Level(0.05f, hold: 0.1f), 3);
        Assert.Equal(0.125f, envelope.Level(0.15f, hold: 0.1f), 3);
        Assert.Equal(0.1f + 0.1f, envelope.Length(0.1f), 5);
    }

    [Fact]
    public void A_one_shot_cuts_what_rings_past_its_end_and_a_loop_plays_it_from_the_start()
    {
        // Starting at 0.4 s, the 0.3 s tone runs 0.2 s past the end of a 0.5 s canvas. The loop
        // carries that part to its first 0.2 s, so the stretch from 0.2 to 0.3 s must stay silent.
        var tone = new Tone(Waveform.Sine, 300f, 0.3f, new Envelope(0f, 0f, 1f, 0f));
        var effect = SoundCanvas.Effect(0.5f, 1).Add(tone, 0.4f).ToClip("cut", 0.8f).Samples;
        var loop = SoundCanvas.Loop(0.5f, 1).Add(tone, 0.4f).ToClip("wrapped", 0.8f).Samples;

        Assert.True(Rms(effect[..(Rate / 10)]) < 0.001);
        Assert.True(Rms(loop[..(Rate / 10)]) > 0.3);
        Assert.True(Rms(loop[(Rate / 5)..(Rate * 3 / 10)]) < 0.01);
    }

    [Fact]
    public void Finishing_brings_the_peak_to_the_asked_level_and_takes_out_an_offset()
    {
        // A duty of 0.1 makes the wave spend far longer on one side of zero than the other, which
        // gives the offset that finishing has to remove.
        var clip = SoundCanvas.Effect(0.5f, 1)
            .Add(new Tone(Waveform.Square, 220f, 0.3f, new Envelope(0.01f, 0.05f, 0.7f, 0.1f), 3f) { Duty = 0.1f })
            .ToClip("loud", 0.6f);
        Assert.Equal(0.6f, clip.Samples.Max(MathF.Abs), 4);
        Assert.InRange(clip.Samples.Average(s => (double)s), -0.005, 0.005);
    }

    [Fact]
    public void Bad_tones_and_silent_sounds_are_refused_with_a_reason()
    {
        var canvas = SoundCanvas.Effect(0.2f, 1);
        Assert.Contains("pitch", Assert.Throws<ArgumentException>(() => canvas.Add(new Tone(Waveform.Sine, 0f, 0.1f, default))).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.Add(new Tone(Waveform.Sine, 440f, 0.1f, default), 0.3f));
        // Both additions above were refused, so the canvas still holds no sound and cannot be
        // finished.
        Assert.Contains("\"hush\"", Assert.Throws<InvalidOperationException>(() => canvas.ToClip("hush", 0.5f)).Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundCanvas.Loop(0f, 1));
        // Canvases of different lengths cannot be mixed.
        Assert.Throws<ArgumentException>(() => SoundCanvas.Loop(1f, 1).Mix(SoundCanvas.Loop(2f, 1)));
    }

    [Fact]
    public void Mixing_adds_parts_sample_by_sample()
    {
        var tone = new Tone(Waveform.Triangle, 330f, 0.2f, new Envelope(0f, 0f, 1f, 0f));
        // An empty canvas is mixed in here so that both results take the same path. The second
        // result holds the tone twice, but finishing at the same peak cancels the doubling, and
        // doubling a float is exact, so the samples can be compared for equality.
        var one = SoundCanvas.Loop(0.25f, 1).Add(tone).Mix(SoundCanvas.Loop(0.25f, 2)).ToClip("one", 0.9f).Samples;
        var twice = SoundCanvas.Loop(0.25f, 1).Add(tone).Mix(SoundCanvas.Loop(0.25f, 2).Add(tone)).ToClip("twice", 0.9f).Samples;
        Assert.Equal(one, twice);
    }

    private static float[] Render(Tone tone, float seconds) => SoundCanvas.Loop(seconds, 7).Add(tone).ToClip("probe", 1f).Samples;

    /// <summary>
    /// Zero counts as positive, so a step from below zero to exactly zero is one crossing and the
    /// step on upwards is not a second.
    /// </summary>
    private static int Crossings(float[] samples)
    {
        var count = 0;
        for (var i = 1; i < samples.Length; i++)
            if ((samples[i - 1] < 0f) != (samples[i] < 0f)) count++;
        return count;
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
