using Breakaway.MiniGames;

namespace Breakaway.Tests.Flow;

/// <summary>A mini-game that only registers itself, so the HUD's countdown has a rate to drain at.</summary>
public sealed class TimedMiniGame : MiniGamesBaseClass
{
    protected override void OnBegin()
    {
        if (Breakaway.Flow.MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
    }
}
