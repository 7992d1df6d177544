namespace Breakaway.Host.Tweens;

/// <summary>Tweens another tween's time scale; belongs to the same target so per-target control covers both.</summary>
internal sealed class TimeScaleTween(Tween tween, float to, float duration) : Tween(tween.Target, duration)
{
    private float from;

    private protected override void Capture() => from = tween.TimeScale;

    private protected override void Apply(float t) => tween.TimeScale = Lerps.Float.Lerp(from, to, t);
}
