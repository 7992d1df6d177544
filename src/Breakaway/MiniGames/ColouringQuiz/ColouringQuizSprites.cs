using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// The five pictures and the pencils of the three packs, painted once and shared: they never change. The warm-up
/// paints them one after another on its low-priority thread while the title shows, taking no time from the frames.
/// </summary>
public sealed class ColouringQuizSprites
{
    private static readonly Lazy<ColouringQuizSprites> shared = new(() => new ColouringQuizSprites());

    private ColouringQuizSprites()
    {
        Quizzes = [.. QuizPictures.All.Select(QuizPainter.Paint).Select(p => new QuizArt(
            Sprite.Whole(p.Line),
            p.Parts.ToDictionary(part => part.Key, part => Sprite.Whole(part.Value))))];
        var pencils = QuizPictures.Packs.SelectMany(pack => pack).Distinct().ToDictionary(c => c, c => Sprite.Whole(QuizPainter.Pencil(c)));
        Packs = [.. QuizPictures.Packs.Select(pack => (IReadOnlyList<Sprite>)[.. pack.Select(c => pencils[c])])];
    }

    public static ColouringQuizSprites Shared => shared.Value;

    /// <summary>In quiz order.</summary>
    public IReadOnlyList<QuizArt> Quizzes { get; }

    /// <summary>Each pack's three pencils, in button order.</summary>
    public IReadOnlyList<IReadOnlyList<Sprite>> Packs { get; }
}
