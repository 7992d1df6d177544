using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Rendering;
using G = Breakaway.MiniGames.TimingMeter.DialGeometry;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>
/// The timing meter's pictures, painted once: three dial faces (the first with its green band painted between
/// the band's angles), a needle for each, and two sets of success marks, stars and bullseyes.
/// </summary>
public static class MeterArt
{
    public static readonly Colour BandGreen = Colour.Hex("#5BD63C");
    public static readonly Colour BandLight = Colour.Hex("#B6F29A");

    private static readonly Colour CreamFace = Colour.Hex("#FFF3D6");
    private static readonly Colour NightFace = Colour.Hex("#23355E");
    private static readonly Colour SafeFace = Colour.Hex("#4A4452");
    private static readonly Colour TrackGrey = Colour.Hex("#C9B9A0");
    private static readonly Colour TrackNight = Colour.Hex("#3C5488");
    private static readonly Colour TrackSafe = Colour.Hex("#6B6275");

    /// <summary>The face of each dial, in dial order.</summary>
    public static readonly Colour[] FaceColours = [CreamFace, NightFace, SafeFace];

    /// <summary>
    /// Dial pixels per canvas unit: the dial is painted at the size a 540×960 view shows it, which keeps the
    /// painting, done once as the first game scene is built, to a small part of a second.
    /// </summary>
    private const float Px = 0.5f;

    private static readonly Vector2 Hub = new(G.Width / 2f * Px, (G.Height - G.HubAbove) * Px);

    /// <summary>Dial 0 with its band from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>; dials 1 and 2 plain.</summary>
    public static Sprite[] Dials(float fromDegrees, float toDegrees) =>
    [
        Dial("meter_dial_band", FaceColours[0], TrackGrey, Palette.Outline, (fromDegrees, toDegrees)),
        Dial("meter_dial_night", FaceColours[1], TrackNight, Colour.White, null),
        Dial("meter_dial_safe", FaceColours[2], TrackSafe, Palette.BadgeGold, null),
    ];

    public static Sprite[] Needles() =>
    [
        Needle("meter_needle_red", Palette.ButtonRed, Palette.ButtonRedEdge),
        Needle("meter_needle_white", Colour.White, Palette.PanelEdge),
        Needle("meter_needle_gold", Palette.CoinGold, Palette.CoinRim),
    ];

    /// <summary>The marks of dial 1 (green stars) and dial 2 (green bullseyes), one per mark place.</summary>
    public static Sprite[][] MarkSets() =>
    [
        [.. G.MarkAngles.Select((_, i) => StarMark($"meter_star_{i}"))],
        [.. G.MarkAngles.Select((_, i) => TargetMark($"meter_target_{i}"))],
    ];

    private static Vector2 Pixel(float degrees, float radius)
    {
        var p = G.At(degrees, radius) * Px;
        return new Vector2(Hub.X + p.X, Hub.Y - p.Y);
    }

    private static Sprite Dial(string name, Colour face, Colour track, Colour dots, (float From, float To)? band)
    {
        var canvas = new PixelCanvas((int)(G.Width * Px), (int)(G.Height * Px));
        var above = Shape.Box(Vector2.Zero, new(G.Width * Px, Hub.Y + 70f * Px), 0f);
        var disc = Shape.Circle(Hub, G.RimRadius * Px);
        canvas.FillWithin(disc.Grown(12f * Px), above.Grown(12f * Px), Palette.Outline);
        canvas.FillWithin(disc, above, face);
        for (var a = -SliderScript.SwingDegrees; a <= SliderScript.SwingDegrees; a += 2f)
            canvas.Fill(Shape.Circle(Pixel(a, G.TrackRadius), G.TrackHalfWidth * Px), track);
        if (band is { } b)
        {
            for (var a = b.From; a <= b.To; a += 1f) canvas.Fill(Shape.Circle(Pixel(a, G.TrackRadius), G.TrackHalfWidth * Px), BandGreen);
            for (var a = b.From + 3f; a <= b.To - 3f; a += 1f) canvas.Fill(Shape.Circle(Pixel(a, G.TrackRadius + 18f), 16f * Px), BandLight);
        }
        for (var a = -60; a <= 60; a += 10)
        {
            var big = a % 30 == 0;
            canvas.Fill(Shape.Circle(Pixel(a, G.RimRadius - 22f), (big ? 11f : 6f) * Px), dots);
        }
        canvas.Fill(Shape.Circle(Hub, 46f * Px), Palette.Outline);
        canvas.Fill(Shape.Circle(Hub, 36f * Px), Palette.MetalDark);
        return Sprite.Whole(canvas.ToTexture(name, Palette.Outline));
    }

    /// <summary>A needle pointing up, its tip at the top edge and its hub at the bottom.</summary>
    private static Sprite Needle(string name, Colour colour, Colour edge)
    {
        const int width = 64;
        var height = (int)(G.TipRadius + 34f);
        var canvas = new PixelCanvas(width, height);
        var shaft = Shape.Box(new(22f, 6f), new(42f, height - 30f), 10f);
        var cap = Shape.Circle(new(width / 2f, height - 34f), 28f);
        canvas.Fill(shaft.Grown(4f), cap.Grown(4f), Palette.Outline);
        canvas.Fill(shaft, cap, edge);
        canvas.FillWithin(Shape.Box(new(25f, 9f), new(36f, height - 30f), 6f), shaft, colour);
        canvas.Fill(Shape.Circle(new(width / 2f, height - 34f), 14f), colour);
        return Sprite.Whole(canvas.ToTexture(name, Palette.Outline));
    }

    private static Sprite StarMark(string name)
    {
        const int size = 128;
        var centre = new Vector2(size / 2f);
        var star = Shape.Star(centre, 56f, 26f, 5);
        var canvas = new PixelCanvas(size, size)
            .Fill(star.Grown(5f), Palette.Outline)
            .Fill(star, BandGreen)
            .FillWithin(Shape.Star(centre - new Vector2(4f, 6f), 34f, 14f, 5), star, BandLight);
        return Sprite.Whole(canvas.ToTexture(name, Palette.Outline));
    }

    private static Sprite TargetMark(string name)
    {
        const int size = 128;
        var centre = new Vector2(size / 2f);
        var canvas = new PixelCanvas(size, size)
            .Fill(Shape.Circle(centre, 58f), Palette.Outline)
            .Fill(Shape.Circle(centre, 53f), BandGreen)
            .Fill(Shape.Circle(centre, 38f), Colour.White)
            .Fill(Shape.Circle(centre, 24f), BandGreen)
            .Fill(Shape.Circle(centre, 10f), Colour.White);
        return Sprite.Whole(canvas.ToTexture(name, Palette.Outline));
    }
}
