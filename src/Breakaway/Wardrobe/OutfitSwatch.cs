/*
 * Paints a prisoner on a pixel canvas from an outfit's look and returns the result as a sprite.
 * Paint works from back to front, because each later fill covers what is already there: backpack,
 * limbs, torso, stripes, head, hat. The helpers draw on the same canvas, so the order of the calls
 * decides what stays visible.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.Wardrobe;

/// <summary>The little picture on an outfit's tile: the prisoner's outline in the outfit's colours, stripes, hat and backpack.</summary>
public static class OutfitSwatch
{
    /// <summary>
    /// Canvas side; shape coordinates are written for it, with y growing downwards and the figure
    /// centred on x = 64.
    /// </summary>
    private const int Size = 128;
    private static readonly Vector2 Head = new(64f, 30f);

    public static Sprite Paint(Outfit outfit)
    {
        var look = outfit.Look;
        var canvas = new PixelCanvas(Size, Size);
        var body = Shape.Box(new(38f, 48f), new(90f, 94f), 12f);
        // Legs come first, then arms, as the colour choice by index relies on. Each runs a little
        // under the torso (the left arm ends at x = 41, the torso starts at 38), so the torso
        // hides the joins.
        Shape[] limbs =
        [
            Shape.Box(new(40f, 88f), new(62f, 122f), 7f), Shape.Box(new(66f, 88f), new(88f, 122f), 7f),
            Shape.Box(new(23f, 52f), new(41f, 92f), 8f), Shape.Box(new(87f, 52f), new(105f, 92f), 8f),
        ];
        if (look.Backpack is { } pack) Outlined(canvas, Shape.Box(new(80f, 46f), new(112f, 84f), 8f), pack);
        for (var i = 0; i < limbs.Length; i++) Outlined(canvas, limbs[i], i < 2 ? look.Bottom : look.Top);
        Outlined(canvas, body, look.Top);
        if (look.Stripes is { } stripe) Stripes(canvas, body, look.Pattern, stripe);
        Outlined(canvas, Shape.Circle(Head, 18f), look.Skin);
        Hat(canvas, look);
        return Sprite.Whole(canvas.ToTexture($"outfit_{outfit.Id}", Palette.Outline));
    }

    /// <summary>
    /// The grown silhouette goes down first and the shape over it, leaving only a rim of outline
    /// colour.
    /// </summary>
    private static void Outlined(PixelCanvas canvas, Shape shape, Colour colour) =>
        canvas.Fill(shape.Grown(PixelCanvas.OutlineWidth), Palette.Outline).Fill(shape, colour);

    /// <summary>
    /// Bars run from x = 30 to 98, wider than the torso's 38 to 90, and are clipped to it. A
    /// pattern without a case adds nothing.
    /// </summary>
    private static void Stripes(PixelCanvas canvas, Shape body, StripePattern pattern, Colour stripe)
    {
        switch (pattern)
        {
            case StripePattern.Bands:
                foreach (var y in (float[])[66f, 80f]) canvas.FillWithin(Shape.Box(new(30f, y), new(98f, y + 7f), 0f), body, stripe);
                break;
            case StripePattern.Hoops:
                foreach (var y in (float[])[60f, 70f, 80f, 90f]) canvas.FillWithin(Shape.Box(new(30f, y), new(98f, y + 4f), 0f), body, stripe);
                break;
            case StripePattern.Braces:
                foreach (var x in (float[])[46f, 76f]) canvas.FillWithin(Shape.Box(new(x, 40f), new(x + 6f, 100f), 0f), body, stripe);
                canvas.FillWithin(Shape.Box(new(30f, 86f), new(98f, 94f), 0f), body, stripe);
                break;
        }
    }

    /// <summary>
    /// Painted after the head so it overlaps the top of it; headwear without a case leaves the head
    /// bare.
    /// </summary>
    private static void Hat(PixelCanvas canvas, FigureLook look)
    {
        switch (look.Headwear)
        {
            case Headwear.Beanie:
                Outlined(canvas, Shape.Box(new(45f, 10f), new(83f, 30f), 10f), look.HatColour);
                Outlined(canvas, Shape.Circle(new(64f, 9f), 6f), Palette.KerbWhite);
                break;
            case Headwear.StrawHat:
                Outlined(canvas, Shape.Box(new(32f, 18f), new(96f, 25f), 3f), look.HatColour);
                Outlined(canvas, Shape.Box(new(48f, 4f), new(80f, 20f), 5f), look.HatColour);
                canvas.Fill(Shape.Box(new(48f, 14f), new(80f, 18f), 0f), Palette.KerbRed);
                break;
            case Headwear.Crown:
                Outlined(canvas, Shape.Star(new(64f, 11f), 13f, 6f, 5), Palette.BadgeGold);
                Outlined(canvas, Shape.Box(new(50f, 10f), new(78f, 19f), 2f), Palette.BadgeGold);
                break;
        }
    }
}
