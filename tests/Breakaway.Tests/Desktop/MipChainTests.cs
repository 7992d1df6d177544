/*
 * Checks MipChain.Of, which puts a one-byte-per-pixel picture and its halved levels into one
 * array, largest level first.
 */
using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Tests.Desktop;

/// <summary>The atlas levels made on the CPU for the label fonts' textures.</summary>
public sealed class MipChainTests
{
    /// <summary>
    /// Sides halve rounding down but never below 1, so 3x5 is followed by 1x2 and 1x1: 15 + 2 + 1
    /// bytes.
    /// </summary>
    [Theory]
    [InlineData(1024, 512, 11, 1024 * 512 * 4 / 3 + 1)]
    [InlineData(4, 1, 3, 4 + 2 + 1)]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 5, 3, 15 + 2 + 1)]
    public void Every_level_down_to_one_pixel_follows_the_picture(int width, int height, int levels, int length)
    {
        var chain = MipChain.Of(new byte[width * height], width, height, out var made);
        Assert.Equal(levels, made);
        Assert.Equal(length, chain.Length);
    }

    [Fact]
    public void Each_level_is_the_rounded_average_of_the_two_by_two_pixels_above()
    {
        byte[] picture =
        [
            0, 255, 10, 20,
            255, 0, 30, 41,
        ];
        var chain = MipChain.Of(picture, 4, 2, out _);
        Assert.Equal(picture, chain[..8]);
        // 510 / 4 = 127.5 rounds to 128, and 101 / 4 = 25.25 to 25.
        Assert.Equal([128, 25], chain[8..10]);
        // The last level averages the rounded level above it: (128 + 25) / 2 = 76.5, rounded to
        // 77.
        Assert.Equal(77, chain[10]);
    }
}
