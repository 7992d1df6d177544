using Breakaway.Art;
using Breakaway.Autoplay;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>
/// The theft's pictures, taken as a person takes them: the precious-looking ones first (a gem before an
/// umbrella), then whatever is still pressable. It cannot be lost by a pick; to lose on purpose it waits.
/// </summary>
public sealed class RewardButtonsBot : IMiniGameStrategy
{
    private readonly List<PictureButton> shown = [];

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is LastPatchMinigame;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        Sight.PictureButtons(turn.Runtime, miniGame.Owner, shown);
        PictureButton? plain = null;
        foreach (var choice in shown)
        {
            if (choice.At is not { } at) continue;
            if (PictureSets.Valuables.Contains(choice.Picture)) return BotMove.Tap(at);
            plain ??= choice;
        }
        return plain?.At is { } fallback ? BotMove.Tap(fallback) : null;
    }
}
