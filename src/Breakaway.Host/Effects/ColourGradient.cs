/*
 * Looks up a particle's colour from keys sorted once at construction: Evaluate scans for the first
 * key at or after the time and blends towards it from the key before.
 */
using Breakaway.Host.Rendering;

namespace Breakaway.Host.Effects;

/// <summary>Colour over a particle's life: straight blends between a few keys, held flat beyond the end keys.</summary>
public sealed class ColourGradient
{
    private readonly ColourKey[] keys;

    public ColourGradient(params ColourKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A colour gradient needs at least one key.", nameof(keys));
        // The sort fills a new array and is stable, so keys sharing a time stay in the order
        // given.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static ColourGradient Constant(Colour colour) => new(new ColourKey(0f, colour));

    public static ColourGradient Fade(Colour from, Colour to) => new(new ColourKey(0f, from), new ColourKey(1f, to));

    public IReadOnlyList<ColourKey> Keys => keys;

    public Colour Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Colour;
        for (var i = 1; i < keys.Length; i++)
        {
            // Where keys share a time, the first applies at exactly that time and the last begins
            // the blend after it.
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            return span <= 0f ? b.Colour : Colour.Lerp(a.Colour, b.Colour, (time - a.Time) / span);
        }
        return keys[^1].Colour;
    }
}
