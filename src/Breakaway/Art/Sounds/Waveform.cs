namespace Breakaway.Art.Sounds;

/// <summary>The shape of one cycle of a <see cref="Tone"/>.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,

    /// <summary>Random values; a tone's pitch sets how often a new value is drawn (0: every sample).</summary>
    Noise,
}
