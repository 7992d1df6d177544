namespace Breakaway.Desktop.Ui;

/// <summary>
/// One axis of a nine-sliced picture: where its three bands start and end across the drawn length
/// (fractions 0..1) and in the texture. The two borders keep their drawn size; when the length is shorter
/// than both together they shrink in proportion, so the ends meet and never overlap.
/// </summary>
public readonly record struct SliceStops(float P1, float P2, float T1, float T2, float T0 = 0f, float T3 = 1f)
{
    /// <param name="length">The drawn length in pixels.</param>
    /// <param name="startBorder">The first border's drawn size in pixels.</param>
    /// <param name="endBorder">The last border's drawn size in pixels.</param>
    /// <param name="t0">Texture coordinate of the picture's start.</param>
    /// <param name="t3">Texture coordinate of the picture's end.</param>
    /// <param name="startFraction">The first border as a fraction of the picture.</param>
    /// <param name="endFraction">The last border as a fraction of the picture.</param>
    public static SliceStops For(float length, float startBorder, float endBorder, float t0, float t3, float startFraction, float endFraction)
    {
        var a = MathF.Max(0f, startBorder);
        var b = MathF.Max(0f, endBorder);
        if (length <= 0f) return new SliceStops(0f, 0f, t0, t0, t0, t3);
        if (a + b > length)
        {
            var shrink = length / (a + b);
            a *= shrink;
            b *= shrink;
        }
        var span = t3 - t0;
        var p1 = a / length;
        return new SliceStops(p1, MathF.Max(p1, 1f - b / length), t0 + span * startFraction, t3 - span * endFraction, t0, t3);
    }

    /// <summary>Position stop <paramref name="i"/> (0..3) as a fraction of the length.</summary>
    public float Position(int i) => i switch { 0 => 0f, 1 => P1, 2 => P2, _ => 1f };

    /// <summary>Texture stop <paramref name="i"/> (0..3).</summary>
    public float Texture(int i) => i switch { 0 => T0, 1 => T1, 2 => T2, _ => T3 };
}
