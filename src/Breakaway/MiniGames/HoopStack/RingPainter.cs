using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Rendering;
using static Breakaway.MiniGames.DistancePixels;

namespace Breakaway.MiniGames.HoopStack;

/// <summary>
/// Paints a ring seen slightly from above, as two pictures of the same size: the whole ring, drawn behind
/// the pole, and its near half (below the hole's middle), drawn in front of it. Laid over each other at the
/// same place they make a ring around the pole with no seam between the halves. Antialiased, outlined,
/// lighter at the top.
/// </summary>
public static class RingPainter
{
    public const int Width = 150;
    public const int Height = 60;
    public const float PixelsPerUnit = 100f;

    private static readonly Vector2 Centre = new(75f, 30f);
    private static readonly Vector2 Outer = new(72f, 27f);
    private static readonly Vector2 HoleCentre = new(75f, 25f);
    private static readonly Vector2 Hole = new(45f, 10f);
    private const float OutlineWidth = 3f;
    private const float HoleRim = 2f;

    /// <summary>The whole ring and its near half, pivoted on the ring's middle.</summary>
    public static (Sprite Back, Sprite Front) Paint(string name, Colour light, Colour dark)
    {
        var back = new byte[Width * Height * 4];
        var front = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var (colour, alpha) = Pixel(p, light, dark);
            Write(back, Width, x, y, colour, alpha);
            // Above the cut the near half is clear but keeps the ring's colour, so filtering across the cut cannot darken it.
            Write(front, Width, x, y, colour, p.Y >= HoleCentre.Y ? alpha : 0f);
        }
        var pivot = new Vector2(0.5f, 1f - Centre.Y / Height);
        return (Sprite(name + "_back", back, pivot), Sprite(name + "_front", front, pivot));
    }

    private static (Colour Colour, float Alpha) Pixel(Vector2 p, Colour light, Colour dark)
    {
        var outer = EllipseDistance(p - Centre, Outer);
        var hole = EllipseDistance(p - HoleCentre, Hole);
        var outline = Cover(outer - OutlineWidth) * Cover(-hole);
        var body = Cover(outer) * Cover(-(hole - HoleRim));
        if (outline <= 0f) return (Palette.Outline, 0f);
        var shade = Math.Clamp((p.Y - (Centre.Y - Outer.Y)) / (2f * Outer.Y), 0f, 1f);
        var fill = Colour.Lerp(light, dark, shade * shade);
        var colour = Colour.Lerp(Palette.Outline, fill, body / MathF.Max(outline, 1e-4f));
        return (colour, outline);
    }

    // Signed distance to an ellipse's outline in pixels, near enough at the outline for antialiasing.
    private static float EllipseDistance(Vector2 d, Vector2 radii)
    {
        var f = d.X * d.X / (radii.X * radii.X) + d.Y * d.Y / (radii.Y * radii.Y) - 1f;
        var gx = 2f * d.X / (radii.X * radii.X);
        var gy = 2f * d.Y / (radii.Y * radii.Y);
        var g = MathF.Sqrt(gx * gx + gy * gy);
        return g > 1e-6f ? f / g : -MathF.Min(radii.X, radii.Y);
    }

    private static Sprite Sprite(string name, byte[] pixels, Vector2 pivot) =>
        new(Texture.FromPixels(name, Width, Height, pixels), 0, 0, Width, Height, pivot, PixelsPerUnit);
}
