using Breakaway.Autoplay;
using Breakaway.Host.Services;
using Breakaway.MiniGames;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Autoplay;

/// <summary>Plays one mini-game with a bot strategy through the pointer: ask it for a move, make it as the bot does, let frames pass.</summary>
public static class StrategyDriver
{
    /// <summary>Runs until <paramref name="done"/>, losing on purpose when <paramref name="blunder"/>; returns the moves made.</summary>
    public static int Play(TestHost host, IMiniGameStrategy strategy, MiniGamesBaseClass game, Func<bool> done, float seconds = 20f, bool blunder = false)
    {
        Assert.True(strategy.Plays(game));
        var input = host.Runtime.Input;
        var pointer = new PointerMove();
        var turn = new BotTurn(host.Runtime, blunder, new GameRandom(host.Runtime.Random.Seed));
        var moves = 0;
        for (var frame = 0; frame < seconds * 60f && !done(); frame++)
        {
            if (!pointer.Busy && strategy.NextMove(game, turn) is { } move)
            {
                pointer.Start(input, move);
                moves++;
            }
            host.Frame();
            pointer.Step(input);
        }
        Assert.True(done(), $"not done after {seconds} s and {moves} moves");
        return moves;
    }
}
