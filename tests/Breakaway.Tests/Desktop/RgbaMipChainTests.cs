using Breakaway.Desktop.Rendering;

namespace Breakaway.Tests.Desktop;

/// <summary>The mipmap levels made on the CPU for the game's RGBA pictures.</summary>
public sealed class RgbaMipChainTests
{
    private static byte[] Chain(byte[] picture, int width, int height, out int levels)
    {
        var chain = new byte[RgbaMipChain.Length(width, height, out levels)];
        RgbaMipChain.Fill(picture, width, height, chain);
        return chain;
    }

    [Theory]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 4)]
    [InlineData(3, 5, 3, (15 + 2 + 1) * 4)]
    [InlineData(1, 1, 1, 4)]
    public void Every_level_down_to_one_pixel_follows_the_picture(int width, int height, int levels, int length)
    {
        var picture = Enumerable.Range(0, width * height * 4).Select(i => (byte)i).ToArray();
        var chain = Chain(picture, width, height, out var made);
        Assert.Equal(levels, made);
        Assert.Equal(length, chain.Length);
        Assert.Equal(picture, chain[..picture.Length]);
    }

    [Theory]
    // One solid red pixel among clear black ones stays red, a quarter as solid, rather than going dark.
    [InlineData(new byte[] { 255, 0, 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new byte[] { 255, 0, 0, 64 })]
    // Equally solid pixels average plainly.
    [InlineData(new byte[] { 200, 0, 10, 255, 100, 50, 10, 255, 0, 100, 10, 255, 100, 50, 11, 255 }, new byte[] { 100, 50, 10, 255 })]
    // Wholly clear pixels keep their average colour, so the level below blends toward it and not toward black.
    [InlineData(new byte[] { 255, 255, 255, 0, 255, 255, 255, 0, 255, 255, 255, 0, 251, 255, 255, 0 }, new byte[] { 254, 255, 255, 0 })]
    // Half-clear paint weighs half as much as solid paint.
    [InlineData(new byte[] { 255, 255, 255, 255, 0, 0, 0, 128, 255, 255, 255, 255, 0, 0, 0, 128 }, new byte[] { 170, 170, 170, 192 })]
    public void A_smaller_level_averages_colour_by_how_solid_each_pixel_is(byte[] twoByTwo, byte[] expected)
    {
        var chain = Chain(twoByTwo, 2, 2, out _);
        Assert.Equal(expected, chain[16..20]);
    }
}
