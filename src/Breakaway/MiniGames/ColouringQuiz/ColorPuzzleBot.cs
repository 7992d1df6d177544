using Breakaway.Autoplay;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// The colouring quiz, played as a person would: it looks at the picture shown, knows what colours such a
/// thing has, and taps the pencils of those colours one after the other, each once its colour has gone in.
/// Losing on purpose, it taps a pencil of a colour the picture has nowhere, once.
/// </summary>
public sealed class ColorPuzzleBot : IMiniGameStrategy
{
    // What colour anyone gives the parts of each picture, by the picture's name.
    private static readonly Dictionary<string, string[]> ColoursOf = new(StringComparer.Ordinal)
    {
        ["watermelon"] = ["red", "green"],
        ["flag"] = ["blue", "red"],
        ["strawberry"] = ["red", "green"],
        ["carrot"] = ["orange", "green"],
        ["sunflower"] = ["yellow", "brown"],
    };

    private ColorPuzzle? blunderedIn;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is ColorPuzzle;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var puzzle = (ColorPuzzle)miniGame;
        if (puzzle == blunderedIn || Shown(puzzle.NoOfQuizes) is not { } picture || Shown(puzzle.PencilPack) is not { } pack) return null;
        if (Painted(picture, out var painted) is false || !ColoursOf.TryGetValue(PictureName(picture), out var wanted)) return null;
        foreach (var pencil in pack.Transform.Children)
        {
            if (pencil.Owner.GetComponent<UiButton>() is not { } button || ColourName(pencil.Owner) is not { } colour) continue;
            var right = Array.IndexOf(wanted, colour) >= 0;
            if (turn.Blunder ? right : !right || painted.Contains(colour, StringComparer.Ordinal)) continue;
            if (Reach.TapPoint(turn.Runtime, button) is not { } at) return null;
            if (!turn.Blunder) return BotMove.Tap(at);
            blunderedIn = puzzle;
            return BotMove.Tap(at) with { Mistake = "wrong pencil" };
        }
        return null;
    }

    private static SceneObject? Shown(SceneObject? group)
    {
        if (group is null) return null;
        foreach (var child in group.Transform.Children)
        {
            if (child.Owner.ActiveSelf) return child.Owner;
        }
        return null;
    }

    // The colours already in the picture; false while one is still going in.
    private static bool Painted(SceneObject picture, out List<string> colours)
    {
        colours = [];
        foreach (var part in picture.Transform.Children)
        {
            if (!part.Owner.ActiveSelf || part.Owner.GetComponent<UiImage>() is not { Sprite: { } sprite } image) continue;
            if (image.FillAmount < 1f) return false;
            colours.Add(Suffix(sprite.Name));
        }
        return true;
    }

    // Pictures are named "quiz_<thing>".
    private static string PictureName(SceneObject picture) =>
        picture.GetComponent<UiImage>()?.Sprite?.Name is { } name && name.StartsWith("quiz_", StringComparison.Ordinal) ? name["quiz_".Length..] : "";

    // Pencils are named "pencil_<colour>", painted parts "quiz_<thing>_<colour>".
    private static string? ColourName(SceneObject pencil) => pencil.GetComponent<UiImage>()?.Sprite?.Name is { } name ? Suffix(name) : null;

    private static string Suffix(string name) => name[(name.LastIndexOf('_') + 1)..];
}
