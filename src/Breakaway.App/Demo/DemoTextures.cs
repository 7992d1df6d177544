/*
 * Fills square RGBA byte arrays, four bytes a pixel and row by row, and wraps them as textures for
 * the sample scene's crate and sprites.
 */
using Breakaway.Host.Rendering;

namespace Breakaway.App.Demo;

/// <summary>Pictures made in code for the sample scene.</summary>
internal static class DemoTextures
{
    public static Texture Checker(int size, int cell)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // With cells of 8, pixel (7, 0) gives 0 + 0 and is light, (8, 0) gives 1 + 0 and
                // is dark. The cell size must not be zero.
                var light = (x / cell + y / cell) % 2 == 0;
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = light ? (byte)255 : (byte)80;
                pixels[i + 3] = 255;
            }
        }
        return Texture.FromPixels("Checker", size, size, pixels);
    }

    public static Texture Solid(string name, int size, Colour colour)
    {
        var pixels = new byte[size * size * 4];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            // The cast drops the fraction, so 0.5 becomes 127; components are expected within 0 to
            // 1.
            pixels[i] = (byte)(colour.R * 255f);
            pixels[i + 1] = (byte)(colour.G * 255f);
            pixels[i + 2] = (byte)(colour.B * 255f);
            pixels[i + 3] = (byte)(colour.A * 255f);
        }
        return Texture.FromPixels(name, size, size, pixels);
    }
}
