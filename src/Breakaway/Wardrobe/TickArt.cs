/*
 * Paints the tick sprite in code by filling layers on a small canvas, each over the one before;
 * WardrobeTemplate calls Paint lazily and shares the result between tiles.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.Wardrobe;

/// <summary>The green tick an owned outfit's tile shows in place of its price.</summary>
public static class TickArt
{
    public const string TextureName = "wardrobe_tick";

    public static Sprite Paint()
    {
        const int size = 64;
        // Radius 27 around the centre at 32 leaves 5 pixels on each side for the outline, which is
        // filled first so that only its rim shows.
        var disc = Shape.Circle(new(size / 2f), 27f);
        var shortArm = Shape.Box(new(15f, 31f), new(33f, 39f), 3f).Turned(0.8f);
        var longArm = Shape.Box(new(24f, 28f), new(52f, 36f), 3f).Turned(-0.85f);
        var texture = new PixelCanvas(size, size)
            .Fill(disc.Grown(PixelCanvas.OutlineWidth), Palette.Outline)
            .Fill(disc, Palette.ButtonGreen)
            .Fill(shortArm, longArm, Palette.TextWhite)
            .ToTexture(TextureName, Palette.Outline);
        return Sprite.Whole(texture);
    }
}
