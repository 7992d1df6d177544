using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.MiniGames;

namespace Breakaway.Autoplay;

/// <summary>How the bot solves one kind of mini-game, reading its pieces from the scene.</summary>
public interface IMiniGameStrategy
{
    bool Plays(MiniGamesBaseClass miniGame);

    /// <summary>The screen point to tap next towards a win, or null to wait (an animation is running).</summary>
    Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime);
}
