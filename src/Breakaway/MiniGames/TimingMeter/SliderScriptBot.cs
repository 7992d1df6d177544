using Breakaway.Autoplay;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>
/// The timing meter: watches the needle swing as drawn and presses STOP a moment before it points at the middle
/// of the green (the band painted on dial 0, or the one mark shown on the others), allowing for the time the
/// press takes to land. Losing on purpose, it stops the needle far from the green.
/// </summary>
public sealed class SliderScriptBot : IMiniGameStrategy
{
    /// <summary>Seconds from deciding to press until the release that stops the needle lands, with some room for a slow pointer.</summary>
    public const float Lead = 0.13f;

    /// <summary>How near the middle of the green the needle must be heading, in degrees.</summary>
    public const float Aim = 3f;

    /// <summary>How far from the green a stop made on purpose to lose is, in degrees.</summary>
    public const float Miss = 35f;

    private SliderScript? watching;
    private float lastAngle;
    private double lastTime;

    public bool Plays(MiniGamesBaseClass miniGame) => miniGame is SliderScript;

    public BotMove? NextMove(MiniGamesBaseClass miniGame, BotTurn turn)
    {
        var meter = (SliderScript)miniGame;
        if (meter.pointer is not { } needle) return null;
        var angle = DialGeometry.DegreesOf(needle.Transform.Rotation);
        var now = turn.Runtime.Time.Elapsed;
        if (meter != watching)
        {
            watching = meter;
            (lastAngle, lastTime) = (angle, now);
            return null;
        }
        var rate = (angle - lastAngle) / (float)Math.Max(now - lastTime, 1e-6);
        (lastAngle, lastTime) = (angle, now);
        if (MathF.Abs(rate) < 1f) return null;
        var off = MathF.Abs(angle + rate * Lead - GreenMiddle(meter, needle));
        var stopNow = turn.Blunder ? off > Miss : off < Aim;
        if (!stopNow || Reach.TapPoint(turn.Runtime, StopButton(meter)) is not { } at) return null;
        // Stopped off the mark, the runner is left in the guard's aim, or runs on into the fence's wire.
        if (!turn.Blunder) return BotMove.Tap(at);
        return BotMove.Tap(at) with { Mistake = meter.attatchedPatch?.GetComponent<Breakaway.Course.Patches.Guard.GaurdPatch>() is null ? "wire" : "shot" };
    }

    /// <summary>The needle angle at the middle of what is drawn green: the one mark shown, seen from the hub, or else the dial's band.</summary>
    private static float GreenMiddle(SliderScript meter, SceneObject needle)
    {
        if (meter.possibleSuccessPlaceholders.FirstOrDefault(m => m.Owner.ActiveInHierarchy) is { } mark)
        {
            var d = mark.Transform.Position - needle.Transform.Position;
            return MathF.Atan2(-d.X, d.Y) * 180f / MathF.PI;
        }
        return (DialGeometry.DegreesOfQuaternionZ(meter.minRange) + DialGeometry.DegreesOfQuaternionZ(meter.maxRange)) / 2f;
    }

    private static UiButton? StopButton(SliderScript meter) => meter.Owner.FindDescendant(TimingMeterTemplate.StopButton)?.GetComponent<UiButton>();
}
