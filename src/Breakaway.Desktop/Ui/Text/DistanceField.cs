namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// Signed distance fields from coverage pictures: an exact Euclidean distance transform of the picture
/// (inside is coverage of at least half), sampled down by a whole factor. Values are bytes, 128 on the
/// edge, growing inside, and reach 0 or 255 at <c>spread</c> output pixels from it.
/// </summary>
public static class DistanceField
{
    private const float Far = 1e20f;

    /// <summary>
    /// The field of a <paramref name="width"/> × <paramref name="height"/> coverage picture (rows from the top),
    /// <paramref name="factor"/> times smaller and padded by <paramref name="spread"/> output pixels on every side.
    /// </summary>
    public static byte[] FromCoverage(ReadOnlySpan<byte> coverage, int width, int height, int factor, int spread, out int outWidth, out int outHeight)
    {
        if (factor < 1) throw new ArgumentOutOfRangeException(nameof(factor), $"The down-sampling factor must be at least 1, got {factor}.");
        if (spread < 1) throw new ArgumentOutOfRangeException(nameof(spread), $"The spread must be at least 1 pixel, got {spread}.");
        if (coverage.Length < width * height) throw new ArgumentException($"A {width}×{height} picture needs {width * height} bytes, got {coverage.Length}.", nameof(coverage));

        outWidth = (width + factor - 1) / factor + 2 * spread;
        outHeight = (height + factor - 1) / factor + 2 * spread;
        var pad = spread * factor;
        int w = outWidth * factor, h = outHeight * factor;
        var toInside = new float[w * h];
        var toOutside = new float[w * h];
        for (var y = 0; y < h; y++)
        {
            var sy = y - pad;
            for (var x = 0; x < w; x++)
            {
                var sx = x - pad;
                var inside = sx >= 0 && sy >= 0 && sx < width && sy < height && coverage[sy * width + sx] >= 128;
                toInside[y * w + x] = inside ? 0f : Far;
                toOutside[y * w + x] = inside ? Far : 0f;
            }
        }
        Transform(toInside, w, h);
        Transform(toOutside, w, h);

        var field = new byte[outWidth * outHeight];
        var half = factor / 2;
        var scale = 1f / (factor * 2f * spread);
        for (var y = 0; y < outHeight; y++)
        {
            for (var x = 0; x < outWidth; x++)
            {
                var i = (y * factor + half) * w + x * factor + half;
                // Distances are from pixel centre to pixel centre; the edge lies half a pixel between them.
                var signed = toOutside[i] > 0f ? MathF.Sqrt(toOutside[i]) - 0.5f : 0.5f - MathF.Sqrt(toInside[i]);
                var value = 0.5f + signed * scale;
                field[y * outWidth + x] = (byte)Math.Clamp(MathF.Round(value * 255f), 0f, 255f);
            }
        }
        return field;
    }

    // Squared distances in place, rows then columns (the separable lower-envelope method).
    private static void Transform(float[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var line = new float[size];
        var result = new float[size];
        var hull = new int[size];
        var bounds = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++) line[y] = grid[y * width + x];
            Envelope(line, result, hull, bounds, height);
            for (var y = 0; y < height; y++) grid[y * width + x] = result[y];
        }
        for (var y = 0; y < height; y++)
        {
            var row = grid.AsSpan(y * width, width);
            row.CopyTo(line);
            Envelope(line, result, hull, bounds, width);
            result.AsSpan(0, width).CopyTo(row);
        }
    }

    private static void Envelope(float[] f, float[] d, int[] v, float[] z, int n)
    {
        var k = 0;
        v[0] = 0;
        z[0] = -Far;
        z[1] = Far;
        for (var q = 1; q < n; q++)
        {
            var s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = Far;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            var dq = q - v[k];
            d[q] = dq * dq + f[v[k]];
        }
    }

    private static float Intersection(float[] f, int q, int p) =>
        (f[q] + (float)q * q - (f[p] + (float)p * p)) / (2f * (q - p));
}
