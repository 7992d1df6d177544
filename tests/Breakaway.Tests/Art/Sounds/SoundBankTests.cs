/*
 * Checks the finished sounds of the game by measuring their samples: peak, mean, loudness, length
 * and how they begin and end. One SoundBankFixture serves the whole class, so the bank is
 * synthesised once, and the repeatability test builds a second one to compare with it. Effects
 * must fade to quiet by their end, while the music is measured as a loop whose end has to meet its
 * start. Mean and Rms supply the averages behind the limits.
 */
using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;

namespace Breakaway.Tests.Art.Sounds;

public sealed class SoundBankFixture
{
    public SoundBank Bank { get; } = SoundBank.Create();
}

public class SoundBankTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    private const int Rate = SoundCanvas.DefaultSampleRate;

    // Lengths bracket what each sound is for: UI blips stay short, a jingle may take a couple of seconds.
    public static TheoryData<string, float, float> Lengths => new()
    {
        { SoundName.Tap, 0.04f, 0.15f },
        { SoundName.CardFlip, 0.08f, 0.25f },
        { SoundName.Correct, 0.3f, 0.8f },
        { SoundName.Wrong, 0.3f, 0.8f },
        { SoundName.Coin, 0.2f, 0.6f },
        { SoundName.Whoosh, 0.25f, 0.8f },
        { SoundName.Explosion, 0.8f, 2.5f },
        { SoundName.Jump, 0.15f, 0.5f },
        { SoundName.Land, 0.1f, 0.4f },
        { SoundName.Slide, 0.4f, 1.2f },
        { SoundName.Gunshot, 0.2f, 0.8f },
        { SoundName.CountdownTick, 0.03f, 0.15f },
        { SoundName.WinJingle, 1f, 3f },
        { SoundName.LoseSting, 1f, 3f },
    };

    /// <summary>
    /// Reads the public constants of SoundName by reflection, so a newly added name is tested
    /// without touching this class, and fails if the bank has no clip for it.
    /// </summary>
    public static TheoryData<string> AllNames
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var name in typeof(SoundName).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!))
                data.Add(name);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sound_is_finite_unclipped_centred_and_clearly_audible(string name)
    {
        var clip = fixture.Bank[name];
        Assert.Equal(name, clip.Name);
        Assert.Equal(Rate, clip.SampleRate);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s)));

        var peak = clip.Samples.Max(MathF.Abs);
        // The upper limit leaves headroom below full scale at 1; the lower one rejects a sound
        // that would be too faint. The mean near zero then rules out a constant offset, and the
        // RMS range rejects a clip that is just one brief spike.
        Assert.InRange(peak, 0.3f, 0.9f);
        Assert.InRange(Mean(clip.Samples), -0.005, 0.005);
        Assert.InRange(Rms(clip.Samples), 0.02, 0.4);
    }

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Effects_have_fitting_lengths_start_from_silence_and_ring_out_before_they_end(string name, float shortest, float longest)
    {
        var samples = fixture.Bank[name].Samples;
        // Dividing the sample count by the rate gives seconds. The music has no row in Lengths,
        // because a loop need not begin or end in silence.
        Assert.InRange(samples.Length / (float)Rate, shortest, longest);
        Assert.InRange(samples[0], -0.01f, 0.01f);
        Assert.InRange(samples[^1], -0.01f, 0.01f);

        // The last 10 ms are already quiet: the sound died away by itself rather than being cut off by the fade.
        var tail = samples[^(Rate / 100)..];
        Assert.True(Rms(tail) < 0.02, $"{name} is still sounding at its end (tail RMS {Rms(tail):F3}).");
    }

    [Fact]
    public void The_music_is_four_bars_at_120_beats_a_minute_and_joins_its_start_without_a_step()
    {
        var samples = fixture.Bank.Music.Samples;
        // Four bars of four beats are 16 beats, and at 120 a minute a beat lasts half a second,
        // which makes 8 seconds.
        Assert.Equal(8 * Rate, samples.Length);

        // The jump from the last sample back to the first is no bigger than the music's ordinary sample-to-sample steps.
        var steps = new float[samples.Length - 1];
        for (var i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(samples[i + 1] - samples[i]);
        Array.Sort(steps);
        // After the ascending sort this is the step that 99 percent of the others do not exceed.
        // Using it instead of the largest keeps a few sharp note attacks from excusing an audible
        // click at the seam.
        var usual = steps[(int)(steps.Length * 0.99)];
        var seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= usual, $"the loop's seam jumps {seam:F4}, ordinary steps reach {usual:F4}");

        // And it is not silent at the seam: notes ring across it.
        Assert.True(Rms(samples[..(Rate / 100)]) > 0.005);
    }

    [Fact]
    public void Building_the_bank_twice_gives_the_same_samples()
    {
        var again = SoundBank.Create();
        // Both lists are sorted, so the order in which a bank enumerates its names plays no part.
        Assert.Equal(fixture.Bank.Names.Order(), again.Names.Order());
        foreach (var name in fixture.Bank.Names)
            Assert.True(fixture.Bank[name].Samples.AsSpan().SequenceEqual(again[name].Samples), $"{name} came out different");
    }

    [Fact]
    public void The_named_properties_and_the_lookup_give_the_same_clips_and_an_unknown_name_is_reported()
    {
        AudioClip[] named =
        [
            fixture.Bank.Tap, fixture.Bank.CardFlip, fixture.Bank.Correct, fixture.Bank.Wrong, fixture.Bank.Coin, fixture.Bank.Whoosh,
            fixture.Bank.Explosion, fixture.Bank.Jump, fixture.Bank.Land, fixture.Bank.Slide, fixture.Bank.Gunshot,
            fixture.Bank.CountdownTick, fixture.Bank.WinJingle, fixture.Bank.LoseSting, fixture.Bank.Music,
        ];
        // Comparing the complete lists catches a clip that has a property but no lookup entry, or
        // the reverse.
        Assert.Equal(fixture.Bank.Names.Order(), named.Select(c => c.Name).Order());
        // Same compares references: the property and the lookup must return one object, not two
        // equal clips.
        Assert.All(named, c => Assert.Same(c, fixture.Bank[c.Name]));

        var error = Assert.Throws<KeyNotFoundException>(() => fixture.Bank["honk"]);
        Assert.Contains("\"honk\"", error.Message);
    }

    /// <summary>
    /// Summing as double keeps rounding errors from building up over the many samples and swamping
    /// the small limits.
    /// </summary>
    private static double Mean(float[] samples) => samples.Average(s => (double)s);

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));
}
