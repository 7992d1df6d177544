using System.Runtime.CompilerServices;
using Breakaway.Host.Audio;
using Breakaway.Host.Services;

namespace Breakaway.Art.Sounds;

/// <summary>
/// A mono buffer that tones are mixed into, then finished as a clip: the DC offset taken out, the level
/// brought to a chosen peak, and (for one-shot effects) short fades so it starts and stops without a click.
/// A looping canvas wraps notes that ring past its end round to its start, so the loop joins seamlessly.
/// Noise draws come from a generator seeded per clip, so every clip comes out the same on every start.
/// The whole-buffer passes run once at start-up, so they are compiled optimised from their first call.
/// </summary>
public sealed class SoundCanvas
{
    public const int DefaultSampleRate = 44100;
    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.012f;

    private readonly float[] samples;
    private readonly GameRandom random;
    private readonly bool loops;

    private SoundCanvas(float seconds, int seed, bool loops, int sampleRate)
    {
        if (seconds <= 0f) throw new ArgumentOutOfRangeException(nameof(seconds), "A sound needs a length above zero.");
        SampleRate = sampleRate;
        samples = new float[(int)MathF.Round(seconds * sampleRate)];
        random = new GameRandom(seed);
        this.loops = loops;
    }

    public int SampleRate { get; }

    public float Seconds => samples.Length / (float)SampleRate;

    /// <summary>A one-shot effect of a fixed length; anything ringing past the end is cut and faded.</summary>
    public static SoundCanvas Effect(float seconds, int seed, int sampleRate = DefaultSampleRate) => new(seconds, seed, false, sampleRate);

    /// <summary>A loop of a fixed length; anything ringing past the end sounds again from the start.</summary>
    public static SoundCanvas Loop(float seconds, int seed, int sampleRate = DefaultSampleRate) => new(seconds, seed, true, sampleRate);

    /// <summary>Mixes a tone in, starting <paramref name="at"/> seconds into the canvas.</summary>
    public SoundCanvas Add(Tone tone, float at = 0f)
    {
        var start = (int)MathF.Round(at * SampleRate);
        if (start < 0 || start >= samples.Length)
            throw new ArgumentOutOfRangeException(nameof(at), $"A tone at {at} s starts outside this {Seconds} s sound.");
        ToneRenderer.AddInto(samples, tone, start, SampleRate, random, loops);
        return this;
    }

    /// <summary>Adds another canvas of the same length sample by sample (parts rendered apart, then joined).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SoundCanvas Mix(SoundCanvas other)
    {
        if (other.samples.Length != samples.Length || other.SampleRate != SampleRate)
            throw new ArgumentException($"Only sounds of the same length and rate mix: {other.Seconds} s against {Seconds} s.", nameof(other));
        for (var i = 0; i < samples.Length; i++) samples[i] += other.samples[i];
        return this;
    }

    /// <summary>The finished clip, its loudest sample at <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        if (peak is <= 0f or > 1f) throw new ArgumentOutOfRangeException(nameof(peak), "A peak must lie in (0, 1].");
        var output = (float[])samples.Clone();
        if (loops) RemoveMean(output);
        else
        {
            BlockDc(output);
            Fade(output);
        }
        Normalise(output, peak, name);
        return new AudioClip(name, output, SampleRate);
    }

    // A loop must stay periodic, so its offset is taken out as one constant.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RemoveMean(float[] output)
    {
        var sum = 0.0;
        foreach (var s in output) sum += s;
        var mean = (float)(sum / output.Length);
        for (var i = 0; i < output.Length; i++) output[i] -= mean;
    }

    // A gentle high-pass near 10 Hz: removes offset and drift a sweep leaves behind without touching the tone.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlockDc(float[] output)
    {
        const float keep = 0.9985f;
        float previousIn = 0f, previousOut = 0f;
        for (var i = 0; i < output.Length; i++)
        {
            var x = output[i];
            previousOut = x - previousIn + keep * previousOut;
            previousIn = x;
            output[i] = previousOut;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fade(float[] output)
    {
        var fadeIn = Math.Min(output.Length / 2, (int)(FadeInSeconds * SampleRate));
        var fadeOut = Math.Min(output.Length / 2, (int)(FadeOutSeconds * SampleRate));
        for (var i = 0; i < fadeIn; i++) output[i] *= i / (float)fadeIn;
        for (var i = 0; i < fadeOut; i++) output[output.Length - 1 - i] *= i / (float)fadeOut;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Normalise(float[] output, float peak, string name)
    {
        var loudest = 0f;
        foreach (var s in output) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 1e-6f || float.IsNaN(loudest)) throw new InvalidOperationException($"Sound \"{name}\" came out silent or broken.");
        var gain = peak / loudest;
        for (var i = 0; i < output.Length; i++) output[i] *= gain;
    }
}
