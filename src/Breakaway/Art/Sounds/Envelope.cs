using System.Runtime.CompilerServices;

namespace Breakaway.Art.Sounds;

/// <summary>
/// Attack-decay-sustain-release loudness over a note held for some seconds. Times are in seconds and
/// Sustain is a level in [0, 1]; the release falls from wherever the note was when it was let go.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Loudness at <paramref name="t"/> seconds into a note held for <paramref name="hold"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Level(float t, float hold)
    {
        if (t < 0f) return 0f;
        if (t < hold) return Held(t);
        if (Release <= 0f) return 0f;
        var x = (t - hold) / Release;
        if (x >= 1f) return 0f;
        var fall = 1f - x;
        return Held(hold) * fall * fall;
    }

    /// <summary>How long the note sounds in all when held for <paramref name="hold"/> seconds.</summary>
    public float Length(float hold) => hold + Release;

    private float Held(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay)
        {
            var fall = 1f - t / Decay;
            return Sustain + (1f - Sustain) * fall * fall;
        }
        return Sustain;
    }
}
