using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>
/// The level progress bar and the countdown bar: each a track (or frame) and a fill of the same size,
/// so the fill drawn nine-sliced over the track at a fraction of its width lines up with its inside.
/// </summary>
internal static class BarArt
{
    private static readonly Shape ProgressInside = Shape.Box(new(4f, 5f), new(92f, 31f), 9f);
    private static readonly Shape CountdownInside = Shape.Box(new(6f), new(154f, 42f), 9f);

    /// <summary>The progress track: a dark, outlined rounded bar, 96 × 36 px.</summary>
    public static SlicedSprite ProgressTrack()
    {
        var texture = new PixelCanvas(96, 36)
            .Fill(Shape.Box(new(1f, 2f), new(95f, 34f), 12f), Palette.Outline)
            .Fill(ProgressInside, Palette.ProgressTrack)
            .ToTexture("skin_progress_track", Palette.Outline);
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(16, 15, 16, 15));
    }

    /// <summary>The progress fill in the progress colour with a light band along its top.</summary>
    public static SlicedSprite ProgressFill()
    {
        var band = Shape.Box(new(10f, 8f), new(86f, 14f), 3f);
        var texture = new PixelCanvas(96, 36)
            .Fill(ProgressInside, Palette.ProgressFill)
            .FillWithin(band, ProgressInside, Palette.ProgressFillLight.WithAlpha(0.85f))
            .ToTexture("skin_progress_fill", Palette.ProgressFill);
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(16, 15, 16, 15));
    }

    /// <summary>The countdown frame: 160 × 48 px, a dark outlined trough.</summary>
    public static SlicedSprite CountdownFrame()
    {
        var texture = new PixelCanvas(160, 48)
            .Fill(Shape.Box(new(1f), new(159f, 47f), 14f), Palette.CountdownFrame)
            .Fill(Shape.Box(new(5f), new(155f, 43f), 10f), Palette.CountdownTrack)
            .ToTexture("skin_countdown_frame", Palette.CountdownFrame);
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(18, 16, 18, 16));
    }

    /// <summary>
    /// The countdown fill, in greys to be tinted by the bar's colour (it shifts from full to low as time
    /// runs out): an 86 % body so that the white band along its top can still brighten the tint, and a
    /// darker strip along its bottom for roundness.
    /// </summary>
    public static SlicedSprite CountdownFill()
    {
        var band = Shape.Box(new(12f, 9f), new(148f, 16f), 3.5f);
        var shade = Shape.Box(new(0f, 34f), new(160f, 48f), 0f);
        var body = new Colour(0.86f, 0.86f, 0.86f);
        var texture = new PixelCanvas(160, 48)
            .Fill(CountdownInside, body)
            .FillWithin(band, CountdownInside, Colour.White.WithAlpha(0.9f))
            .FillWithin(shade, CountdownInside, new Colour(0.55f, 0.55f, 0.55f, 0.6f))
            .ToTexture("skin_countdown_fill", body);
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(18, 16, 18, 16));
    }
}
