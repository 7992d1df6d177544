using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// One area of a colouring picture: a part, left blank in the line drawing for its pencil to colour in, or a
/// piece drawn as it is (a melon's seeds, a flag's pole and white stripes, a flower's stem).
/// </summary>
public sealed record QuizPiece(Region Area, int Part, Colour Colour, float Outline)
{
    public const int None = -1;

    public bool IsPart => Part != None;

    /// <summary>The area pencil <paramref name="pencil"/> paints.</summary>
    public static QuizPiece PartOf(Region area, int pencil) => new(area, pencil, Colour.White, QuizCanvas.OutlineWidth);

    public static QuizPiece Fixed(Region area, Colour colour, float outline = QuizCanvas.OutlineWidth) => new(area, None, colour, outline);
}
