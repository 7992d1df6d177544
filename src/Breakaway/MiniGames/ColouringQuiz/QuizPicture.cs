namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// A picture to colour in: its name, its size in pixels, its pieces (painted in order) and the colour each
/// of its parts takes, by the index of the pencil that paints it.
/// </summary>
public sealed record QuizPicture(string Name, int Width, int Height, IReadOnlyList<QuizPiece> Pieces, IReadOnlyDictionary<int, PencilColour> Parts);
