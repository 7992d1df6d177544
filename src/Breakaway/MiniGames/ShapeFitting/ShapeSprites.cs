using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Rendering;
using static Breakaway.MiniGames.DistancePixels;

namespace Breakaway.MiniGames.ShapeFitting;

/// <summary>
/// The shape fitting's pictures, painted once: each shape as a piece (a filled, outlined silhouette in its own
/// colour, lighter at the top) and as a target (the same silhouette as a bright outline round a shaded hollow),
/// plus the panel and the veil.
/// </summary>
public sealed class ShapeSprites
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Width and height of a shape picture in pixels.</summary>
    public const int Size = 160;

    /// <summary>Pixels from a picture's centre to the edge of the circle every shape fits in.</summary>
    public const float Reach = 66f;

    private const float OutlineWidth = 5f;
    private const float StrokeHalf = 4f;
    private const float HollowShade = 0.16f;

    private static readonly Colour[] Colours =
    [
        Colour.Hex("#FF5A4E"), Colour.Hex("#2F9BFF"), Colour.Hex("#5BD63C"), Colour.Hex("#FFC93C"), Colour.Hex("#FF6FB5"),
        Colour.Hex("#1FC8B4"), Colour.Hex("#8D5CF0"), Colour.Hex("#FFA21F"), Colour.Hex("#6FD1FF"),
    ];

    private static readonly Colour Stroke = Colour.Hex("#9B86B0");
    private static readonly Lazy<ShapeSprites> shared = new(() => new ShapeSprites());

    private ShapeSprites()
    {
        Pieces = [.. Enumerable.Range(0, ShapeOutlines.Names.Length).Select(PaintPiece)];
        Targets = [.. Enumerable.Range(0, ShapeOutlines.Names.Length).Select(PaintTarget)];
        Panel = PaintPanel();
        Veil = SpriteWorldPictures.Veil("shape_veil");
    }

    /// <summary>Painted on first use and shared: the pictures never change.</summary>
    public static ShapeSprites Shared => shared.Value;

    /// <summary>The piece of each shape number.</summary>
    public IReadOnlyList<Sprite> Pieces { get; }

    /// <summary>The outline of each shape number.</summary>
    public IReadOnlyList<Sprite> Targets { get; }

    public Sprite Panel { get; }

    /// <summary>A white square one unit across, scaled and tinted to darken the course behind the puzzle.</summary>
    public Sprite Veil { get; }

    /// <summary>The piece's colour of a shape number.</summary>
    public static Colour ColourOf(int shape) => Colours[shape];

    /// <summary>Signed distance in pixels from a picture pixel's centre to a shape's edge.</summary>
    public static float PixelDistance(int shape, int x, int y)
    {
        var p = new Vector2(x + 0.5f - Size / 2f, Size / 2f - (y + 0.5f)) / Reach;
        return ShapeOutlines.Distance(shape, p) * Reach;
    }

    private static Sprite PaintPiece(int shape)
    {
        var light = Colour.Lerp(Colours[shape], Colour.White, 0.35f);
        var dark = Colour.Lerp(Colours[shape], Palette.Outline, 0.25f);
        return Paint($"shape_piece_{ShapeOutlines.Names[shape]}", shape, (d, y) =>
        {
            if (d >= OutlineWidth) return (Palette.Outline, 0f);
            var shade = Math.Clamp((y - (Size / 2f - Reach)) / (2f * Reach), 0f, 1f);
            var face = Colour.Lerp(light, dark, shade);
            return (Colour.Lerp(face, Palette.Outline, Cover(-d)), Cover(d - OutlineWidth));
        });
    }

    private static Sprite PaintTarget(int shape) =>
        Paint($"shape_target_{ShapeOutlines.Names[shape]}", shape, (d, _) =>
        {
            // A bright stroke along the edge with a thin dark rim each side, round a shaded hollow.
            var edge = MathF.Abs(d);
            var ring = Cover(edge - StrokeHalf - 2f);
            var colour = Colour.Lerp(Stroke, Palette.Outline, Cover(StrokeHalf - edge));
            return (colour, d < 0f ? MathF.Max(ring, HollowShade) : ring);
        });

    private static Sprite Paint(string name, int shape, Func<float, int, (Colour Colour, float Alpha)> pixel)
    {
        var bytes = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var (colour, alpha) = pixel(PixelDistance(shape, x, y), y);
            Write(bytes, Size, x, y, colour, alpha);
        }
        return Sprite.Whole(Texture.FromPixels(name, Size, Size, bytes), PixelsPerUnit);
    }

    private static Sprite PaintPanel()
    {
        const int width = 540, height = 600;
        var bytes = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // A rounded card with a dark rim and a darker lip along its bottom.
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var face = Box(p, new Vector2(4f), new Vector2(width - 4f, height - 16f), 30f);
            var lip = Box(p, new Vector2(4f, 16f), new Vector2(width - 4f, height - 4f), 30f);
            var body = MathF.Min(face, lip);
            var colour = Colour.Lerp(Palette.PanelEdge, Palette.PanelFill, Cover(face));
            colour = Colour.Lerp(Palette.Outline, colour, Cover(body));
            Write(bytes, width, x, y, colour, Cover(body - OutlineWidth + 2f));
        }
        return Sprite.Whole(Texture.FromPixels("shape_panel", width, height, bytes), PixelsPerUnit);
    }

    private static float Box(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var q = Vector2.Abs(p - (min + max) * 0.5f) - (max - min) * 0.5f + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }
}
