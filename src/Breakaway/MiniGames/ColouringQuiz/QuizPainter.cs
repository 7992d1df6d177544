using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// Paints a colouring picture as layers of one size: the line drawing (outlines, the parts left blank, the
/// other pieces in their colours) and, per part, the part coloured in where it shows and clear elsewhere.
/// Laid over the line drawing at the same place, a part's layer colours it in up to its outlines; no two
/// parts' layers cover the same paper.
/// </summary>
public static class QuizPainter
{
    public static (Texture Line, IReadOnlyDictionary<int, Texture> Parts) Paint(QuizPicture picture)
    {
        var canvas = new QuizCanvas(picture.Width, picture.Height);
        foreach (var piece in picture.Pieces)
        {
            if (piece.Outline > 0f) canvas.Outline(piece.Area, piece.Outline);
            if (piece.IsPart) canvas.FillPart(piece.Area, QuizPictures.Paper, piece.Part);
            else canvas.Fill(piece.Area, piece.Colour);
        }
        var parts = picture.Parts.ToDictionary(p => p.Key, p => canvas.PartTexture(p.Key, p.Value.Colour, $"quiz_{picture.Name}_{p.Value.Name}"));
        return (canvas.ToTexture($"quiz_{picture.Name}"), parts);
    }

    /// <summary>
    /// A pencil standing point up, <paramref name="width"/> by <paramref name="height"/> pixels: a body of its
    /// colour with a lighter facet, the bare wood of the sharpened end, the coloured lead and a metal cap.
    /// </summary>
    public static Texture Pencil(PencilColour colour, int width = 120, int height = 440)
    {
        var mid = width / 2f;
        var half = width / 2f - 14f;
        var woodTop = 120f;
        var body = Region.Box(new(mid - half, woodTop), new(mid + half, height - 70f));
        var wood = Region.Polygon(new(mid - half, woodTop + 2f), new(mid + half, woodTop + 2f), new(mid, 14f));
        var lead = wood.Within(Region.Box(new(0f, 0f), new(width, 58f)));
        var cap = Region.Box(new(mid - half, height - 74f), new(mid + half, height - 40f), 4f);
        var eraser = Region.Box(new(mid - half, height - 44f), new(mid + half, height - 12f), 12f);
        var facet = Region.Box(new(mid - half / 3f, woodTop), new(mid + half / 3f, height - 70f));
        return new QuizCanvas(width, height)
            .Outline(eraser).Fill(eraser, Colour.Hex("#FF9EB5"))
            .Outline(cap).Shaded(cap, Art.Palette.Metal)
            .Outline(body).Shaded(body, colour.Colour)
            .Fill(facet, Colour.Lerp(colour.Colour, Colour.White, 0.3f))
            .Outline(wood).Fill(wood, Colour.Hex("#F5C98E"))
            .Fill(lead, colour.Colour)
            .ToTexture($"pencil_{colour.Name}");
    }
}
