using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>Panels and buttons: rounded, outlined, standing on a darker lower edge.</summary>
internal static class PanelArt
{
    private static readonly Colour Gloss = Colour.White.WithAlpha(0.38f);

    /// <summary>The dialog and card panel: 128 px square, nine-sliced.</summary>
    public static SlicedSprite Panel()
    {
        const int size = 128;
        const float inset = 4f, radius = 28f, lip = 10f;
        var face = Shape.Box(new(inset), new(size - inset, size - inset - lip), radius);
        var edge = Shape.Box(new(inset, inset + lip), new(size - inset), radius);
        var texture = new PixelCanvas(size, size)
            .Chunky(face, edge, Palette.PanelFill, Palette.PanelEdge)
            .ToTexture("skin_panel", Palette.Outline);
        // Borders reach past the corners' curves; the lower one past the face's curve above the lip.
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(36, 36, 36, 44));
    }

    /// <summary>A wide pill button, 160 × 96 px with a glossy top, nine-sliced to any width.</summary>
    public static SlicedSprite Pill(ButtonColour colour)
    {
        const int width = 160, height = 96;
        const float inset = 4f, radius = 34f, lip = 12f;
        var (faceColour, edgeColour) = Colours(colour);
        var face = Shape.Box(new(inset), new(width - inset, height - inset - lip), radius);
        var edge = Shape.Box(new(inset, inset + lip), new(width - inset, height - inset), radius);
        var gloss = Shape.Box(new(22f, 10f), new(width - 22f, 27f), 8.5f);
        var texture = new PixelCanvas(width, height)
            .Chunky(face, edge, faceColour, edgeColour)
            .FillWithin(gloss, face, Gloss)
            .ToTexture($"skin_pill_{Name(colour)}", Palette.Outline);
        return new SlicedSprite(Sprite.Whole(texture), new NineSlice(40, 40, 40, 50));
    }

    /// <summary>A round icon button, 112 px, its icon drawn on top by the UI.</summary>
    public static Sprite Round(ButtonColour colour)
    {
        const int size = 112;
        const float radius = 46f, lip = 10f;
        var (faceColour, edgeColour) = Colours(colour);
        var face = Shape.Circle(new(size / 2f, 4f + radius), radius);
        var edge = Shape.Circle(new(size / 2f, 4f + radius + lip), radius);
        var gloss = Shape.Box(new(28f, 12f), new(size - 28f, 30f), 9f);
        var texture = new PixelCanvas(size, size)
            .Chunky(face, edge, faceColour, edgeColour)
            .FillWithin(gloss, face, Gloss)
            .ToTexture($"skin_round_{Name(colour)}", Palette.Outline);
        return Sprite.Whole(texture);
    }

    private static (Colour Face, Colour Edge) Colours(ButtonColour colour) => colour switch
    {
        ButtonColour.Green => (Palette.ButtonGreen, Palette.ButtonGreenEdge),
        ButtonColour.Orange => (Palette.ButtonOrange, Palette.ButtonOrangeEdge),
        ButtonColour.Red => (Palette.ButtonRed, Palette.ButtonRedEdge),
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "There is no such button colour."),
    };

    private static string Name(ButtonColour colour) => colour.ToString().ToLowerInvariant();
}
