/*
 * Checks the lane dash's soft edge from the formula to the finished texture. Cover gives the
 * paint's share of a texel, Picture stores it as alpha, and Footprint enlarges the plane to make
 * up for the clear margin. TextureCache.HasPartAlpha is tested with them because it decides
 * whether a picture counts as soft-edged.
 */
using Breakaway.Art.Props;
using Breakaway.Desktop.Rendering;

namespace Breakaway.Tests.Art.Props;

public sealed class LaneDashTests
{
    /// <summary>
    /// Cover rises linearly from 0 at one texel outside the edge to 1 at one texel inside, and is
    /// clamped beyond: -0.5 gives (-0.5 + 1) / 2 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(-0.5f, 0.25f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void Paint_fades_out_over_two_texels_centred_on_its_edge(float inside, float cover) =>
        Assert.Equal(cover, LaneDash.Cover(inside), 4);

    [Fact]
    public void The_picture_is_solid_inside_clear_round_its_margin_and_soft_between()
    {
        var picture = LaneDash.Picture;
        var pixels = picture.Pixels!;
        // Four bytes a pixel, row by row, with alpha last.
        byte Alpha(int column, int row) => pixels[(row * picture.Width + column) * 4 + 3];

        Assert.Equal(255, Alpha(picture.Width / 2, picture.Height / 2));
        Assert.Equal(0, Alpha(0, picture.Height / 2));
        Assert.Equal(0, Alpha(picture.Width / 2, 0));
        Assert.Equal(0, Alpha(picture.Width / 2, picture.Height - 1));
        // The rows either side of the paint's edge are part-covered, so the window blends it.
        Assert.Equal(191, Alpha(picture.Width / 2, LaneDash.SideMargin));
        Assert.Equal(64, Alpha(picture.Width / 2, LaneDash.SideMargin - 1));
        Assert.True(TextureCache.HasPartAlpha(pixels));
        // Red stays full even where the texel is clear, so blending at the edge does not darken
        // the paint.
        Assert.All(Enumerable.Range(0, pixels.Length / 4), i => Assert.Equal(255, pixels[i * 4]));
    }

    [Fact]
    public void The_plane_is_larger_than_the_paint_by_the_clear_margin_so_the_paint_keeps_its_size()
    {
        var scale = LaneDash.Footprint(2.4f, 0.16f);
        // Plane length times the painted share of the texture must give back the 2.4 asked for.
        Assert.Equal(2.4f, scale.X * (LaneDash.Along - 2 * LaneDash.EndMargin) / LaneDash.Along, 4);
        Assert.Equal(0.16f, scale.Z * (LaneDash.Across - 2 * LaneDash.SideMargin) / LaneDash.Across, 4);
        Assert.Equal(1f, scale.Y);
    }

    /// <summary>
    /// Only alpha from 1 to 254 counts; fully clear, fully solid and mid-grey colour bytes do not.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 9, 9, 9, 255, 9, 9, 9, 0 }, false)]
    [InlineData(new byte[] { 9, 9, 9, 255, 9, 9, 9, 254 }, true)]
    [InlineData(new byte[] { 9, 9, 9, 1 }, true)]
    [InlineData(new byte[] { 128, 128, 128, 255 }, false)]
    public void Only_a_part_clear_pixel_makes_a_picture_soft_edged(byte[] pixels, bool soft) =>
        Assert.Equal(soft, TextureCache.HasPartAlpha(pixels));
}
