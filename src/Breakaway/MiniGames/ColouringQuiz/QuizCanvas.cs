using System.Numerics;
using System.Runtime.CompilerServices;
using Breakaway.Art;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// An RGBA picture painted region by region, each laid over what is there by its antialiased coverage.
/// Regions painted as a numbered part are also followed: how much of each pixel the part still shows once
/// everything after it is painted on top. That is what a pencil colours in, and nothing else, so the
/// outlines and details over a part stay as drawn. Colour is kept premultiplied while painting and written
/// out straight; clear pixels take the outline's colour so filtering at an edge blends towards it.
/// </summary>
public sealed class QuizCanvas
{
    public const float OutlineWidth = 4f;

    private readonly float[] pixels;
    private readonly List<(int Part, float[] Shown, float Top, float Bottom)> parts = [];

    public QuizCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public QuizCanvas Fill(Region region, Colour colour) => Paint(region, colour, colour, null);

    /// <summary>Lighter at the region's top, darker at its bottom, as the game's chunky shapes are.</summary>
    public QuizCanvas Shaded(Region region, Colour colour) => Paint(region, Lighter(colour), Darker(colour), null);

    public QuizCanvas Outline(Region region, float width = OutlineWidth) => Fill(region.Grown(width), Palette.Outline);

    /// <summary>Paints <paramref name="region"/> in <paramref name="colour"/> as part <paramref name="part"/>, followed from here on.</summary>
    public QuizCanvas FillPart(Region region, Colour colour, int part)
    {
        var at = parts.FindIndex(p => p.Part == part);
        if (at < 0)
        {
            parts.Add((part, new float[Width * Height], region.Min.Y, region.Max.Y));
            at = parts.Count - 1;
        }
        var known = parts[at];
        parts[at] = known with { Top = MathF.Min(known.Top, region.Min.Y), Bottom = MathF.Max(known.Bottom, region.Max.Y) };
        return Paint(region, colour, colour, at);
    }

    public Texture ToTexture(string name)
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            Write(bytes, i, a, a > 0f ? new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]) / a : Fringe);
        }
        return Texture.FromPixels(name, Width, Height, bytes);
    }

    /// <summary>What of part <paramref name="part"/> still shows, coloured in <paramref name="colour"/> and shaded top to bottom.</summary>
    public Texture PartTexture(int part, Colour colour, string name)
    {
        var (_, shown, top, bottom) = parts.Find(p => p.Part == part);
        var span = MathF.Max(1f, bottom - top);
        var bytes = new byte[pixels.Length];
        for (var y = 0; y < Height; y++)
        {
            var c = Colour.Lerp(Lighter(colour), Darker(colour), Math.Clamp((y + 0.5f - top) / span, 0f, 1f));
            var straight = new Vector3(c.R, c.G, c.B);
            for (var x = 0; x < Width; x++)
            {
                var p = y * Width + x;
                Write(bytes, p * 4, shown[p], shown[p] > 0f ? straight : Fringe);
            }
        }
        return Texture.FromPixels(name, Width, Height, bytes);
    }

    private static Colour Lighter(Colour colour) => Colour.Lerp(colour, Colour.White, 0.28f);

    private static Colour Darker(Colour colour) => Colour.Lerp(colour, Colour.Black, 0.16f);

    // Painted in tiles: one distance at a tile's middle tells a tile far outside the region (skipped) or deep
    // inside it (covered whole) from one its outline crosses, where each pixel is measured. The reach leaves
    // room for distances that are only near-true away from an outline (ellipses, unions, cut-outs).
    private const int Tile = 8;
    private const float TileReach = Tile * 1.5f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private QuizCanvas Paint(Region region, Colour top, Colour bottom, int? followedAt)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(region.Min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(region.Min.Y) - 1);
        var x1 = Math.Min(Width, (int)MathF.Ceiling(region.Max.X) + 1);
        var y1 = Math.Min(Height, (int)MathF.Ceiling(region.Max.Y) + 1);
        var span = MathF.Max(1f, region.Max.Y - region.Min.Y);
        for (var ty = y0; ty < y1; ty += Tile)
        {
            var tileBottom = Math.Min(ty + Tile, y1);
            for (var tx = x0; tx < x1; tx += Tile)
            {
                var tileRight = Math.Min(tx + Tile, x1);
                var middle = region.Distance(new Vector2((tx + tileRight) * 0.5f, (ty + tileBottom) * 0.5f));
                if (middle > TileReach) continue;
                var whole = middle < -TileReach;
                for (var y = ty; y < tileBottom; y++)
                {
                    var colour = Vector4.Lerp(top.ToVector4(), bottom.ToVector4(), Math.Clamp((y + 0.5f - region.Min.Y) / span, 0f, 1f));
                    for (var x = tx; x < tileRight; x++)
                    {
                        var cover = whole ? 1f : Math.Clamp(0.5f - region.Distance(new Vector2(x + 0.5f, y + 0.5f)), 0f, 1f);
                        if (cover > 0f) Blend(y * Width + x, cover * colour.W, colour, followedAt);
                    }
                }
            }
        }
        return this;
    }

    private void Blend(int p, float a, Vector4 colour, int? followedAt)
    {
        var i = p * 4;
        var keep = 1f - a;
        pixels[i] = colour.X * a + pixels[i] * keep;
        pixels[i + 1] = colour.Y * a + pixels[i + 1] * keep;
        pixels[i + 2] = colour.Z * a + pixels[i + 2] * keep;
        pixels[i + 3] = a + pixels[i + 3] * keep;
        for (var k = 0; k < parts.Count; k++)
        {
            var shown = parts[k].Shown;
            shown[p] = shown[p] * keep + (k == followedAt ? a : 0f);
        }
    }

    private static Vector3 Fringe => new(Palette.Outline.R, Palette.Outline.G, Palette.Outline.B);

    private static void Write(byte[] bytes, int i, float alpha, Vector3 straight)
    {
        bytes[i] = ToByte(straight.X);
        bytes[i + 1] = ToByte(straight.Y);
        bytes[i + 2] = ToByte(straight.Z);
        bytes[i + 3] = ToByte(alpha);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
