using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>The five pictures and the pencils of the three packs, painted once and shared: they never change.</summary>
public sealed class ColouringQuizSprites
{
    private static readonly Lazy<ColouringQuizSprites> shared = new(() => new ColouringQuizSprites());

    // Each picture and pencil is painted on its own, so they are painted side by side on the thread pool.
    private ColouringQuizSprites()
    {
        var pictures = QuizPictures.All.Select(p => Task.Run(() => QuizPainter.Paint(p))).ToArray();
        var colours = QuizPictures.Packs.SelectMany(pack => pack).Distinct().ToArray();
        var pencils = colours.Select(c => Task.Run(() => QuizPainter.Pencil(c))).ToArray();
        Task.WaitAll([.. pictures, .. pencils]);
        Quizzes = [.. pictures.Select(t => t.Result).Select(p => new QuizArt(
            Sprite.Whole(p.Line),
            p.Parts.ToDictionary(part => part.Key, part => Sprite.Whole(part.Value))))];
        var pencilOf = colours.Zip(pencils).ToDictionary(cp => cp.First, cp => Sprite.Whole(cp.Second.Result));
        Packs = [.. QuizPictures.Packs.Select(pack => (IReadOnlyList<Sprite>)[.. pack.Select(c => pencilOf[c])])];
    }

    public static ColouringQuizSprites Shared => shared.Value;

    /// <summary>In quiz order.</summary>
    public IReadOnlyList<QuizArt> Quizzes { get; }

    /// <summary>Each pack's three pencils, in button order.</summary>
    public IReadOnlyList<IReadOnlyList<Sprite>> Packs { get; }
}
