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
public sealed class ScreenCanvas
{
    private readonly FontCache fonts;
    private readonly Dictionary<string, FontCache> roleFonts = new(StringComparer.Ordinal);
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

    /// <summary>
    /// A picture stretched nine-sliced over a rectangle: its corners drawn at <paramref name="borderScale"/> points per
    /// texture pixel, its edges stretched along one axis and its middle along both.
    /// </summary>
    public void Sliced(HostTexture texture, Vector2 position, Vector2 size, Vector4 border, float borderScale, Colour tint)
    {
        var gpu = textures.Get(texture);
        float tw = gpu.Width, th = gpu.Height;
        // Borders shrink together when the rectangle is smaller than both of them.
        var fit = MathF.Min(1f, MathF.Min(size.X / MathF.Max(1f, (border.X + border.Z) * borderScale), size.Y / MathF.Max(1f, (border.Y + border.W) * borderScale)));
        var s = borderScale * fit;
        Span<float> sx = [0f, border.X, tw - border.Z, tw];
        Span<float> sy = [0f, border.Y, th - border.W, th];
        Span<float> dx = [0f, border.X * s, size.X - border.Z * s, size.X];
        Span<float> dy = [0f, border.Y * s, size.Y - border.W * s, size.Y];
        var colour = ToColor(tint);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var destination = new Rectangle(position.X + dx[column], position.Y + dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (destination.Width <= 0f || destination.Height <= 0f) continue;
                var source = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                Raylib.DrawTexturePro(gpu, source, destination, Vector2.Zero, 0f, colour);
            }
        }
    }

    /// <summary>The left <paramref name="fraction"/> of a picture, over the left part of a rectangle (a bar's fill).</summary>
    public void ImageLeftPart(HostTexture texture, Vector2 position, Vector2 size, float fraction, Colour tint)
    {
        var gpu = textures.Get(texture);
        var source = new Rectangle(0, 0, gpu.Width * fraction, gpu.Height);
        Raylib.DrawTexturePro(gpu, source, new Rectangle(position, new Vector2(size.X * fraction, size.Y)), Vector2.Zero, 0f, ToColor(tint));
    }

    /// <summary>Text with its top-left corner at <paramref name="position"/>, <paramref name="size"/> points tall.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Colour colour) => Text(text, position, size, colour, null);

    /// <summary>Text in the font of a role (a <c>UiFonts</c> name); a role with no font of its own uses the game's font.</summary>
    public void Text(ReadOnlySpan<char> text, Vector2 position, float size, Colour colour, string? role)
    {
        var font = FontsFor(role).At(size);
        Encode(text);
        unsafe
        {
            fixed (byte* bytes = utf8)
                Raylib.DrawTextEx(font, (sbyte*)bytes, Snap(position), font.BaseSize, Spacing(size), ToColor(colour));
        }
    }

    /// <summary>Width and height of <paramref name="text"/> at <paramref name="size"/> points.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size) => Measure(text, size, null);

    public Vector2 Measure(ReadOnlySpan<char> text, float size, string? role)
    {
        var font = FontsFor(role).At(size);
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

    /// <summary>Gives a font role its own font.</summary>
    internal void SetRoleFont(string role, FontCache cache) => roleFonts[role] = cache;

    private FontCache FontsFor(string? role) => role is not null && roleFonts.TryGetValue(role, out var cache) ? cache : fonts;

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
