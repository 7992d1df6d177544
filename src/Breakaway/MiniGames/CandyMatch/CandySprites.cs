/*
 * Paints the candy board's pictures in code and keeps them as sprites in one lazily made instance.
 * The first read of Shared runs the private constructor, which calls the Paint methods in turn.
 * Each of them builds shapes in pixel coordinates, layers them on a PixelCanvas from back to front
 * and turns the result into a named texture. The sweets and the slot go through ToSprite and so
 * share one scale, while the panel and the veil set their own.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;
using SkinShape = Breakaway.Art.Skin.Shape;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The candy board's pictures, painted once: three sweets that differ in outline as well as colour (a red
/// wrapped sweet, a yellow star, a blue jelly cube), the slot under each cell, the board's panel and the veil.
/// </summary>
public sealed class CandySprites
{
    /// <summary>
    /// A 128-pixel canvas comes out 128 / 108, about 1.19 units across, before any scaling.
    /// </summary>
    public const float PixelsPerUnit = 108f;
    /// <summary>
    /// The sweets' coordinates are written out for this size, with 64 as the middle, so changing it
    /// alone would leave them off centre; the slot follows it.
    /// </summary>
    private const int CandyPixels = 128;

    /// <summary>
    /// The colours come in light and dark pairs, used as the two ends of a vertical fill or, for
    /// the cube, with its face and lip.
    /// </summary>
    public static readonly Colour Cherry = Colour.Hex("#FF3D5A");
    public static readonly Colour CherryDark = Colour.Hex("#C81E45");
    public static readonly Colour Lemon = Colour.Hex("#FFD93D");
    public static readonly Colour LemonDark = Colour.Hex("#F29A1F");
    public static readonly Colour Berry = Colour.Hex("#4FA8FF");
    public static readonly Colour BerryDark = Colour.Hex("#2A5FD6");

    private static readonly Colour Shine = Colour.White.WithAlpha(0.55f);
    private static readonly Lazy<CandySprites> shared = new(() => new CandySprites());

    private CandySprites()
    {
        Wrapped = PaintWrapped();
        Star = PaintStar();
        Cube = PaintCube();
        Slot = PaintSlot();
        Panel = PaintPanel();
        // Two by two pixels of four bytes make the 16 bytes, and 2 pixels at 2 per unit make one
        // unit, so a scale given to the veil is its size in units.
        Veil = Sprite.Whole(Texture.FromPixels("candy_veil", 2, 2, [.. Enumerable.Repeat((byte)255, 16)]), 2f);
    }

    /// <summary>Painted on first use and shared: the pictures never change.</summary>
    public static CandySprites Shared => shared.Value;

    /// <summary>A round red sweet in a twisted wrapper, its ends flaring left and right.</summary>
    public Sprite Wrapped { get; }

    /// <summary>A yellow five-pointed star.</summary>
    public Sprite Star { get; }

    /// <summary>A blue jelly cube with sugar flecks.</summary>
    public Sprite Cube { get; }

    public Sprite Slot { get; }
    public Sprite Panel { get; }

    /// <summary>A white square one unit across, scaled and tinted to darken the course behind the board.</summary>
    public Sprite Veil { get; }

    private static Sprite PaintWrapped()
    {
        // The ends sit 38 pixels either side of the centre and are painted first, so the sweet
        // covers their inner parts.
        var centre = new Vector2(64f, 64f);
        var sweet = SkinShape.Circle(centre, 34f);
        var left = SkinShape.Star(new Vector2(26f, 64f), 28f, 14f, 3).Turned(MathF.PI / 2f);
        var right = SkinShape.Star(new Vector2(102f, 64f), 28f, 14f, 3).Turned(-MathF.PI / 2f);
        var shine = SkinShape.Circle(new Vector2(52f, 50f), 12f);
        var canvas = new PixelCanvas(CandyPixels, CandyPixels)
            .Fill(left.Grown(PixelCanvas.OutlineWidth), right.Grown(PixelCanvas.OutlineWidth), Palette.Outline)
            .Fill(left, right, Fill.Vertical(Colour.Hex("#FF8FA0"), CherryDark, 40f, 90f))
            .Fill(sweet.Grown(PixelCanvas.OutlineWidth), Palette.Outline)
            .Fill(sweet, Fill.Vertical(Cherry, CherryDark, 34f, 98f))
            .FillWithin(shine, sweet, Shine);
        return ToSprite(canvas, "candy_wrapped");
    }

    private static Sprite PaintStar()
    {
        var star = SkinShape.Star(new Vector2(64f, 68f), 56f, 25f, 5);
        var shine = SkinShape.Circle(new Vector2(54f, 52f), 11f);
        // Outline and fill both grow by the same extra pixel, which fattens the star yet leaves
        // the visible rim OutlineWidth wide.
        var canvas = new PixelCanvas(CandyPixels, CandyPixels)
            .Fill(star.Grown(PixelCanvas.OutlineWidth + 1f), Palette.Outline)
            .Fill(star.Grown(1f), Fill.Vertical(Lemon, LemonDark, 20f, 118f))
            .FillWithin(shine, star, Shine);
        return ToSprite(canvas, "candy_star");
    }

    private static Sprite PaintCube()
    {
        var face = SkinShape.Box(new Vector2(22f, 22f), new Vector2(106f, 100f), 18f);
        // The lip is the face moved 8 pixels along y, so a strip of 8 pixels shows beyond it.
        var lip = SkinShape.Box(new Vector2(22f, 30f), new Vector2(106f, 108f), 18f);
        var shine = SkinShape.Box(new Vector2(34f, 30f), new Vector2(70f, 40f), 5f);
        var canvas = new PixelCanvas(CandyPixels, CandyPixels)
            .Chunky(face, lip, Berry, BerryDark)
            .FillWithin(shine, face, Shine);
        // The result of FillWithin is dropped here, so the flecks rely on it painting into the
        // canvas itself.
        foreach (var fleck in new Vector2[] { new(80f, 44f), new(56f, 70f), new(86f, 80f), new(40f, 84f) })
            canvas.FillWithin(SkinShape.Circle(fleck, 3.5f), face, Colour.White.WithAlpha(0.8f));
        return ToSprite(canvas, "candy_cube");
    }

    private static Sprite PaintSlot()
    {
        // A margin of 6 pixels on all sides leaves a slot 116 pixels across.
        var slot = SkinShape.Box(new Vector2(6f, 6f), new Vector2(CandyPixels - 6f, CandyPixels - 6f), 22f);
        var canvas = new PixelCanvas(CandyPixels, CandyPixels).Fill(slot, Palette.PanelEdge.WithAlpha(0.55f));
        return ToSprite(canvas, "candy_slot");
    }

    private static Sprite PaintPanel()
    {
        const int width = 520, height = 552;
        const float inset = 4f, radius = 30f, lip = 12f;
        var face = SkinShape.Box(new(inset), new(width - inset, height - inset - lip), radius);
        // Face and edge are both 532 pixels high (4 to 536 and 16 to 548), the edge showing 12
        // pixels past the face.
        var edge = SkinShape.Box(new(inset, inset + lip), new(width - inset, height - inset), radius);
        var texture = new PixelCanvas(width, height)
            .Chunky(face, edge, Palette.PanelFill, Palette.PanelEdge)
            .ToTexture("candy_panel", Palette.Outline);
        // At 100 pixels per unit the panel measures 5.2 by 5.52 units.
        return Sprite.Whole(texture, 100f);
    }

    private static Sprite ToSprite(PixelCanvas canvas, string name) => Sprite.Whole(canvas.ToTexture(name, Palette.Outline), PixelsPerUnit);
}
