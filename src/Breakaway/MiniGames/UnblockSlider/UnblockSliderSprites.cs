using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// The yard's pictures for the sprite world, painted once: the yard floor with its walls, gate, lines and
/// bays, a vehicle seen from above for each piece, the hint arrow, the prisoner, the panel and the veil.
/// </summary>
public sealed class UnblockSliderSprites
{
    public const float PixelsPerUnit = 100f;

    /// <summary>Thickness of the yard's wall round the cells, in pixels.</summary>
    public const int Wall = 16;

    private static readonly Colour Floor = Palette.Asphalt;
    private static readonly Colour Groove = Palette.AsphaltDark;
    private static readonly Colour BayLine = Palette.HazardYellow;

    private static readonly Lazy<UnblockSliderSprites> shared = new(() => new UnblockSliderSprites());

    private UnblockSliderSprites()
    {
        Yard = PaintYard();
        Vehicles = [.. YardLayout.Pieces.Select(PaintVehicle)];
        Arrow = PaintArrow();
        Prisoner = PaintPrisoner();
        Panel = SpriteWorldPictures.Panel("yard_panel");
        Veil = SpriteWorldPictures.Veil("yard_veil");
    }

    public static UnblockSliderSprites Shared => shared.Value;

    /// <summary>Centred on the cells' middle.</summary>
    public Sprite Yard { get; }

    /// <summary>One per piece of <see cref="YardLayout.Pieces"/>, in that order, lying the way the piece lies.</summary>
    public IReadOnlyList<Sprite> Vehicles { get; }

    /// <summary>Points along +x; turned to each piece's way out.</summary>
    public Sprite Arrow { get; }

    public Sprite Prisoner { get; }

    public Sprite Panel { get; }

    /// <summary>A white square one unit across, scaled and tinted to darken the course behind the yard.</summary>
    public Sprite Veil { get; }

    private static Sprite PaintYard()
    {
        var cells = YardLayout.Size * PixelsPerUnit;
        var width = (int)MathF.Round(cells.X) + 2 * Wall;
        var height = (int)MathF.Round(cells.Y) + 2 * Wall;
        var floor = Shape.Box(new(Wall), new(width - Wall, height - Wall), 6f);
        var outer = Shape.Box(new(2f), new(width - 2f, height - 2f), 14f);
        var canvas = new PixelCanvas(width, height)
            .Fill(outer, Palette.Outline)
            .Fill(Shape.Box(new(5f), new(width - 5f, height - 5f), 11f), Fill.Vertical(Palette.Brick, Palette.BrickMortar, 0f, height))
            .Fill(floor.Grown(2f), Palette.Outline)
            .Fill(floor, Floor);
        for (var c = 1; c < YardLayout.Columns; c++)
        {
            var x = Wall + c * YardLayout.Cell * PixelsPerUnit;
            canvas.FillWithin(Shape.Box(new(x - 1f, Wall), new(x + 1f, height - Wall), 0f), floor, Palette.LanePaint.WithAlpha(0.12f));
        }
        for (var r = 1; r < YardLayout.Rows; r++)
        {
            var y = Wall + r * YardLayout.Cell * PixelsPerUnit;
            canvas.FillWithin(Shape.Box(new(Wall, y - 1f), new(width - Wall, y + 1f), 0f), floor, Palette.LanePaint.WithAlpha(0.12f));
        }
        foreach (var piece in YardLayout.Pieces) PaintTrack(canvas, piece, height);
        PaintGate(canvas, height);
        return Sprite.Whole(canvas.ToTexture("yard_floor", Palette.Outline), PixelsPerUnit);
    }

    // The groove the piece runs in, and its bay drawn as a dashed box at the end.
    private static void PaintTrack(PixelCanvas canvas, YardPiece piece, int height)
    {
        var half = piece.Size * 0.5f * PixelsPerUnit;
        var from = ToPixels(piece.Start, height);
        var to = ToPixels(piece.End, height);
        var min = Vector2.Min(from, to) - half;
        var max = Vector2.Max(from, to) + half;
        canvas.Fill(Shape.Box(min + new Vector2(6f), max - new Vector2(6f), 12f), Groove.WithAlpha(0.55f));
        var bayMin = to - half;
        var bayMax = to + half;
        const float dash = 14f, line = 3f;
        for (var x = bayMin.X; x < bayMax.X; x += dash * 2f)
        {
            var x1 = MathF.Min(x + dash, bayMax.X);
            canvas.Fill(Shape.Box(new(x, bayMin.Y), new(x1, bayMin.Y + line), 1f), BayLine);
            canvas.Fill(Shape.Box(new(x, bayMax.Y - line), new(x1, bayMax.Y), 1f), BayLine);
        }
        for (var y = bayMin.Y; y < bayMax.Y; y += dash * 2f)
        {
            var y1 = MathF.Min(y + dash, bayMax.Y);
            canvas.Fill(Shape.Box(new(bayMin.X, y), new(bayMin.X + line, y1), 1f), BayLine);
            canvas.Fill(Shape.Box(new(bayMax.X - line, y), new(bayMax.X, y1), 1f), BayLine);
        }
    }

