using Breakaway.Autoplay;
using Breakaway.Course.Patches.Guard;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>
/// The dodge: sees on which side of the runner the lit target stands, as the camera shows them, and presses
/// one of the controls on the other sides; losing on purpose, the control on the target's side.
/// </summary>
public sealed class DirectionsMiniGameBot : IMiniGameStrategy
{
    /// <summary>Seconds a player takes to find the target and the controls before pressing.</summary>
    public const float LookSeconds = 0.8f;

    private MiniGamesBaseClass? looking;
    private double since;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is DirectionsMiniGame;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var runtime = turn.Runtime;
        if (miniGame != looking)
        {
            looking = miniGame;
            since = runtime.Time.UnscaledElapsed;
        }
        if (runtime.Time.UnscaledElapsed - since < LookSeconds) return null;
        if (runtime.MainCamera is not { } camera || MainGameManager.instance?.player is not { } runner) return null;
        if (LitTarget(miniGame) is not { } target) return null;
        // The controls from left to right as they stand on the screen.
        var controls = miniGame.Owner.GetComponentsInChildren<UiButton>()
            .Where(b => b.Owner.ActiveInHierarchy)
            .OrderBy(b => b.GetComponent<UiRect>()!.ScreenRect.X)
            .ToArray();
        if (controls.Length != 3) return null;
        var size = runtime.Screen.Size;
        var targetX = camera.WorldToScreenPoint(target.Transform.Position, size).X;
        var runnerX = camera.WorldToScreenPoint(runner.Transform.Position, size).X;
        var aimed = 1 + (MathF.Abs(targetX - runnerX) < size.X * 0.08f ? 0 : Math.Sign(targetX - runnerX));
        var press = turn.Blunder ? aimed : (aimed + turn.Random.Range(1, 3)) % 3;
        if (Reach.TapPoint(runtime, controls[press]) is not { } at) return null;
        return turn.Blunder ? BotMove.Tap(at) with { Mistake = "shot" } : BotMove.Tap(at);
    }

    private static SceneObject? LitTarget(MiniGamesBaseClass miniGame) =>
        miniGame.attatchedPatch?.GetComponent<GaurdPatch>()?.animPoints.FirstOrDefault(m => m.ActiveInHierarchy);
}
