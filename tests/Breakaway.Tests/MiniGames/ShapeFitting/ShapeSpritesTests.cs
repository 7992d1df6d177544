/*
 * Checks the shape fitting's shared sprites pixel by pixel through their alpha values. Pieces and
 * targets are parallel lists, so index k means the same shape in both, in ShapeOutlines.Names and
 * in PixelDistance.
 */
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.ShapeFitting;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

public class ShapeSpritesTests
{
    private static readonly ShapeSprites Sprites = ShapeSprites.Shared;

    [Fact]
    public void Each_outline_covers_its_own_piece_and_fits_it_better_than_any_other_piece()
    {
        for (var k = 0; k < Sprites.Targets.Count; k++)
        {
            // The low threshold takes in the outline's faint inside as well as its stroke, so a
            // hollow target can be compared with a filled piece.
            var outline = Mask(Sprites.Targets[k], minAlpha: 20);
            var fits = Sprites.Pieces.Select(p => Overlap(outline, Mask(p, minAlpha: 128))).ToArray();
            Assert.True(fits[k] > 0.9, $"outline {ShapeOutlines.Names[k]} covers its piece only {fits[k]:0.00}");
            Assert.Equal(k, Array.IndexOf(fits, fits.Max()));
        }
    }

    [Fact]
    public void Every_piece_is_a_filled_silhouette_and_every_target_is_hollow_inside_a_solid_stroke()
    {
        for (var k = 0; k < Sprites.Pieces.Count; k++)
        {
            var centre = CentreInside(k);
            Assert.Equal(255, Alpha(Sprites.Pieces[k], centre.X, centre.Y));
            Assert.InRange(Alpha(Sprites.Targets[k], centre.X, centre.Y), 1, 80);
            Assert.All(Edges(), p => Assert.Equal(0, Alpha(Sprites.Pieces[k], p.X, p.Y)));
            Assert.All(Edges(), p => Assert.Equal(0, Alpha(Sprites.Targets[k], p.X, p.Y)));
        }
    }

    [Fact]
    public void A_piece_is_large_enough_to_grab_with_a_mouse()
    {
        // About 150 pixels across on the default 540 by 960 view.
        var pixels = Sprites.Pieces[0].WorldSize.Y / (2f * SpriteCamera.HalfHeight) * 960f;
        // The view is twice HalfHeight world units tall, so the piece's share of that height times
        // 960 gives its height in pixels.
        Assert.InRange(pixels, 130f, 200f);
    }

    // A pixel well inside shape k, found from its own geometry (the moon's middle is outside it).
    private static (int X, int Y) CentreInside(int k)
    {
        var best = (X: 0, Y: 0, D: float.MaxValue);
        for (var y = 0; y < ShapeSprites.Size; y += 4)
        for (var x = 0; x < ShapeSprites.Size; x += 4)
        {
            // The smallest distance marks the point deepest inside the shape. Looking at each
            // fourth pixel is enough, because only some point well inside is needed.
            var d = ShapeSprites.PixelDistance(k, x, y);
            if (d < best.D) best = (x, y, d);
        }
        return (best.X, best.Y);
    }

    private static IEnumerable<(int X, int Y)> Edges()
    {
        var last = ShapeSprites.Size - 1;
        for (var i = 0; i < ShapeSprites.Size; i++)
        {
            yield return (i, 0);
            yield return (i, last);
            yield return (0, i);
            yield return (last, i);
        }
    }

    /// <summary>
    /// Pixels lie row by row in four bytes with alpha last: in a texture 8 wide, pixel (2, 1) has
    /// its alpha at (1 * 8 + 2) * 4 + 3 = 43.
    /// </summary>
    private static int Alpha(Sprite sprite, int x, int y) => sprite.Texture.Pixels![(y * sprite.Texture.Width + x) * 4 + 3];

    private static bool[] Mask(Sprite sprite, int minAlpha)
    {
        var pixels = sprite.Texture.Pixels!;
        return [.. Enumerable.Range(0, pixels.Length / 4).Select(i => pixels[i * 4 + 3] >= minAlpha)];
    }

    /// <summary>Shared pixels over the pixels in either: 1 for the same silhouette.</summary>
    private static double Overlap(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] && b[i]) both++;
            if (a[i] || b[i]) either++;
        }
        // The cast avoids integer division, which would turn each partial overlap into 0. At least
        // one mask must have a pixel set, and both must come from textures of equal size.
        return both / (double)either;
    }
}
