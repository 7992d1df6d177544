namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// Every smaller level of a one-byte-a-pixel picture down to 1×1, each the 2×2 average of the one above,
/// laid one after another as the texture upload expects them. Made on the CPU: the software GL makes
/// mipmaps by drawing, which costs the first frame tens of milliseconds per atlas.
/// </summary>
public static class MipChain
{
    /// <summary>The picture followed by its smaller levels; <paramref name="levels"/> counts them all, the picture included.</summary>
    public static byte[] Of(ReadOnlySpan<byte> pixels, int width, int height, out int levels)
    {
        var total = 0;
        levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var chain = new byte[total];
        pixels[..(width * height)].CopyTo(chain);
        var above = 0;
        var at = width * height;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(y * 2, h - 1), y1 = Math.Min(y * 2 + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(x * 2, w - 1), x1 = Math.Min(x * 2 + 1, w - 1);
                    var sum = chain[above + y0 * w + x0] + chain[above + y0 * w + x1] + chain[above + y1 * w + x0] + chain[above + y1 * w + x1];
                    chain[at + y * nw + x] = (byte)((sum + 2) / 4);
                }
            }
            above = at;
            at += nw * nh;
            (w, h) = (nw, nh);
        }
        return chain;
    }
}