    // A gap in the top wall above the way out, with a painted exit strip leading to it.
    private static void PaintGate(PixelCanvas canvas, int height)
    {
        var left = Wall + YardLayout.LaneColumn * YardLayout.Cell * PixelsPerUnit + 6f;
        var right = Wall + (YardLayout.LaneColumn + 2) * YardLayout.Cell * PixelsPerUnit - 6f;
        canvas.Fill(Shape.Box(new(left, 0f), new(right, Wall + 2f), 0f), Floor);
        canvas.Fill(Shape.Box(new(left - 8f, 0f), new(left, Wall + 4f), 2f), Palette.Metal);
        canvas.Fill(Shape.Box(new(right, 0f), new(right + 8f, Wall + 4f), 2f), Palette.Metal);
        for (var y = Wall + 10f; y < height - Wall - 20f; y += 40f)
            canvas.Fill(Shape.Box(new((left + right) / 2f - 4f, y), new((left + right) / 2f + 4f, y + 20f), 2f), Palette.LanePaint.WithAlpha(0.6f));
    }

    private static Vector2 ToPixels(Vector2 yard, int height) =>
        new(Wall + (yard.X + YardLayout.Size.X / 2f) * PixelsPerUnit, height - Wall - (yard.Y + YardLayout.Size.Y / 2f) * PixelsPerUnit);

    // Seen from above, its front to the right (across) or to the top (along the columns).
    private static Sprite PaintVehicle(YardPiece piece)
    {
        var size = piece.Size * PixelsPerUnit;
        var width = (int)MathF.Round(size.X) + 8;
        var height = (int)MathF.Round(size.Y) + 8;
        var canvas = new PixelCanvas(width, height);
        var length = piece.Across ? width - 8f : height - 8f;
        var across = piece.Across ? height - 8f : width - 8f;
        // Lay out along a run from back (0) to front (length) and a span across it, then map to pixels.
        Shape Part(float back, float front, float side0, float side1, float radius) => piece.Across
            ? Shape.Box(new(4f + back, 4f + side0), new(4f + front, 4f + side1), radius)
            : Shape.Box(new(4f + side0, 4f + length - front), new(4f + side1, 4f + length - back), radius);

        var body = Part(0f, length, 4f, across - 4f, 14f);
        foreach (var at in (float[])[length * 0.18f, length * 0.72f])
        {
            canvas.Fill(Part(at, at + length * 0.14f, 0f, 8f, 3f).Grown(2f), Palette.Outline).Fill(Part(at, at + length * 0.14f, 0f, 8f, 3f), Palette.Tyre);
            canvas.Fill(Part(at, at + length * 0.14f, across - 8f, across, 3f).Grown(2f), Palette.Outline).Fill(Part(at, at + length * 0.14f, across - 8f, across, 3f), Palette.Tyre);
        }
        canvas.Fill(body.Grown(3f), Palette.Outline)
            .Fill(body, piece.Paint)
            .Fill(Part(length * 0.3f, length * 0.78f, 10f, across - 10f, 9f), Colour.Lerp(piece.Paint, Colour.White, 0.25f))
            .Fill(Part(length * 0.66f, length * 0.78f, 12f, across - 12f, 4f), Palette.CarGlass)
            .Fill(Part(length * 0.3f, length * 0.37f, 12f, across - 12f, 3f), Palette.CarGlass)
            .Fill(Part(length * 0.93f, length - 2f, 8f, 16f, 3f), Colour.Hex("#FFF6C8"))
            .Fill(Part(length * 0.93f, length - 2f, across - 16f, across - 8f, 3f), Colour.Hex("#FFF6C8"));
        return Sprite.Whole(canvas.ToTexture($"yard_{piece.Name.ToLowerInvariant()}", Palette.Outline), PixelsPerUnit);
    }

    private static Sprite PaintArrow()
    {
        const int width = 72, height = 56;
        var shaft = Shape.Box(new(6f, 22f), new(46f, 34f), 6f);
        var upper = Shape.Box(new(30f, 15f), new(66f, 27f), 6f).Turned(MathF.PI / 5f);
        var lower = Shape.Box(new(30f, 29f), new(66f, 41f), 6f).Turned(-MathF.PI / 5f);
        var texture = new PixelCanvas(width, height)
            .Fill(shaft.Grown(4f), upper.Grown(4f), Palette.Outline)
            .Fill(lower.Grown(4f), Palette.Outline)
            .Fill(shaft, upper, Colour.White)
            .Fill(lower, Colour.White)
            .ToTexture("yard_arrow", Palette.Outline);
        return Sprite.Whole(texture, PixelsPerUnit);
    }

    // The runaway from above: striped orange shoulders and his head.
    private static Sprite PaintPrisoner()
    {
        const int size = 64;
        var shoulders = Shape.Box(new(6f, 18f), new(58f, 46f), 14f);
        var head = Shape.Circle(new(32f, 32f), 12f);
        var canvas = new PixelCanvas(size, size)
            .Fill(shoulders.Grown(3f), Palette.Outline)
            .Fill(shoulders, Palette.PrisonOrange);
        foreach (var x in (float[])[14f, 24f, 40f, 50f])
            canvas.FillWithin(Shape.Box(new(x - 2f, 18f), new(x + 2f, 46f), 1f), shoulders, Palette.PrisonStripe);
        canvas.Fill(head.Grown(3f), Palette.Outline).Fill(head, Palette.SkinMedium).Fill(Shape.Circle(new(32f, 30f), 9f), Palette.Hair);
        return Sprite.Whole(canvas.ToTexture("yard_prisoner", Palette.Outline), PixelsPerUnit);
    }
}
