using Breakaway.Host.Audio;

namespace Breakaway.Art.Sounds;

/// <summary>
/// The short effects: taps and flips for the puzzles, and the hits, jumps and blasts of the run.
/// Peaks are set per sound so they sit at a similar loudness: soft UI blips, bold impacts.
/// </summary>
public static class EffectSounds
{
    /// <summary>A soft, rounded pop for any button.</summary>
    public static AudioClip Tap() =>
        SoundCanvas.Effect(0.09f, 101)
            .Add(Tone.Pluck(Waveform.Sine, 900f, 0.06f) with { EndHz = 1400f, SweepTime = 0.03f })
            .Add(Tone.Pluck(Waveform.Triangle, 1800f, 0.03f, 0.25f))
            .ToClip(SoundName.Tap, 0.55f);

    /// <summary>A papery flick: two quick bands of noise, the second lower as the card lands.</summary>
    public static AudioClip CardFlip() =>
        SoundCanvas.Effect(0.16f, 102)
            .Add(new Tone(Waveform.Noise, 0f, 0.02f, new Envelope(0.004f, 0.04f, 0f, 0.02f)) { LowPassHz = 6000f, LowPassEndHz = 2500f, HighPassHz = 900f })
            .Add(Tone.Pluck(Waveform.Noise, 0f, 0.05f, 0.7f) with { LowPassHz = 2500f, HighPassHz = 400f }, 0.06f)
            .Add(Tone.Pluck(Waveform.Sine, 520f, 0.03f, 0.3f) with { EndHz = 380f }, 0.06f)
            .ToClip(SoundName.CardFlip, 0.5f);

    /// <summary>Two bright bell notes a fifth apart, rising.</summary>
    public static AudioClip Correct()
    {
        var canvas = SoundCanvas.Effect(0.6f, 103);
        Bell(canvas, Pitch.Hz(84), 0f, 0.3f);
        Bell(canvas, Pitch.Hz(91), 0.09f, 0.42f);
        return canvas.ToClip(SoundName.Correct, 0.7f);
    }

    /// <summary>A low, buzzy "uh-oh" that drops in two steps.</summary>
    public static AudioClip Wrong()
    {
        var envelope = new Envelope(0.006f, 0.08f, 0.75f, 0.07f);
        return SoundCanvas.Effect(0.52f, 104)
            .Add(new Tone(Waveform.Square, Pitch.Hz(55), 0.12f, envelope) { LowPassHz = 1300f, EndHz = Pitch.Hz(54) })
            .Add(new Tone(Waveform.Square, Pitch.Hz(51), 0.26f, envelope) { LowPassHz = 1300f, LowPassEndHz = 600f, EndHz = Pitch.Hz(49), VibratoHz = 7f, VibratoDepth = 0.25f }, 0.15f)
            .Add(new Tone(Waveform.Triangle, Pitch.Hz(39), 0.38f, envelope, 0.5f), 0.02f)
            .ToClip(SoundName.Wrong, 0.45f);
    }

    /// <summary>The classic two-note pickup: a short B, then a ringing E above it.</summary>
    public static AudioClip Coin() =>
        SoundCanvas.Effect(0.42f, 105)
            .Add(new Tone(Waveform.Square, Pitch.Hz(83), 0.06f, new Envelope(0.002f, 0.02f, 0.8f, 0.01f), 0.8f) { LowPassHz = 7000f })
            .Add(Tone.Pluck(Waveform.Square, Pitch.Hz(88), 0.3f, 0.8f) with { LowPassHz = 7000f, LowPassEndHz = 2500f }, 0.065f)
            .Add(Tone.Pluck(Waveform.Sine, Pitch.Hz(100), 0.2f, 0.3f), 0.065f)
            .ToClip(SoundName.Coin, 0.5f);

    /// <summary>Air rushing past: noise that swells and brightens, then fades.</summary>
    public static AudioClip Whoosh() =>
        SoundCanvas.Effect(0.5f, 106)
            .Add(new Tone(Waveform.Noise, 0f, 0.2f, new Envelope(0.18f, 0.02f, 0.9f, 0.26f)) { LowPassHz = 350f, LowPassEndHz = 2800f, SweepTime = 0.22f, HighPassHz = 150f })
            .ToClip(SoundName.Whoosh, 0.55f);

