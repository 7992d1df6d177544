using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.MiniGames;

namespace Breakaway.Tests.Autoplay;

/// <summary>Plays <see cref="StandInMiniGame"/>: tap its one button wherever a tap reaches it.</summary>
public sealed class StandInStrategy : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is StandInMiniGame;

    public Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime) =>
        ((StandInMiniGame)miniGame).solve is { } button ? runtime.System<UiSystem>().FindTapPoint(button) : null;
}
