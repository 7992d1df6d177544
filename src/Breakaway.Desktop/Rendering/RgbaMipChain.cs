namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Every smaller level of an RGBA8 picture down to 1×1, each from the 2×2 pixels above it, laid one after another
/// as the texture upload expects them. Colour is averaged weighted by alpha, so the clear pixels around a shape
/// (black, often) do not darken its edge as it shrinks. Made on the CPU: the software GL makes mipmaps by drawing.
/// </summary>
public static class RgbaMipChain
{
    /// <summary>Bytes of the picture and all its smaller levels; <paramref name="levels"/> counts them, the picture included.</summary>
    public static int Length(int width, int height, out int levels)
    {
        var total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * 4;
            levels++;
            if (w == 1 && h == 1) break;
        }
        return total;
    }

    /// <summary>Writes the picture followed by its smaller levels into <paramref name="chain"/>, <see cref="Length"/> bytes long.</summary>
    public static void Fill(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain)
    {
        pixels[..(width * height * 4)].CopyTo(chain);
        var above = 0;
        var at = width * height * 4;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    Average(chain, at + (y * nw + x) * 4,
                        above + (y0 * w + x0) * 4, above + (y0 * w + x1) * 4, above + (y1 * w + x0) * 4, above + (y1 * w + x1) * 4);
                }
            }
            above = at;
            at += nw * nh * 4;
            (w, h) = (nw, nh);
        }
    }

    private static void Average(Span<byte> chain, int to, int a, int b, int c, int d)
    {
        int alphaA = chain[a + 3], alphaB = chain[b + 3], alphaC = chain[c + 3], alphaD = chain[d + 3];
        var alpha = alphaA + alphaB + alphaC + alphaD;
        // Most pixels sit inside a solid or a clear area, where the weights are equal and a plain average does.
        if (alphaA == alphaB && alphaA == alphaC && alphaA == alphaD)
        {
            for (var k = 0; k < 3; k++) chain[to + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) >> 2);
        }
        else
        {
            for (var k = 0; k < 3; k++)
                chain[to + k] = (byte)((chain[a + k] * alphaA + chain[b + k] * alphaB + chain[c + k] * alphaC + chain[d + k] * alphaD + alpha / 2) / alpha);
        }
        chain[to + 3] = (byte)((alpha + 2) >> 2);
    }
}
