using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Desktop.Ui.Text;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// Draws a <see cref="UiText"/>: its cached layout mapped onto the element's quad (so labels turn, squash and
/// scale with their element), glyphs from the role's distance-field font, the outline first as a widened
/// pass in the outline colour, then the text.
/// </summary>
internal sealed class LabelDrawer(UiQuadWriter quads, SdfFontLibrary fonts, LabelCache cache)
{
    // Text smaller than this on screen is not readable and not drawn.
    private const float SmallestPixels = 2f;

    // How far an outline may reach into the field's spread, which ends at half a field unit.
    private const float LargestShift = 0.45f;

    public void Draw(in UiDrawItem item, UiText label, long frame)
    {
        var text = label.Text;
        var colour = ScreenCanvas.ToColor(item.Colour);
        if (string.IsNullOrEmpty(text) || colour.A == 0 || label.FontSize * item.PixelScale < SmallestPixels) return;
        if (fonts.For(label.Font) is not { } font) return;
        // A label without a rectangle has no box (the UI model has said so once); it shows nothing.
        if (label.GetComponent<UiRect>() is not { } rect) return;
        var box = rect.ActualSize;
        if (box.X <= 0f || box.Y <= 0f) return;

        var layout = cache.Get(label, font.Data, box, frame);
        var quad = item.DrawQuad;
        var across = (quad.TopRight - quad.TopLeft) / box.X;
        var down = (quad.BottomLeft - quad.TopLeft) / box.Y;
        var unitsPerAtlasPixel = label.FontSize / font.Data.BaseSize;
        quads.Use(font.Texture.Id);

        if (label.OutlineWidth > 0f && label.OutlineColour.A > 0f)
        {
            var shift = MathF.Min(LargestShift, label.OutlineWidth / unitsPerAtlasPixel / (2f * font.Data.Spread));
            UiQuadWriter.Colour(ScreenCanvas.ToColor(Outline(label, item.Colour)));
            UiQuadWriter.Mode(field: true, shift);
            Glyphs(layout, font, quad.TopLeft, across, down, unitsPerAtlasPixel);
        }
        UiQuadWriter.Colour(colour);
        UiQuadWriter.Mode(field: true);
        Glyphs(layout, font, quad.TopLeft, across, down, unitsPerAtlasPixel);
    }

    // The outline takes the label's fade and the button tints the label is under.
    private static Colour Outline(UiText label, Colour drawn)
    {
        var own = label.Colour;
        static float Ratio(float shown, float set) => set > 1e-4f ? Math.Clamp(shown / set, 0f, 1f) : 1f;
        var outline = label.OutlineColour;
        return new Colour(outline.R * Ratio(drawn.R, own.R), outline.G * Ratio(drawn.G, own.G), outline.B * Ratio(drawn.B, own.B), outline.A * drawn.A);
    }

    private static void Glyphs(TextLayout layout, SdfFont font, Vector2 origin, Vector2 across, Vector2 down, float k)
    {
        var data = font.Data;
        var atlas = new Vector2(data.AtlasWidth, data.AtlasHeight);
        foreach (var placed in layout.Glyphs)
        {
            ref readonly var g = ref data.Glyph(placed.Character);
            if (g.IsBlank) continue;
            var x = placed.X + g.OffsetX * k;
            var y = placed.Y + g.OffsetY * k;
            var topLeft = origin + across * x + down * y;
            var cell = new Vector2(g.CellX, g.CellY);
            var size = new Vector2(g.CellWidth, g.CellHeight);
            UiQuadWriter.Quad(topLeft, topLeft + across * (size.X * k), topLeft + down * (size.Y * k), cell / atlas, (cell + size) / atlas);
        }
    }
}
