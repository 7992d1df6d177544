using Breakaway.Host.Effects;
using Breakaway.Host.Rendering;

namespace Breakaway.Desktop.Effects;

/// <summary>
/// The white pictures particles are tinted from when their emitter has no sprite of its own: a soft puff,
/// a round disc with a smooth rim and a paper scrap with softened corners.
/// </summary>
public static class ParticlePictures
{
    public static readonly Texture SoftDot = Paint("particle_soft", 64, 64, (x, y) =>
    {
        var r = MathF.Min(1f, Distance(x, y, 32f, 32f) / 31f);
        var fade = 1f - r;
        return fade * fade * (3f - 2f * fade);
    });

    public static readonly Texture Disc = Paint("particle_disc", 64, 64, (x, y) => Math.Clamp(30.5f - Distance(x, y, 32f, 32f), 0f, 1f));

    /// <summary>16 × 10: confetti is drawn in this proportion.</summary>
    public static readonly Texture Square = Paint("particle_square", 16, 10, (x, y) =>
    {
        // A rounded box one pixel in from the edges, so filtering leaves a soft rim rather than a cut one.
        var dx = MathF.Max(0f, MathF.Abs(x - 8f) - 5f);
        var dy = MathF.Max(0f, MathF.Abs(y - 5f) - 2f);
        return Math.Clamp(2.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
    });

    public static Texture For(ParticleLook look) => look switch
    {
        ParticleLook.Disc => Disc,
        ParticleLook.Square => Square,
        _ => SoftDot,
    };

    private static float Distance(float x, float y, float cx, float cy)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    // Coverage sampled at pixel centres; white throughout so edges filter towards white, not black.
    private static Texture Paint(string name, int width, int height, Func<float, float, float> coverage)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Math.Clamp(coverage(x + 0.5f, y + 0.5f), 0f, 1f) * 255f);
            }
        }
        return Texture.FromPixels(name, width, height, pixels);
    }
}
