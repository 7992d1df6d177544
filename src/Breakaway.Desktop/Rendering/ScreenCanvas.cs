using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Text;
using Breakaway.Host.Rendering;
using Raylib_cs;
using HostTexture = Breakaway.Host.Rendering.Texture;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// What screen layers draw with, in game screen points (origin top-left of the view, y down):
/// filled and rounded rectangles, pictures and text in the game's TTF font. Nothing here allocates per call.
/// </summary>
[SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Layers draw only through the canvas they are handed for the frame; a drawing call that happens to need no cache stays an instance call like the rest.")]
public sealed class ScreenCanvas
{
    private readonly FontCache fonts;
    private readonly TextureCache textures;
    private byte[] utf8 = new byte[256];

    internal ScreenCanvas(FontCache fonts, TextureCache textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>The view's size in screen points.</summary>
    public Vector2 Size { get; internal set; }

    public void Rectangle(Vector2 position, Vector2 size, Colour colour) =>
        Raylib.DrawRectangleV(position, size, ToColor(colour));

    public void VerticalGradient(Vector2 position, Vector2 size, Colour top, Colour bottom) =>
        Raylib.DrawRectangleGradientV((int)position.X, (int)position.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y), ToColor(top), ToColor(bottom));

    /// <summary>A rectangle whose corners are rounded by <paramref name="radius"/> points.</summary>
    public void Panel(Vector2 position, Vector2 size, float radius, Colour colour)
    {
        var shortest = MathF.Min(size.X, size.Y);
        if (shortest <= 0f) return;
        var roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        var segments = Math.Clamp((int)(radius / 2f), 4, 16);
        Raylib.DrawRectangleRounded(new Rectangle(position, size), roundness, segments, ToColor(colour));
    }

    /// <summary>A picture stretched over a rectangle, turned by <paramref name="degrees"/> about its centre.</summary>
    public void Image(HostTexture texture, Vector2 position, Vector2 size, Colour tint, float degrees = 0f)
    {
        var gpu = textures.Get(texture);
        var source = new Rectangle(0, 0, gpu.Width, gpu.Height);
        var half = size * 0.5f;
        Raylib.DrawTexturePro(gpu, source, new Rectangle(position + half, size), half, degrees, ToColor(tint));
    }

    /// <summary>Text with its top-left corner at <paramref name="position"/>, <paramref name="size"/> points tall.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Colour colour)
    {
        var font = fonts.At(size);
        Encode(text);
        unsafe
        {
            fixed (byte* bytes = utf8)
                Raylib.DrawTextEx(font, (sbyte*)bytes, Snap(position), font.BaseSize, Spacing(size), ToColor(colour));
        }
    }

    /// <summary>Width and height of <paramref name="text"/> at <paramref name="size"/> points.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size)
    {
        var font = fonts.At(size);
        Encode(text);
        unsafe
        {
            fixed (byte* bytes = utf8)
                return Raylib.MeasureTextEx(font, (sbyte*)bytes, font.BaseSize, Spacing(size));
        }
    }

    /// <summary>Text centred on a point.</summary>
    public void TextCentred(ReadOnlySpan<char> text, Vector2 centre, float size, Colour colour) =>
        Text(text, centre - Measure(text, size) * 0.5f, size, colour);

    internal static Color ToColor(Colour c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0f, 255f),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0f, 255f));

    private static float Spacing(float size) => MathF.Max(0f, size * 0.02f);

    // Glyphs drawn on whole pixels stay sharp.
    private static Vector2 Snap(Vector2 p) => new(MathF.Round(p.X), MathF.Round(p.Y));

    private void Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (utf8.Length < needed) utf8 = new byte[Math.Max(needed, utf8.Length * 2)];
        var written = Encoding.UTF8.GetBytes(text, utf8);
        utf8[written] = 0;
    }
}
