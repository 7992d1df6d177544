using Breakaway.Host.Audio;

namespace Breakaway.Art.Sounds;

/// <summary>
/// The run's music: four bars in C major at 120 beats a minute over C–G–Am–F, a bouncy bass, off-beat
/// chord plucks, a plucky lead and a light beat. The last bar leans back into the first, and notes that
/// ring past the end are wrapped to the start, so the loop never shows its seam.
/// </summary>
public static class BackgroundTune
{
    public const float BeatsPerMinute = 120f;
    public const int Bars = 4;
    private const float Eighth = 60f / BeatsPerMinute / 2f;
    private const int EighthsPerBar = 8;

    /// <summary>Chord roots (note numbers) and their triads, one chord a bar.</summary>
    private static readonly int[][] Chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];

    /// <summary>The lead, as (note, length in eighths) pairs, eight eighths a bar.</summary>
    private static readonly (int Note, int Eighths)[] Melody =
    [
        (76, 1), (79, 1), (84, 2), (83, 1), (84, 1), (79, 2),
        (79, 1), (77, 1), (74, 2), (71, 1), (74, 1), (79, 2),
        (81, 1), (84, 1), (88, 2), (86, 1), (84, 1), (81, 2),
        (77, 1), (81, 1), (84, 1), (81, 1), (79, 2), (76, 1), (74, 1),
    ];

    /// <summary>Bass steps within a bar: eighth index, interval above the root, length in eighths.</summary>
    private static readonly (int At, int Interval, int Eighths)[] BassSteps =
        [(0, 0, 2), (3, 12, 1), (4, 0, 1), (5, 7, 1), (6, 12, 2)];

    public static float Seconds => Bars * EighthsPerBar * Eighth;

    /// <summary>The loop. Its four parts are rendered side by side on the thread pool and then mixed.</summary>
    public static AudioClip Create()
    {
        var lead = SoundCanvas.Loop(Seconds, 301);
        var bass = SoundCanvas.Loop(Seconds, 302);
        var chords = SoundCanvas.Loop(Seconds, 303);
        var beat = SoundCanvas.Loop(Seconds, 304);
        Task[] others =
        [
            Task.Run(() => EachBar(bar => AddBass(bass, Chords[bar][0] - 24, BarStart(bar)))),
            Task.Run(() => EachBar(bar => AddChordPlucks(chords, Chords[bar], BarStart(bar)))),
            Task.Run(() => EachBar(bar => AddBeat(beat, BarStart(bar)))),
        ];
        AddLead(lead);
        Task.WaitAll(others);
        return lead.Mix(bass).Mix(chords).Mix(beat).ToClip(SoundName.Music, 0.55f);
    }

    private static float BarStart(int bar) => bar * EighthsPerBar * Eighth;

    private static void EachBar(Action<int> add)
    {
        for (var bar = 0; bar < Bars; bar++) add(bar);
    }

    private static void AddLead(SoundCanvas canvas)
    {
        var at = 0;
        foreach (var (note, eighths) in Melody)
        {
            var hold = eighths * Eighth * 0.7f;
            var hz = Pitch.Hz(note);
            var envelope = new Envelope(0.005f, 0.14f, 0.45f, 0.12f);
            canvas.Add(new Tone(Waveform.Square, hz, hold, envelope, 0.22f) { Duty = 0.3f, LowPassHz = 3000f, VibratoHz = 5f, VibratoDepth = 0.06f }, at * Eighth);
            canvas.Add(new Tone(Waveform.Triangle, hz, hold, envelope, 0.3f), at * Eighth);
            at += eighths;
        }
    }

    private static void AddBass(SoundCanvas canvas, int root, float barStart)
    {
        foreach (var (step, interval, eighths) in BassSteps)
        {
            var tone = new Tone(Waveform.Triangle, Pitch.Hz(root + interval), eighths * Eighth * 0.75f, new Envelope(0.004f, 0.1f, 0.7f, 0.06f), 0.55f);
            canvas.Add(tone, barStart + step * Eighth);
        }
    }

    // Short chord stabs on every off-beat: the bounce of the tune.
    private static void AddChordPlucks(SoundCanvas canvas, int[] chord, float barStart)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var at = barStart + (beat * 2 + 1) * Eighth;
            foreach (var note in chord)
                canvas.Add(Tone.Pluck(Waveform.Square, Pitch.Hz(note), 0.12f, 0.07f) with { Duty = 0.5f, LowPassHz = 2200f }, at);
        }
    }

    private static void AddBeat(SoundCanvas canvas, float barStart)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var at = barStart + beat * 2 * Eighth;
            if (beat % 2 == 0)
                canvas.Add(Tone.Pluck(Waveform.Sine, 150f, 0.16f, 0.75f) with { EndHz = 48f, SweepTime = 0.09f }, at);
            else
            {
                canvas.Add(Tone.Pluck(Waveform.Noise, 0f, 0.12f, 0.28f) with { LowPassHz = 5000f, HighPassHz = 700f }, at);
                canvas.Add(Tone.Pluck(Waveform.Triangle, 210f, 0.07f, 0.2f) with { EndHz = 160f }, at);
            }
            for (var half = 0; half < 2; half++)
                canvas.Add(Tone.Pluck(Waveform.Noise, 0f, 0.03f, half == 0 ? 0.07f : 0.1f) with { HighPassHz = 7000f }, at + half * Eighth);
        }
    }
}
