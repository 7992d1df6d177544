using Breakaway.MiniGames;

namespace Breakaway.Autoplay;

/// <summary>How the bot plays one kind of mini-game, reading its pieces from the scene.</summary>
public interface IMiniGameStrategy
{
    bool Plays(MiniGamesBaseClass miniGame);

    /// <summary>The next move (towards a win, or a wrong one when <see cref="BotTurn.Blunder"/>), or null to wait.</summary>
    BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn);
}
