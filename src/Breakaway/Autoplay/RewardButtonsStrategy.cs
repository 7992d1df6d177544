using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.RewardButtons;

namespace Breakaway.Autoplay;

/// <summary>The theft's pictures: take the valuables first (they pay most), then whatever is still pressable.</summary>
public sealed class RewardButtonsStrategy : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is LastPatchMinigame;

    public Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        var game = (LastPatchMinigame)miniGame;
        foreach (var picture in game.rightButtons.Concat(game.WrongButtons))
        {
            if (Reach.TapPoint(runtime, picture.Owner.GetComponentInParent<UiButton>()) is { } point) return point;
        }
        return null;
    }
}
