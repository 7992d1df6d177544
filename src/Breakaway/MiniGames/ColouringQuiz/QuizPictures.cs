/*
 * Composes each picture from shapes placed by hand in pixels, and holds the finished pictures and
 * the packs in static properties that are filled once. Each builder first combines regions so that
 * its two parts share no area, then lists them as pieces from back to front, then names the colour
 * of each part. A part's number is a position in the pack that serves its quiz, so the numbers
 * given to the pieces, the colours given to Parts and the order within Packs have to change
 * together.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// The five colouring pictures, in quiz order, and the three pencil packs. Each picture's two parts are the
/// colours anyone would give them, and the third pencil of its pack is plainly wrong for it: a melon's red
/// flesh and green rind beside a blue pencil; a flag's blue corner and red stripes beside a green one.
/// </summary>
public static class QuizPictures
{
    /// <summary>
    /// The shapes below use absolute coordinates, so a new size crops or pads the pictures instead
    /// of scaling them. The lowest shape, the sunflower's stem, runs down to 378 of the 380 rows.
    /// </summary>
    public const int Width = 440;
    public const int Height = 380;

    /// <summary>
    /// Doubles as the flag's stripes and star, which match uncoloured paper but are fixed pieces,
    /// so no pencil's layer includes them.
    /// </summary>
    private static readonly Colour Blank = Colour.Hex("#FFFDF6");
    private static readonly Colour Seed = Palette.Outline;

    /// <summary>Pack 0 serves quizzes 0, 1 and 2, pack 1 quiz 3, pack 2 quiz 4.</summary>
    public static IReadOnlyList<IReadOnlyList<PencilColour>> Packs { get; } =
    [
        [PencilColour.Blue, PencilColour.Red, PencilColour.Green],
        [PencilColour.Blue, PencilColour.Orange, PencilColour.Green],
        [PencilColour.Purple, PencilColour.Yellow, PencilColour.Brown],
    ];

    /// <summary>
    /// Static initialisers run in textual order, and the builders called here read Blank and Seed,
    /// so both must stay declared above this line. A picture's position is its quiz number, which
    /// also decides its pack.
    /// </summary>
    public static IReadOnlyList<QuizPicture> All { get; } = [Watermelon(), Flag(), Strawberry(), Carrot(), Sunflower()];

    /// <summary>The colour left uncoloured in the line drawing.</summary>
    public static Colour Paper => Blank;

    private static QuizPicture Watermelon()
    {
        var centre = new Vector2(220f, 140f);
        var below = Region.Box(new(0f, centre.Y), new(Width, Height));
        // Rows grow downward, so keeping what lies below the centre gives a slice with its flat
        // edge on top. The rings meet without overlapping: rind from 168 to 192, pale band from
        // 152 to 168, flesh inside 152.
        var rind = Region.Circle(centre, 192f).Within(below).Without(Region.Circle(centre, 168f));
        var band = Region.Circle(centre, 168f).Within(below).Without(Region.Circle(centre, 152f));
        var flesh = Region.Circle(centre, 152f).Within(below);
        (float X, float Y, float Turn)[] seeds = [(150f, 185f, 0.5f), (220f, 185f, 0f), (290f, 185f, -0.5f), (180f, 235f, 0.3f), (260f, 235f, -0.3f), (220f, 270f, 0f)];
        return new QuizPicture("watermelon", Width, Height,
        [
            QuizPiece.PartOf(rind, 2),
            QuizPiece.Fixed(band, Colour.Hex("#F4FFE6")),
            QuizPiece.PartOf(flesh, 1),
            .. seeds.Select(s => QuizPiece.Fixed(Region.Ellipse(new(s.X, s.Y), new(6f, 11f), s.Turn), Seed, outline: 0f)),
        ], Parts((1, PencilColour.Red), (2, PencilColour.Green)));
    }

    private static QuizPicture Flag()
    {
        var cloth = Region.Box(new(70f, 50f), new(420f, 286f), 10f);
        // Starts 10 pixels outside the cloth at the left and top, so only its right and lower
        // edges cut; the corner keeps the cloth's rounded edge, and the field is exactly the rest.
        var cornerBox = Region.Box(new(60f, 40f), new(230f, 160f));
        var corner = cloth.Within(cornerBox);
        var field = cloth.Without(cornerBox);
        // Each stripe is 34 high and is clipped to the field. The first, from 78 to 112, therefore
        // starts at x 230 beside the corner, while the second, from 150 to 184, widens to the full
        // cloth once it passes the corner's lower edge at 160.
        float[] stripeTops = [78f, 150f, 222f];
        return new QuizPicture("flag", Width, Height,
        [
            QuizPiece.Fixed(Region.Box(new(40f, 34f), new(60f, 372f), 7f), Palette.MetalDark),
            QuizPiece.Fixed(Region.Circle(new(50f, 28f), 15f), Palette.BadgeGold),
            QuizPiece.PartOf(field, 1),
            .. stripeTops.Select(y => QuizPiece.Fixed(Region.Box(new(60f, y), new(430f, y + 34f)).Within(field), Blank, outline: 2.5f)),
            QuizPiece.PartOf(corner, 0),
            QuizPiece.Fixed(Region.Star(new(146f, 102f), 38f, 16f, 5), Blank, outline: 3f),
        ], Parts((0, PencilColour.Blue), (1, PencilColour.Red)));
    }

    private static QuizPicture Strawberry()
    {
        // The tip at 338 grows by 22, so the berry ends at 360 with a rounded point.
        var berry = Region.Circle(new(220f, 185f), 118f)
            .Union(Region.Polygon(new(118f, 220f), new(322f, 220f), new(220f, 338f)).Grown(22f));
        var leaves = Region.Star(new(220f, 100f), 80f, 28f, 6).Union(Region.Box(new(211f, 12f), new(229f, 80f), 8f));
        (float X, float Y)[] seeds = [(160f, 160f), (220f, 150f), (280f, 160f), (140f, 220f), (200f, 210f), (250f, 215f), (305f, 222f), (180f, 265f), (240f, 270f), (212f, 318f)];
        // The leaves are cut out of the berry to keep the two parts apart, and come last so that
        // they cover any seed beneath them.
        return new QuizPicture("strawberry", Width, Height,
        [
            QuizPiece.PartOf(berry.Without(leaves), 1),
            .. seeds.Select(s => QuizPiece.Fixed(Region.Ellipse(new(s.X, s.Y), new(5f, 8f)), Palette.CoinLight, outline: 2f)),
            QuizPiece.PartOf(leaves, 2),
        ], Parts((1, PencilColour.Red), (2, PencilColour.Green)));
    }

    private static QuizPicture Carrot()
    {
        var leaves = Region.Ellipse(new(176f, 80f), new(24f, 60f), -0.45f)
            .Union(Region.Ellipse(new(220f, 72f), new(24f, 62f), 0f))
            .Union(Region.Ellipse(new(264f, 80f), new(24f, 60f), 0.45f));
        // Growing by 20 rounds the corners and lifts the top edge to 120, where it runs into the
        // leaves, hence the cut below.
        var root = Region.Polygon(new(150f, 140f), new(290f, 140f), new(224f, 352f)).Grown(20f);
        (float X0, float X1, float Y)[] ridges = [(170f, 205f, 175f), (235f, 268f, 205f), (185f, 215f, 245f), (228f, 250f, 285f)];
        return new QuizPicture("carrot", Width, Height,
        [
            QuizPiece.PartOf(root.Without(leaves), 1),
            .. ridges.Select(r => QuizPiece.Fixed(Region.Box(new(r.X0, r.Y - 3f), new(r.X1, r.Y + 3f), 3f), Palette.Outline, outline: 0f)),
            QuizPiece.PartOf(leaves, 2),
        ], Parts((1, PencilColour.Orange), (2, PencilColour.Green)));
    }

    private static QuizPicture Sunflower()
    {
        var centre = new Vector2(220f, 160f);
        // Twelve ellipses, one every 30 degrees, each turned by its own angle so its long axis
        // points away from the centre. They reach from 42 to 154 pixels out, and cutting out the
        // middle, of radius 70, removes their overlapping inner ends.
        var petals = Enumerable.Range(0, 12)
            .Select(i => i * MathF.Tau / 12f)
            .Select(a => Region.Ellipse(centre + 98f * new Vector2(MathF.Cos(a), MathF.Sin(a)), new(56f, 24f), a))
            .Aggregate((a, b) => a.Union(b));
        var middle = Region.Circle(centre, 70f);
        (float X, float Y)[] seeds = [(200f, 140f), (240f, 140f), (190f, 175f), (220f, 165f), (250f, 178f), (215f, 200f), (222f, 120f)];
        return new QuizPicture("sunflower", Width, Height,
        [
            QuizPiece.Fixed(Region.Box(new(211f, 230f), new(229f, 378f), 8f), PencilColour.Green.Colour),
            QuizPiece.Fixed(Region.Ellipse(new(268f, 322f), new(44f, 17f), -0.5f), PencilColour.Green.Colour),
            QuizPiece.PartOf(petals.Without(middle), 1),
            QuizPiece.PartOf(middle, 2),
            .. seeds.Select(s => QuizPiece.Fixed(Region.Circle(new(s.X, s.Y), 6f), Colour.Hex("#5A3218"), outline: 0f)),
        ], Parts((1, PencilColour.Yellow), (2, PencilColour.Brown)));
    }

    /// <summary>
    /// Keyed by pencil number; naming a pencil twice throws. The painter makes one layer per entry
    /// here, so a part without an entry would stay blank paper.
    /// </summary>
    private static Dictionary<int, PencilColour> Parts(params (int Pencil, PencilColour Colour)[] parts) =>
        parts.ToDictionary(p => p.Pencil, p => p.Colour);
}
