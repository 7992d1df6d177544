using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Props;

/// <summary>
/// A painted road dash as a picture: solid paint inside a clear margin, its edges fading out over
/// <see cref="Feather"/> texels. On a flat plane a little larger than the paint, read through its mipmaps,
/// the line's edges come out smooth near and far instead of in stair steps.
/// </summary>
public static class LaneDash
{
    /// <summary>Texels along the dash (the plane's x) and across it (its z).</summary>
    public const int Along = 64;
    public const int Across = 32;

    /// <summary>Clear texels at each end and at each side, outside the paint.</summary>
    public const int EndMargin = 2;
    public const int SideMargin = 8;

    public const float Feather = 2f;

    private static readonly Lazy<Texture> Painted = new(Paint);

    public static Texture Picture => Painted.Value;

    /// <summary>The scale of the plane that shows paint <paramref name="length"/> along x and <paramref name="width"/> across.</summary>
    public static Vector3 Footprint(float length, float width) =>
        new(length * Along / (Along - 2f * EndMargin), 1f, width * Across / (Across - 2f * SideMargin));

    /// <summary>How much of a texel paint covers, from the signed distance of its centre inside the paint's edge (negative outside).</summary>
    public static float Cover(float inside) => Math.Clamp(inside / Feather + 0.5f, 0f, 1f);

    private static Texture Paint()
    {
        var pixels = new byte[Along * Across * 4];
        for (var row = 0; row < Across; row++)
        {
            var side = Cover(Inside(row, Across, SideMargin));
            for (var column = 0; column < Along; column++)
            {
                var i = (row * Along + column) * 4;
                // White also where clear, so the smaller levels do not grey the paint's edge.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(side * Cover(Inside(column, Along, EndMargin)) * 255f);
            }
        }
        return Texture.FromPixels("lane_dash", Along, Across, pixels);
    }

    // Distance of texel i's centre inside the paint, which spans [margin, size - margin].
    private static float Inside(int i, int size, int margin) => MathF.Min(i + 0.5f - margin, size - margin - (i + 0.5f));
}
