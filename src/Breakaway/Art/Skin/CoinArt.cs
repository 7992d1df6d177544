/*
 * Paints the coin in layers from back to front on a 96 px canvas and wraps the whole picture as a
 * sprite. Each layer covers part of the one before, so the order of the fills matters. Every call
 * paints afresh.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>The coin icon: a thick gold disc with a rim, a raised star and a shine across its face.</summary>
internal static class CoinArt
{
    public static Sprite Coin()
    {
        const int size = 96;
        // Placed 4 px above the middle to leave room for the thickness: the discs span y = 3 to 90
        // before the outline.
        var centre = new Vector2(size / 2f, 44f);
        var rim = Shape.Circle(centre, 41f);
        // The same disc 5 px lower; once the rim is painted over it, only a crescent remains as
        // the coin's edge.
        var thickness = Shape.Circle(centre + new Vector2(0f, 5f), 41f);
        var face = Shape.Circle(centre, 33f);
        var shine = Shape.Box(centre + new Vector2(-40f, -25f), centre + new Vector2(40f, -15f), 5f).Turned(-0.7f);
        var texture = new PixelCanvas(size, size)
            .Fill(rim.Grown(PixelCanvas.OutlineWidth), thickness.Grown(PixelCanvas.OutlineWidth), Palette.Outline)
            .Fill(thickness, Colour.Lerp(Palette.CoinRim, Colour.Black, 0.22f))
            .Fill(rim, Fill.Vertical(Palette.CoinGold, Palette.CoinRim, 10f, 80f))
            .Fill(face, Fill.Vertical(Palette.CoinLight, Palette.CoinGold, 14f, 70f))
            .Fill(Shape.Star(centre + new Vector2(0f, 2.5f), 21f, 10f, 5), Colour.Lerp(Palette.CoinRim, Colour.Black, 0.1f))
            .Fill(Shape.Star(centre, 21f, 10f, 5), Palette.CoinLight)
            .FillWithin(shine, face, Colour.White.WithAlpha(0.45f))
            .ToTexture("skin_coin", Palette.Outline);
        return Sprite.Whole(texture);
    }
}
