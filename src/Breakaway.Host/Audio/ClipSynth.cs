using Breakaway.Host.Services;

namespace Breakaway.Host.Audio;

/// <summary>
/// Small sound effects made in code: tones and pitch sweeps with a short fade in and out (no clicks),
/// decaying noise bursts, and clips joined end to end (a rising "clear" chime from three notes).
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 22050;

    private const float Fade = 0.005f;

    public static AudioClip Tone(string name, float frequency, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f) =>
        Sweep(name, frequency, frequency, seconds, wave, volume);

    /// <summary>A tone gliding from one pitch to another, fading out towards its end.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, Waveform wave = Waveform.Sine, float volume = 0.5f)
    {
        var samples = new float[Count(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)samples.Length;
            phase += (fromHz + (toHz - fromHz) * t) / SampleRate;
            var p = (float)(phase - Math.Floor(phase));
            samples[i] = Shape(wave, p) * volume * Envelope(i, samples.Length) * (1f - 0.6f * t);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>White noise dying away: thumps, puffs and blasts. The noise comes from <paramref name="random"/>.</summary>
    public static AudioClip Noise(string name, float seconds, GameRandom random, float volume = 0.5f, float decay = 6f)
    {
        var samples = new float[Count(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            samples[i] = random.Range(-1f, 1f) * volume * MathF.Exp(-decay * t) * Envelope(i, samples.Length);
        }
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>Clips one after another; all must share a sample rate.</summary>
    public static AudioClip Join(string name, params AudioClip[] parts)
    {
        if (parts.Length == 0) throw new ArgumentException($"Clip \"{name}\" needs at least one part to join.", nameof(parts));
        var rate = parts[0].SampleRate;
        if (parts.Any(p => p.SampleRate != rate))
            throw new ArgumentException($"Clip \"{name}\" joins parts of different sample rates: {string.Join(", ", parts.Select(p => $"{p.Name} {p.SampleRate} Hz"))}.", nameof(parts));
        return new AudioClip(name, [.. parts.SelectMany(p => p.Samples)], rate);
    }

    private static int Count(float seconds)
    {
        if (!(seconds > 0f)) throw new ArgumentOutOfRangeException(nameof(seconds), $"A clip needs a positive length, got {seconds} s.");
        return Math.Max(1, (int)(seconds * SampleRate));
    }

    private static float Envelope(int i, int count)
    {
        var fade = Fade * SampleRate;
        return MathF.Min(1f, MathF.Min(i / fade, (count - 1 - i) / fade));
    }

    private static float Shape(Waveform wave, float p) => wave switch
    {
        Waveform.Square => p < 0.5f ? 1f : -1f,
        Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Waveform.Saw => 2f * p - 1f,
        _ => MathF.Sin(2f * MathF.PI * p),
    };
}
