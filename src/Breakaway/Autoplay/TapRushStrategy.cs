using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.MiniGames;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Autoplay;

/// <summary>The tap race: keep tapping its big button until it greys out.</summary>
public sealed class TapRushStrategy : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is TapRush;

    public Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime) => Reach.TapPoint(runtime, ((TapRush)miniGame).button);
}
