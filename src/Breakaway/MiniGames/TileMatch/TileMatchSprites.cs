using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// The tile board's own pictures for the sprite world, painted once: the slot each tile sits in (its size
/// sets the board's spacing, a little wider than a picture), the panel the board stands on and the veil.
/// </summary>
public sealed class TileMatchSprites
{
    public const float PixelsPerUnit = 100f;
    public const int SlotWidth = 156;
    public const int SlotHeight = 148;
    public const int PanelWidth = 260;
    public const int PanelHeight = 350;

    /// <summary>The panel is a flat card, painted at half the slots' detail: a quarter of the pixels to paint at start-up.</summary>
    public const float PanelPixelsPerUnit = 50f;

    public static readonly Colour SlotFace = Colour.Hex("#F3E3CB");
    public static readonly Colour SlotEdge = Colour.Hex("#E2C9A6");

    private static readonly Lazy<TileMatchSprites> shared = new(() => new TileMatchSprites());

    private TileMatchSprites()
    {
        Slot = PaintSlot();
        Panel = PaintPanel();
        Veil = Sprite.Whole(Texture.FromPixels("tiles_veil", 2, 2, [.. Enumerable.Repeat((byte)255, 16)]), 2f);
    }

    /// <summary>Painted on first use and shared: the pictures never change.</summary>
    public static TileMatchSprites Shared => shared.Value;

    public Sprite Slot { get; }
    public Sprite Panel { get; }

    /// <summary>The panel's size in the sprite world.</summary>
    public static Vector2 PanelSize => new Vector2(PanelWidth, PanelHeight) / PanelPixelsPerUnit;

    /// <summary>A white square one unit across, scaled and tinted to darken the level behind the board.</summary>
    public Sprite Veil { get; }

    private static Sprite PaintSlot()
    {
        const float inset = 8f, radius = 22f, lip = 6f;
        var face = Shape.Box(new(inset), new(SlotWidth - inset, SlotHeight - inset - lip), radius);
        var edge = Shape.Box(new(inset, inset + lip), new(SlotWidth - inset, SlotHeight - inset), radius);
        var texture = new PixelCanvas(SlotWidth, SlotHeight)
            .Fill(edge, SlotEdge)
            .Fill(face, SlotFace)
            .ToTexture("tiles_slot", SlotEdge);
        return Sprite.Whole(texture, PixelsPerUnit);
    }

    private static Sprite PaintPanel()
    {
        const float inset = 2f, radius = 15f, lip = 6f;
        var face = Shape.Box(new(inset), new(PanelWidth - inset, PanelHeight - inset - lip), radius);
        var edge = Shape.Box(new(inset, inset + lip), new(PanelWidth - inset, PanelHeight - inset), radius);
        var texture = new PixelCanvas(PanelWidth, PanelHeight)
            .Chunky(face, edge, Palette.PanelFill, Palette.PanelEdge)
            .ToTexture("tiles_panel", Palette.Outline);
        return Sprite.Whole(texture, PanelPixelsPerUnit);
    }
}
