/*
 * Checks how Letterbox.Fit places a 9:16 view in a window, and how points travel between window
 * pixels and that view.
 */
using System.Numerics;
using Breakaway.Desktop;

namespace Breakaway.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// For 1920x1080 the width is 1080 * 9 / 16 = 607.5, rounded to 608, and the bar at the left is
    /// (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(960, 960, 210, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Fits_the_largest_centred_9_16_view(int windowW, int windowH, int x, int y, int w, int h) =>
        Assert.Equal(new Letterbox(x, y, w, h), Letterbox.Fit(windowW, windowH));

    [Fact]
    public void Window_pixels_map_to_screen_points_from_the_views_corner_and_back()
    {
        var box = Letterbox.Fit(960, 960);
        Assert.Equal(Vector2.Zero, box.WindowToView(new Vector2(210, 0)));
        Assert.Equal(new Vector2(270, 480), box.WindowToView(new Vector2(480, 480)));
        // Points in the bars are not clamped: 200 - 210 gives -10.
        Assert.Equal(new Vector2(-10, 5), box.WindowToView(new Vector2(200, 5)));
        Assert.Equal(new Vector2(480, 480), box.ViewToWindow(box.WindowToView(new Vector2(480, 480))));
        Assert.True(box.Contains(new Vector2(210, 0)));
        Assert.False(box.Contains(new Vector2(209, 0)));
        // The right edge is exclusive: 210 + 540 = 750 is already outside.
        Assert.False(box.Contains(new Vector2(750, 500)));
    }
}
