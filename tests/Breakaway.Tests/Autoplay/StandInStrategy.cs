using Breakaway.Autoplay;
using Breakaway.Host.UI;
using Breakaway.MiniGames;

namespace Breakaway.Tests.Autoplay;

/// <summary>Plays <see cref="StandInMiniGame"/>: tap its one button wherever a tap reaches it; it has no wrong move, so a blunder waits.</summary>
public sealed class StandInStrategy : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is StandInMiniGame;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn) =>
        !turn.Blunder && ((StandInMiniGame)miniGame).solve is { } button && turn.Runtime.System<UiSystem>().FindTapPoint(button) is { } at
            ? BotMove.Tap(at)
            : null;
}