    /// <summary>A deep boom: a falling thump under a rumble that darkens as it dies away.</summary>
    public static AudioClip Explosion() =>
        SoundCanvas.Effect(1.5f, 107)
            .Add(new Tone(Waveform.Noise, 0f, 0.04f, new Envelope(0.003f, 0.3f, 0.35f, 1.1f)) { LowPassHz = 4500f, LowPassEndHz = 140f })
            .Add(new Tone(Waveform.Noise, 260f, 0.1f, new Envelope(0.01f, 0.4f, 0.4f, 1.0f), 0.9f) { LowPassHz = 500f, LowPassEndHz = 120f })
            .Add(Tone.Pluck(Waveform.Sine, 95f, 0.55f, 1.1f) with { EndHz = 32f, SweepTime = 0.5f })
            .ToClip(SoundName.Explosion, 0.88f);

    /// <summary>A springy rising blip.</summary>
    public static AudioClip Jump() =>
        SoundCanvas.Effect(0.26f, 108)
            .Add(new Tone(Waveform.Square, 260f, 0.12f, new Envelope(0.004f, 0.05f, 0.7f, 0.1f)) { EndHz = 720f, SweepTime = 0.17f, Duty = 0.25f, LowPassHz = 3200f })
            .Add(Tone.Pluck(Waveform.Triangle, 130f, 0.15f, 0.5f) with { EndHz = 360f })
            .ToClip(SoundName.Jump, 0.5f);

    /// <summary>A soft, weighty thud of feet on the ground.</summary>
    public static AudioClip Land() =>
        SoundCanvas.Effect(0.2f, 109)
            .Add(Tone.Pluck(Waveform.Sine, 170f, 0.14f) with { EndHz = 55f, SweepTime = 0.1f })
            .Add(Tone.Pluck(Waveform.Noise, 0f, 0.05f, 0.45f) with { LowPassHz = 1200f, LowPassEndHz = 300f })
            .ToClip(SoundName.Land, 0.62f);

    /// <summary>Cloth scraping along the road: a held band of noise that dulls as the slide slows.</summary>
    public static AudioClip Slide() =>
        SoundCanvas.Effect(0.8f, 110)
            .Add(new Tone(Waveform.Noise, 0f, 0.45f, new Envelope(0.05f, 0.1f, 0.75f, 0.22f)) { LowPassHz = 2600f, LowPassEndHz = 1000f, HighPassHz = 280f })
            .Add(new Tone(Waveform.Noise, 90f, 0.45f, new Envelope(0.05f, 0.1f, 0.6f, 0.22f), 0.35f) { LowPassHz = 400f })
            .ToClip(SoundName.Slide, 0.45f);

    /// <summary>A sharp crack with a short, low body behind it.</summary>
    public static AudioClip Gunshot() =>
        SoundCanvas.Effect(0.5f, 111)
            .Add(new Tone(Waveform.Noise, 0f, 0.005f, new Envelope(0.0005f, 0.12f, 0f, 0.05f)) { LowPassHz = 9000f, LowPassEndHz = 1500f })
            .Add(Tone.Pluck(Waveform.Sine, 140f, 0.12f, 0.8f) with { EndHz = 48f, SweepTime = 0.1f })
            .Add(new Tone(Waveform.Noise, 0f, 0.05f, new Envelope(0.01f, 0.1f, 0.2f, 0.28f), 0.3f) { LowPassHz = 900f, LowPassEndHz = 250f }, 0.02f)
            .ToClip(SoundName.Gunshot, 0.82f);

    /// <summary>A dry, woody tick for the last seconds of the countdown.</summary>
    public static AudioClip CountdownTick() =>
        SoundCanvas.Effect(0.08f, 112)
            .Add(Tone.Pluck(Waveform.Sine, 1250f, 0.045f) with { EndHz = 1050f })
            .Add(Tone.Pluck(Waveform.Triangle, 2500f, 0.015f, 0.3f))
            .Add(Tone.Pluck(Waveform.Noise, 0f, 0.006f, 0.3f) with { HighPassHz = 2000f })
            .ToClip(SoundName.CountdownTick, 0.5f);

    /// <summary>A struck bell: a sine with a quieter octave shimmer, ringing for <paramref name="ring"/> seconds.</summary>
    internal static void Bell(SoundCanvas canvas, float hz, float at, float ring, float volume = 1f)
    {
        canvas.Add(Tone.Pluck(Waveform.Sine, hz, ring, volume), at);
        canvas.Add(Tone.Pluck(Waveform.Triangle, hz * 2f, ring * 0.45f, volume * 0.22f), at);
    }
}
