using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.OddOneOut;

namespace Breakaway.MiniGames.OddOneOut;

/// <summary>The odd-one-out picker: press the two pictures that belong together, never the odd one.</summary>
public sealed class OddOneOutBot : IMiniGameStrategy
{
    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is SelectOptions;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        if (turn.Blunder) return null;
        return NextTap(miniGame, turn.Runtime) is { } at ? BotMove.Tap(at) : null;
    }

    private static Vector2? NextTap(MiniGamesBaseClass miniGame, Runtime runtime)
    {
        var game = (SelectOptions)miniGame;
        // A pressed picture greys out, so each right one is pressed once.
        return TapPoint(runtime, game.rightPlaceHolder1) ?? TapPoint(runtime, game.rightPlaceHolder2);
    }

    private static Vector2? TapPoint(Runtime runtime, UiImage? picture) =>
        Reach.TapPoint(runtime, picture?.Owner.GetComponentInParent<UiButton>());
}
