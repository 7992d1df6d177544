using System.Runtime.CompilerServices;
using Breakaway.Host.Services;

namespace Breakaway.Art.Sounds;

/// <summary>
/// Renders a <see cref="Tone"/> and adds it into a buffer. Loudness, pitch and cutoff change at a control
/// rate of one value every <see cref="Block"/> samples (under a millisecond, far below hearing), with the
/// loudness ramped smoothly across each block; the wave itself is made sample by sample in tight loops.
/// Square and saw edges are smoothed (a polynomial step correction) so high notes do not alias into a buzz.
/// </summary>
internal static class ToneRenderer
{
    private const int Block = 32;
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Adds the tone into <paramref name="buffer"/> from sample <paramref name="start"/>. With
    /// <paramref name="wrap"/> the samples past the end continue from the start (for loops); otherwise they are cut.
    /// </summary>
    // Everything here runs once at start-up, before tiered compilation would get round to optimising it,
    // so the loops are compiled optimised from the first call and the small helpers are inlined into them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddInto(float[] buffer, Tone tone, int start, int sampleRate, GameRandom random, bool wrap)
    {
        if (!(tone.Hz > 0f || (tone.Wave == Waveform.Noise && tone.Hz == 0f)))
            throw new ArgumentException($"A {tone.Wave} tone needs a pitch above 0 Hz, not {tone.Hz}.", nameof(tone));
        var count = (int)MathF.Ceiling(tone.Length * sampleRate);
        if (!wrap) count = Math.Min(count, buffer.Length - start);
        if (count <= 0) return;

        var dt = 1f / sampleRate;
        var sweepSamples = Math.Max(1, (int)((tone.SweepTime > 0f ? tone.SweepTime : tone.Length) * sampleRate));
        var pitchRatio = tone.Hz > 0f ? (tone.EndHz ?? tone.Hz) / tone.Hz : 1f;
        var cutoffRatio = tone.LowPassHz > 0f ? (tone.LowPassEndHz ?? tone.LowPassHz) / tone.LowPassHz : 1f;
        var highPass = tone.HighPassHz > 0f ? Coefficient(tone.HighPassHz, sampleRate) : 0f;
        var vibratoDepth = tone.VibratoDepth * 0.0578f;

        var state = new WaveState { Held = random.Range(-1f, 1f) };
        Span<float> wave = stackalloc float[Block];
        var gain = tone.Volume * tone.Envelope.Level(0f, tone.Hold);
        var index = start % buffer.Length;

        for (var done = 0; done < count;)
        {
            var n = Math.Min(Block, Math.Min(count - done, buffer.Length - index));
            var t = done * dt;
            var sweep = MathF.Min(1f, done / (float)sweepSamples);
            var hz = tone.Hz * MathF.Pow(pitchRatio, sweep);
            if (vibratoDepth > 0f) hz *= 1f + vibratoDepth * MathF.Sin(TwoPi * tone.VibratoHz * t);

            var block = wave[..n];
            Oscillate(block, tone.Wave, hz * dt, tone.Duty, random, ref state);
            if (tone.LowPassHz > 0f) LowPass(block, Coefficient(tone.LowPassHz * MathF.Pow(cutoffRatio, sweep), sampleRate), ref state);
            if (highPass > 0f) HighPass(block, highPass, ref state);

            var endGain = tone.Volume * tone.Envelope.Level((done + n) * dt, tone.Hold);
            var gainStep = (endGain - gain) / n;
            for (var i = 0; i < n; i++)
            {
                buffer[index + i] += block[i] * gain;
                gain += gainStep;
            }
            gain = endGain;

            done += n;
            index += n;
            if (index == buffer.Length) index = 0;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Oscillate(Span<float> block, Waveform waveform, float step, float duty, GameRandom random, ref WaveState state)
    {
        var phase = state.Phase;
        switch (waveform)
        {
            case Waveform.Sine:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = Sine(phase);
                    phase = Wrap(phase + step);
                }
                break;
            case Waveform.Square:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = (phase < duty ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase - duty + 1f), step);
                    phase = Wrap(phase + step);
                }
                break;
            case Waveform.Triangle:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = 4f * MathF.Abs(phase - 0.5f) - 1f;
                    phase = Wrap(phase + step);
                }
                break;
            case Waveform.Saw:
                for (var i = 0; i < block.Length; i++)
                {
                    block[i] = 2f * phase - 1f - Blep(phase, step);
                    phase = Wrap(phase + step);
                }
                break;
            default:
                var held = state.Held;
                for (var i = 0; i < block.Length; i++)
                {
                    if (step <= 0f || phase + step >= 1f) held = random.Range(-1f, 1f);
                    block[i] = held;
                    phase = Wrap(phase + step);
                }
                state.Held = held;
                break;
        }
        state.Phase = phase;
    }

    // Two one-pole stages: a gentle 12 dB-per-octave roll-off.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LowPass(Span<float> block, float a, ref WaveState state)
    {
        float low1 = state.Low1, low2 = state.Low2;
        for (var i = 0; i < block.Length; i++)
        {
            low1 += a * (block[i] - low1);
            low2 += a * (low1 - low2);
            block[i] = low2;
        }
        state.Low1 = low1;
        state.Low2 = low2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void HighPass(Span<float> block, float a, ref WaveState state)
    {
        var low = state.HighLow;
        for (var i = 0; i < block.Length; i++)
        {
            low += a * (block[i] - low);
            block[i] -= low;
        }
        state.HighLow = low;
    }

    /// <summary>One-pole filter coefficient for a cutoff; a cheap stand-in for 1 − e^(−ω).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Coefficient(float cutoffHz, int sampleRate)
    {
        var w = TwoPi * MathF.Min(cutoffHz, sampleRate * 0.45f) / sampleRate;
        return w / (1f + w);
    }

    /// <summary>A phase kept in [0, 1); steps are always below one cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wrap(float x) => x >= 1f ? x - 1f : x < 0f ? x + 1f : x;

    /// <summary>sin(2π·phase) for a phase in [0, 1), by a polynomial good to about 1e-4: plenty for sound, far cheaper than MathF.Sin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Sine(float phase)
    {
        var x = phase < 0.5f ? phase : phase - 1f;
        var sign = x < 0f ? -1f : 1f;
        x = MathF.Abs(x);
        if (x > 0.25f) x = 0.5f - x;
        var r = x * TwoPi;
        var r2 = r * r;
        return sign * r * (1f + r2 * (-1f / 6f + r2 * (1f / 120f + r2 * (-1f / 5040f))));
    }

    /// <summary>The step correction around a wave's jump at phase 0, for a phase advance of <paramref name="dt"/> a sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>What a tone carries from one block to the next.</summary>
    private struct WaveState
    {
        public float Phase;
        public float Held;
        public float Low1;
        public float Low2;
        public float HighLow;
    }
}
