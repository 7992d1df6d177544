using Breakaway.Autoplay;
using Breakaway.MiniGames;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Autoplay;

/// <summary>Plays one mini-game with a bot strategy through the pointer: ask it where to tap, tap there as a player does, let frames pass.</summary>
public static class StrategyDriver
{
    /// <summary>Runs until <paramref name="done"/>; returns the taps made.</summary>
    public static int Play(TestHost host, IMiniGameStrategy strategy, MiniGamesBaseClass game, Func<bool> done, float seconds = 20f)
    {
        Assert.True(strategy.Plays(game));
        var taps = 0;
        for (var frame = 0; frame < seconds * 60f && !done(); frame++)
        {
            if (strategy.NextTap(game, host.Runtime) is { } at)
            {
                host.TapAt(at.X, at.Y);
                taps++;
            }
            host.Frame();
        }
        Assert.True(done(), $"not done after {seconds} s and {taps} taps");
        return taps;
    }
}
