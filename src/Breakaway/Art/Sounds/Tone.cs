namespace Breakaway.Art.Sounds;

/// <summary>
/// One sounding note: a waveform at a pitch, held for <see cref="Hold"/> seconds and shaped by an envelope,
/// optionally sweeping in pitch and in filter cutoff. Sweeps are exponential, so they sound even.
/// </summary>
public sealed record Tone(Waveform Wave, float Hz, float Hold, Envelope Envelope, float Volume = 1f)
{
    /// <summary>A plucked or struck note: an instant start that falls to silence over <paramref name="decay"/> seconds.</summary>
    public static Tone Pluck(Waveform wave, float hz, float decay, float volume = 1f) =>
        new(wave, hz, decay, new Envelope(0.002f, decay, 0f, 0.005f), volume);

    /// <summary>The pitch reached at the end of the sweep; null keeps <see cref="Hz"/>.</summary>
    public float? EndHz { get; init; }

    /// <summary>Seconds the pitch and cutoff sweeps take; 0 spreads them over the whole note.</summary>
    public float SweepTime { get; init; }

    /// <summary>Share of a square wave's cycle spent high: 0.5 is hollow, 0.125 thin and bright.</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoHz { get; init; }

    /// <summary>Vibrato width in semitones either side.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Low-pass cutoff in Hz; 0 leaves the tone unfiltered.</summary>
    public float LowPassHz { get; init; }

    /// <summary>The cutoff reached at the end of the sweep; null keeps <see cref="LowPassHz"/>.</summary>
    public float? LowPassEndHz { get; init; }

    /// <summary>High-pass cutoff in Hz; 0 leaves the lows in.</summary>
    public float HighPassHz { get; init; }

    /// <summary>Seconds from the note's start to the end of its release.</summary>
    public float Length => Envelope.Length(Hold);
}
