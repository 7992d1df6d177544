/*
 * Compares the distance field made from a coverage picture with exact geometry, using a disc
 * because its edge distance is known at every point. Disc draws the input, the first theory checks
 * size and values of the output, and the other tests cover a blank picture and refused arguments.
 */
using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Tests.Desktop;

public sealed class UiDistanceFieldTests
{
    private static byte[] Disc(int size, float radius)
    {
        var pixels = new byte[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - size / 2f;
                var dy = y + 0.5f - size / 2f;
                pixels[y * size + x] = dx * dx + dy * dy <= radius * radius ? (byte)255 : (byte)0;
            }
        }
        return pixels;
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(4, 8)]
    public void Values_follow_the_distance_from_a_discs_edge(int factor, int spread)
    {
        const int size = 96;
        const float radius = 30f;
        var field = DistanceField.FromCoverage(Disc(size, radius), size, size, factor, spread, out var w, out var h);
        // The spread adds a margin of output pixels on both sides: 96 / 4 + 2 * 8 = 40 in the
        // second case.
        Assert.Equal(size / factor + 2 * spread, w);
        Assert.Equal(w, h);
        Assert.Equal(w * h, field.Length);

        var worst = 0f;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // The output pixel's centre in the input picture's pixels.
                var cx = (x - spread + 0.5f) * factor - size / 2f;
                var cy = (y - spread + 0.5f) * factor - size / 2f;
                // Positive inside the disc and negative outside, divided by the factor to count in
                // output pixels. With factor 4 and spread 8 the disc's centre gives 30 / 4 = 7.5,
                // so about 0.97 * 255 = 247 is expected there.
                var inside = (radius - MathF.Sqrt(cx * cx + cy * cy)) / factor;
                var expected = Math.Clamp(0.5f + inside / (2f * spread), 0f, 1f) * 255f;
                worst = MathF.Max(worst, MathF.Abs(field[y * w + x] - expected));
            }
        }
        // Within about one input pixel of the true distance.
        Assert.True(worst <= 255f / (2f * spread * factor) + 2f, $"largest error {worst} of 255");
    }

    [Fact]
    public void An_empty_picture_is_outside_everywhere()
    {
        var field = DistanceField.FromCoverage(new byte[16], 4, 4, 1, 2, out _, out _);
        Assert.All(field, v => Assert.Equal(0, v));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 0)]
    public void Refuses_a_factor_or_spread_below_one(int factor, int spread) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DistanceField.FromCoverage(new byte[16], 4, 4, factor, spread, out _, out _));
}
