using Breakaway.Host.Audio;

namespace Breakaway.Art.Sounds;

/// <summary>The end-of-level tunes: a bright fanfare for a win, a sagging "wah-wah" for a loss.</summary>
public static class JingleSounds
{
    /// <summary>A quick C major run up to a held, sparkling chord.</summary>
    public static AudioClip WinJingle()
    {
        var canvas = SoundCanvas.Effect(1.6f, 201);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++) Lead(canvas, run[i], i * 0.11f, 0.07f, 0.8f);
        foreach (var note in (int[])[72, 76, 79, 84]) Lead(canvas, note, 0.5f, 0.55f, note == 84 ? 0.8f : 0.45f);
        canvas.Add(new Tone(Waveform.Triangle, Pitch.Hz(48), 0.5f, new Envelope(0.01f, 0.3f, 0.6f, 0.5f), 0.7f), 0.5f);
        int[] sparkle = [96, 100, 103, 108];
        for (var i = 0; i < sparkle.Length; i++) EffectSounds.Bell(canvas, Pitch.Hz(sparkle[i]), 0.55f + i * 0.07f, 0.35f, 0.18f);
        return canvas.ToClip(SoundName.WinJingle, 0.78f);
    }

    /// <summary>Three sliding steps down and a long, wobbling low note.</summary>
    public static AudioClip LoseSting()
    {
        var canvas = SoundCanvas.Effect(1.85f, 202);
        int[] steps = [67, 66, 65];
        for (var i = 0; i < steps.Length; i++) Sad(canvas, steps[i], i * 0.32f, 0.22f, 0f);
        Sad(canvas, 64, 0.96f, 0.7f, 0.45f);
        canvas.Add(new Tone(Waveform.Triangle, Pitch.Hz(40), 0.9f, new Envelope(0.02f, 0.2f, 0.7f, 0.3f), 0.5f) { EndHz = Pitch.Hz(39) }, 0.5f);
        return canvas.ToClip(SoundName.LoseSting, 0.55f);
    }

    private static void Lead(SoundCanvas canvas, int note, float at, float hold, float volume)
    {
        var hz = Pitch.Hz(note);
        var envelope = new Envelope(0.004f, 0.12f, 0.55f, 0.25f);
        canvas.Add(new Tone(Waveform.Square, hz, hold, envelope, volume * 0.5f) { Duty = 0.25f, LowPassHz = 4200f }, at);
        canvas.Add(new Tone(Waveform.Triangle, hz, hold, envelope, volume), at);
    }

    // A muted brass-like note: a filtered saw that bends slightly flat as it goes.
    private static void Sad(SoundCanvas canvas, int note, float at, float hold, float vibrato)
    {
        var hz = Pitch.Hz(note);
        canvas.Add(new Tone(Waveform.Saw, hz, hold, new Envelope(0.03f, 0.1f, 0.8f, 0.12f))
        {
            EndHz = hz * 0.97f,
            LowPassHz = 1400f,
            LowPassEndHz = 700f,
            VibratoHz = 5.5f,
            VibratoDepth = vibrato,
        }, at);
    }
}
