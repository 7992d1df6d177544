/*
 * Gives a factor for a point in a particle's life by interpolating between neighbouring keys, of
 * which the constructor guarantees at least one.
 */
namespace Breakaway.Host.Effects;

/// <summary>A factor over a particle's life (its size, say): straight lines between a few keys, flat beyond the ends.</summary>
public sealed class LifeCurve
{
    private readonly CurveKey[] keys;

    public LifeCurve(params CurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A life curve needs at least one key.", nameof(keys));
        // Evaluate relies on this order: it takes the first and last keys as the ends of the
        // curve.
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public static LifeCurve Constant(float value) => new(new CurveKey(0f, value));

    public static LifeCurve Line(float from, float to) => new(new CurveKey(0f, from), new CurveKey(1f, to));

    public IReadOnlyList<CurveKey> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var span = b.Time - a.Time;
            // Line(1, 0) at time 0.25 gives 1 + (0 - 1) * 0.25 / 1 = 0.75.
            return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
        }
        return keys[^1].Value;
    }
}
