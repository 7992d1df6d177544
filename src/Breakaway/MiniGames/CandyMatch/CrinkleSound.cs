using Breakaway.Art.Sounds;
using Breakaway.Host.Audio;
using Waveform = Breakaway.Art.Sounds.Waveform;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>Sweet wrappers crinkling as a line clears: a scatter of bright crackles over a sugary chime.</summary>
public static class CrinkleSound
{
    public const string Name = "candy_crinkle";

    // Crackle onsets in seconds, uneven so they read as paper, not as a rhythm.
    private static readonly float[] Crackles = [0f, 0.025f, 0.06f, 0.075f, 0.11f, 0.15f, 0.17f, 0.21f, 0.26f, 0.3f];

    private static readonly Lazy<AudioClip> shared = new(Create);

    /// <summary>Made on first use and shared: the same samples every time.</summary>
    public static AudioClip Shared => shared.Value;

    public static AudioClip Create()
    {
        var canvas = SoundCanvas.Effect(0.5f, 211);
        for (var i = 0; i < Crackles.Length; i++)
        {
            var volume = 1f - i * 0.07f;
            canvas.Add(Tone.Pluck(Waveform.Noise, 0f, 0.012f + 0.004f * (i % 3), volume) with { HighPassHz = 2800f + 500f * (i % 4), LowPassHz = 9000f }, Crackles[i]);
        }
        canvas.Add(Tone.Pluck(Waveform.Sine, Pitch.Hz(96), 0.25f, 0.35f), 0.02f);
        canvas.Add(Tone.Pluck(Waveform.Sine, Pitch.Hz(103), 0.3f, 0.25f), 0.09f);
        return canvas.ToClip(Name, 0.6f);
    }
}
