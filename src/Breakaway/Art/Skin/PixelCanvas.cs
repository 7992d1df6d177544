using System.Numerics;
using System.Runtime.CompilerServices;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>
/// An RGBA picture painted in layers, each a colour laid over what is there by a coverage in [0, 1]
/// per pixel (a shape's antialiased inside). Pixels are sampled at their centres; y grows downward.
/// Colour is kept premultiplied while painting and written out straight, with fully clear pixels given
/// the <c>fringe</c> colour so filtering at a shape's edge blends towards it rather than towards black.
/// </summary>
internal sealed class PixelCanvas
{
    public const float OutlineWidth = 3f;

    private readonly float[] pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    public PixelCanvas Fill(Shape shape, Fill fill) => Paint([shape], null, fill);

    /// <summary>Everything inside either shape, antialiased as one outline.</summary>
    public PixelCanvas Fill(Shape shape, Shape other, Fill fill) => Paint([shape, other], null, fill);

    /// <summary>The part of a shape inside another: a highlight kept within the face it lights.</summary>
    public PixelCanvas FillWithin(Shape shape, Shape clip, Fill fill) => Paint([shape], clip, fill);

    /// <summary>
    /// The chunky look of every panel and button: a dark outline round the whole shape, the darker lower
    /// edge showing under the face, and the face on top.
    /// </summary>
    public PixelCanvas Chunky(Shape face, Shape edge, Colour faceColour, Colour edgeColour) =>
        Fill(face.Grown(OutlineWidth), edge.Grown(OutlineWidth), Palette.Outline)
            .Fill(edge, edgeColour)
            .Fill(face, faceColour);

    // It runs at start-up, before tiered compilation would optimise it, so it is compiled optimised at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private PixelCanvas Paint(Shape[] union, Shape? clip, Fill fill)
    {
        var (x0, y0, x1, y1) = (Width, Height, 0, 0);
        foreach (var shape in union)
        {
            var (min, max) = shape.Bounds;
            x0 = Math.Min(x0, (int)MathF.Floor(min.X));
            y0 = Math.Min(y0, (int)MathF.Floor(min.Y));
            x1 = Math.Max(x1, (int)MathF.Ceiling(max.X));
            y1 = Math.Max(y1, (int)MathF.Ceiling(max.Y));
        }
        x0 = Math.Max(x0, 0);
        y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, Width);
        y1 = Math.Min(y1, Height);

        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var cover = 0f;
            foreach (var shape in union) cover = MathF.Max(cover, shape.Coverage(p));
            if (clip is { } c) cover = MathF.Min(cover, c.Coverage(p));
            if (cover <= 0f) continue;
            var colour = fill.At(p);
            var a = Math.Clamp(cover * colour.W, 0f, 1f);
            var i = (y * Width + x) * 4;
            var keep = 1f - a;
            pixels[i] = colour.X * a + pixels[i] * keep;
            pixels[i + 1] = colour.Y * a + pixels[i + 1] * keep;
            pixels[i + 2] = colour.Z * a + pixels[i + 2] * keep;
            pixels[i + 3] = a + pixels[i + 3] * keep;
        }
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Texture ToTexture(string name, Colour fringe)
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a <= 0f)
            {
                bytes[i] = ToByte(fringe.R);
                bytes[i + 1] = ToByte(fringe.G);
                bytes[i + 2] = ToByte(fringe.B);
                continue;
            }
            bytes[i] = ToByte(pixels[i] / a);
            bytes[i + 1] = ToByte(pixels[i + 1] / a);
            bytes[i + 2] = ToByte(pixels[i + 2] / a);
            bytes[i + 3] = ToByte(a);
        }
        return Texture.FromPixels(name, Width, Height, bytes);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
