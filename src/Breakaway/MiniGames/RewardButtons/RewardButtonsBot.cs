using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.RewardButtons;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>The theft's pictures: take the valuables first (they pay most), then whatever is still pressable.</summary>
public sealed class RewardButtonsBot : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is LastPatchMinigame;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        return NextTap(miniGame, turn.Runtime) is { } at ? BotMove.Tap(at) : null;
    }

    private static Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        var game = (LastPatchMinigame)miniGame;
        return FirstReachable(game.rightButtons, runtime) ?? FirstReachable(game.WrongButtons, runtime);
    }

    private static Vector2? FirstReachable(UiImage[] pictures, Runtime runtime)
    {
        foreach (var picture in pictures)
        {
            if (Reach.TapPoint(runtime, picture.Owner.GetComponentInParent<UiButton>()) is { } point) return point;
        }
        return null;
    }
}
