using Breakaway.Desktop.Ui;

namespace Breakaway.Tests.Desktop;

public sealed class UiSliceStopsTests
{
    [Theory]
    // A 200 px panel with 20 px borders from a picture whose borders are a quarter of it each.
    [InlineData(200f, 20f, 20f, 0.1f, 0.9f)]
    // Uneven borders keep their own sizes.
    [InlineData(200f, 20f, 50f, 0.1f, 0.75f)]
    // Shorter than both borders: they shrink in proportion and meet.
    [InlineData(30f, 20f, 40f, 1f / 3f, 1f / 3f)]
    [InlineData(20f, 20f, 20f, 0.5f, 0.5f)]
    public void Borders_keep_their_drawn_size_until_the_length_cannot_hold_them(float length, float start, float end, float p1, float p2)
    {
        var stops = SliceStops.For(length, start, end, 0f, 1f, 0.25f, 0.25f);
        Assert.Equal(p1, stops.P1, 4);
        Assert.Equal(p2, stops.P2, 4);
        Assert.True(stops.P1 <= stops.P2);
        Assert.Equal(0.25f, stops.T1, 4);
        Assert.Equal(0.75f, stops.T2, 4);
    }

    [Fact]
    public void Texture_stops_lie_inside_the_sprite_region()
    {
        // A sprite taking u 0.5..0.75 of its sheet, with borders of 10 % and 30 % of its width.
        var stops = SliceStops.For(100f, 10f, 10f, 0.5f, 0.75f, 0.1f, 0.3f);
        Assert.Equal([0.5f, 0.525f, 0.675f, 0.75f], Enumerable.Range(0, 4).Select(i => MathF.Round(stops.Texture(i), 4)));
        Assert.Equal([0f, 0.1f, 0.9f, 1f], Enumerable.Range(0, 4).Select(i => MathF.Round(stops.Position(i), 4)));
    }

    [Fact]
    public void Nothing_is_drawn_along_no_length()
    {
        var stops = SliceStops.For(0f, 10f, 10f, 0f, 1f, 0.2f, 0.2f);
        Assert.Equal(0f, stops.P1);
        Assert.Equal(0f, stops.P2);
    }
}
