using System.Globalization;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>
/// Counts the completion card's coins up to the level's coins with an eased count and a tick per step, on
/// real time (the card freezes game time). When the coins change while it is shown (doubled), it counts on
/// to the new amount quickly enough to land before the next level loads; <see cref="Finish"/> lands at once.
/// </summary>
public sealed class CoinCountUp : Behaviour
{
    public UiText? label;
    public AudioSource? source;
    public AudioClip? tick;
    public float duration = 0.6f;

    /// <summary>The count to a changed amount; shorter than the quarter second before the next level.</summary>
    public float againDuration = 0.2f;

    public float tickVolume = 0.45f;

    /// <summary>Ticks closer together than this are skipped, so a fast count does not buzz.</summary>
    public float tickGap = 0.045f;

    private int from;
    private int to;
    private int shown;
    private float elapsed;
    private float length;
    private double lastTick = double.NegativeInfinity;

    private bool Counting => elapsed < length;

    protected override void OnActivated()
    {
        shown = 0;
        Start(Target, duration);
        Show();
    }

    protected override void OnFrame()
    {
        var target = Target;
        if (target != to) Start(target, againDuration);
        if (!Counting) return;
        elapsed = Math.Min(elapsed + Time.UnscaledDeltaTime, length);
        var next = Counting ? from + (int)MathF.Round((to - from) * Easing.Evaluate(Ease.OutCubic, elapsed / length)) : to;
        if (next == shown) return;
        shown = next;
        Show();
        Tick();
    }

    /// <summary>Shows the whole amount now: the player is leaving the card.</summary>
    public void Finish()
    {
        Start(Target, 0f);
        shown = to;
        Show();
    }

    private static int Target => UiManager.instance?.levelCoins ?? 0;

    private void Start(int target, float seconds)
    {
        from = shown;
        to = target;
        elapsed = 0f;
        length = seconds;
    }

    private void Show()
    {
        if (label is not null) label.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    private void Tick()
    {
        if (tick is null || source is not { IsActiveAndEnabled: true }) return;
        if (Time.UnscaledElapsed - lastTick < tickGap) return;
        lastTick = Time.UnscaledElapsed;
        source.PlayOneShot(tick, tickVolume);
    }
}
