using Breakaway.Host.Rendering;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Where an opaque batch goes in the frame so the depth test rejects as many hidden pixels as it can.
/// Standing things go first, nearest first: they hide what is behind them. Flat, level things (the grass, the
/// road, the marks on it) hide nothing standing on them and lie in layers seen from above, so they go after,
/// highest first: a mark hides the road under it, the road the grass. Sorting the ground by its distance
/// instead would put it first wherever the camera is over its middle, and every object would then be drawn over it.
/// </summary>
internal readonly record struct DrawOrder(bool Flat, float Nearest, float Top)
{
    /// <summary>Level shapes thinner than this share of their width count as flat.</summary>
    public const float FlatBelow = 0.02f;

    public static DrawOrder None { get; } = new(true, float.MaxValue, float.MinValue);

    public static bool IsFlat(Bounds bounds) =>
        bounds.Extents.Y <= FlatBelow * MathF.Max(bounds.Extents.X, bounds.Extents.Z);

    /// <summary>The order of a batch after one more instance: one standing instance makes the whole batch standing.</summary>
    public DrawOrder With(bool flat, float distanceSquared, float top) =>
        new(Flat && flat, MathF.Min(Nearest, distanceSquared), MathF.Max(Top, top));

    public static int Compare(DrawOrder a, DrawOrder b)
    {
        if (a.Flat != b.Flat) return a.Flat ? 1 : -1;
        return a.Flat ? b.Top.CompareTo(a.Top) : a.Nearest.CompareTo(b.Nearest);
    }
}
