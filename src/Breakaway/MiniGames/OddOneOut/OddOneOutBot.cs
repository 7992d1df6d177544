using Breakaway.Art;
using Breakaway.Autoplay;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>
/// The odd-one-out picker, played as a person plays it: it looks at the three pictures, knows which one is
/// from another world (a banana beside a hammer and a saw) and presses the other two. To lose on purpose it
/// presses the odd one, so the wall's failure runs.
/// </summary>
public sealed class OddOneOutBot : IMiniGameStrategy
{
    private readonly List<PictureButton> shown = [];

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is SelectOptions;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        Sight.PictureButtons(turn.Runtime, miniGame.Owner, shown);
        if (OddOneShown() is not { } odd) return null;
        foreach (var choice in shown)
        {
            if (choice.At is not { } at || (choice.Picture == odd) != turn.Blunder) continue;
            return turn.Blunder ? BotMove.Tap(at) with { Mistake = "wrong pick" } : BotMove.Tap(at);
        }
        return null;
    }

    // Everyday knowledge: of the pictures on show, the one that goes with neither of the others.
    private string? OddOneShown()
    {
        foreach (var set in PictureSets.OddOneOut)
        {
            if (Shows(set.Wrong) && (Shows(set.Right1) || Shows(set.Right2))) return set.Wrong;
        }
        return null;
    }

    private bool Shows(string picture)
    {
        foreach (var choice in shown)
        {
            if (choice.Picture == picture) return true;
        }
        return false;
    }
}
