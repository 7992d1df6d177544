using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.UI;
using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// Draws a <see cref="UiImage"/> into its quad as the window sees it: the sprite (nine-sliced when it has a
/// border, kept in proportion when asked) or a plain panel with rounded corners, tinted, and cut to its fill
/// amount from the left. A nine-sliced fill is laid out over the filled part, so a bar keeps its rounded end.
/// </summary>
internal sealed class ImageDrawer(UiQuadWriter quads, TextureCache textures, CornerField corners)
{
    // Canvas units are reference pixels; a sprite of this many pixels per unit maps one of its pixels to one of them.
    private const float ReferencePixelsPerUnit = 100f;

    public void Draw(in UiDrawItem item, UiImage image)
    {
        var colour = ScreenCanvas.ToColor(item.Colour);
        var fill = image.FillAmount;
        if (colour.A == 0 || fill <= 0f) return;
        var quad = item.DrawQuad;
        var sprite = image.Sprite;
        if (sprite is not null && image.PreserveAspect && sprite.Height > 0f) quad = quad.Fit(sprite.Width / sprite.Height);
        var shown = fill < 1f ? quad.LeftPart(fill) : quad;
        UiQuadWriter.Colour(colour);

        if (sprite is null)
        {
            var radius = MathF.Min(image.CornerRadius * item.PixelScale, MathF.Min(shown.Width, shown.Height) * 0.5f);
            if (radius < 0.5f)
            {
                quads.Use(textures.White.Id);
                UiQuadWriter.Mode(field: false);
                UiQuadWriter.Quad(shown.TopLeft, shown.TopRight, shown.BottomLeft, Vector2.Zero, Vector2.One);
                return;
            }
            quads.Use(corners.Texture.Id);
            UiQuadWriter.Mode(field: true);
            NineSlice(shown, new Vector4(radius), Vector2.Zero, Vector2.One, new Vector4(0.5f));
            return;
        }

        var texture = sprite.Texture;
        quads.Use(textures.Get(texture).Id);
        UiQuadWriter.Mode(field: false);
        var uv0 = new Vector2(sprite.X / texture.Width, sprite.Y / texture.Height);
        var uv1 = new Vector2((sprite.X + sprite.Width) / texture.Width, (sprite.Y + sprite.Height) / texture.Height);
        var border = image.Border;
        if (border.IsNone || sprite.Width <= 0f || sprite.Height <= 0f)
        {
            if (fill < 1f) uv1.X = uv0.X + (uv1.X - uv0.X) * fill;
            UiQuadWriter.Quad(shown.TopLeft, shown.TopRight, shown.BottomLeft, uv0, uv1);
            return;
        }
        var toPixels = ReferencePixelsPerUnit / sprite.PixelsPerUnit * item.PixelScale;
        var drawn = new Vector4(border.Left, border.Top, border.Right, border.Bottom) * toPixels;
        var fractions = new Vector4(border.Left / sprite.Width, border.Top / sprite.Height, border.Right / sprite.Width, border.Bottom / sprite.Height);
        NineSlice(shown, drawn, uv0, uv1, fractions);
    }

    /// <summary>Borders are (left, top, right, bottom): drawn sizes in pixels and fractions of the picture.</summary>
    private static void NineSlice(in ScreenQuad quad, Vector4 drawn, Vector2 uv0, Vector2 uv1, Vector4 fractions)
    {
        var across = SliceStops.For(quad.Width, drawn.X, drawn.Z, uv0.X, uv1.X, fractions.X, fractions.Z);
        var down = SliceStops.For(quad.Height, drawn.Y, drawn.W, uv0.Y, uv1.Y, fractions.Y, fractions.W);
        var origin = quad.TopLeft;
        var x = quad.TopRight - origin;
        var y = quad.BottomLeft - origin;
        for (var row = 0; row < 3; row++)
        {
            float top = down.Position(row), bottom = down.Position(row + 1);
            if (bottom <= top) continue;
            for (var column = 0; column < 3; column++)
            {
                float left = across.Position(column), right = across.Position(column + 1);
                if (right <= left) continue;
                var topLeft = origin + x * left + y * top;
                UiQuadWriter.Quad(topLeft, origin + x * right + y * top, origin + x * left + y * bottom,
                    new Vector2(across.Texture(column), down.Texture(row)), new Vector2(across.Texture(column + 1), down.Texture(row + 1)));
            }
        }
    }
}
