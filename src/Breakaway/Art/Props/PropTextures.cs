using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Props;

/// <summary>Pictures painted in code for props: the chain-link lattice and the chequered finish banner.</summary>
internal static class PropTextures
{
    private static readonly Lazy<Texture> Lattice = new(PaintChainLink);
    private static readonly Lazy<Texture> Chequer = new(PaintChequer);

    /// <summary>Diamond wire on a clear ground, tiled 16 diamonds wide on a 512 × 96 picture.</summary>
    public static Texture ChainLink => Lattice.Value;

    /// <summary>Black and white squares, eight by two, with a white border.</summary>
    public static Texture Chequered => Chequer.Value;

    // Two sets of diagonal wires: a pixel's distance to the nearest wire of either set gives its cover.
    private static Texture PaintChainLink()
    {
        const int width = 512, height = 96, cell = 32;
        const float half = 1.7f;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var a = Distance(x + y + 1f, cell);
            var b = Distance(x - y + height, cell);
            var cover = Math.Clamp(half + 0.5f - MathF.Min(a, b) / MathF.Sqrt(2f), 0f, 1f);
            var i = (y * width + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)(cover * 255f);
        }
        return Texture.FromPixels("prop_chain_link", width, height, pixels);
    }

    private static float Distance(float along, int cell)
    {
        var m = along % cell;
        return MathF.Min(m, cell - m);
    }

    private static Texture PaintChequer()
    {
        const int width = 256, height = 64, square = 30;
        var canvas = new PixelCanvas(width, height).Fill(Shape.Box(Vector2.Zero, new(width, height), 0f), Colour.White);
        for (var row = 0; row < 2; row++)
        for (var column = 0; column < 8; column++)
        {
            if ((row + column) % 2 != 0) continue;
            var min = new Vector2(8f + column * square, 2f + row * square);
            canvas.Fill(Shape.Box(min, min + new Vector2(square), 0f), Colour.Hex("#23202A"));
        }
        return canvas.ToTexture("prop_chequer", Colour.White);
    }
}
