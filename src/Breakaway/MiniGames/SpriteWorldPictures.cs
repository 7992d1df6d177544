using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames;

/// <summary>The pictures of a sprite-world mini-game's frame, painted under each game's own texture names.</summary>
public static class SpriteWorldPictures
{
    public const float PixelsPerUnit = 100f;

    /// <summary>A white square one unit across, scaled and tinted to darken the course behind the puzzle.</summary>
    public static Sprite Veil(string textureName) =>
        Sprite.Whole(Texture.FromPixels(textureName, 2, 2, [.. Enumerable.Repeat((byte)255, 16)]), 2f);

    /// <summary>The cream card with a darker lip along its bottom that the puzzle sits on.</summary>
    public static Sprite Panel(string textureName)
    {
        const int width = 520, height = 552;
        const float inset = 4f, radius = 30f, lip = 12f;
        var face = Shape.Box(new(inset), new(width - inset, height - inset - lip), radius);
        var edge = Shape.Box(new(inset, inset + lip), new(width - inset, height - inset), radius);
        var texture = new PixelCanvas(width, height)
            .Chunky(face, edge, Palette.PanelFill, Palette.PanelEdge)
            .ToTexture(textureName, Palette.Outline);
        return Sprite.Whole(texture, PixelsPerUnit);
    }
}
