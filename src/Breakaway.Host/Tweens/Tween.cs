using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

/// <summary>
/// A timed interpolation from the value its target has when it starts (after any delay) to an end value.
/// Made by the factories (<see cref="Move"/>, <see cref="Rotate"/>, <see cref="To{TState}(TState, Func{TState, float}, Action{TState, float}, float, float)"/> …)
/// and configured fluently: <c>Tween.Move(ring, drop, 0.25f).Ease(Ease.InOutQuad).OnComplete(Next)</c>.
/// Tweens advance after the delayed calls, in game time (frozen at time scale 0) unless made
/// <see cref="Unscaled"/>; they keep running while their target is inactive and end when it is destroyed.
/// A finished tween writes its end value, leaves the system and then calls its completion callback, then
/// goes on with the routines waiting for it (<see cref="Timing.Wait.For(Tween)"/>).
/// </summary>
public abstract partial class Tween
{
    private readonly float duration;
    private Ease ease = Easing.Default;
    private Action? onComplete;
    private float delayLeft;
    private float played;
    private float timeScale = 1f;
    private bool started;
    private bool paused;
    private bool rewinding;
    private bool unscaled;

    private protected Tween(SceneObject? target, float duration)
    {
        Target = target;
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    /// <summary>The object whose tweens this belongs to: the one it moves, or the owner of a value tween.</summary>
    public SceneObject? Target { get; }

    public float Duration => duration;

    /// <summary>Seconds of the tween played so far (after its delay, in its own time).</summary>
    public float Elapsed => played;

    /// <summary>Progress from 0 at the start value to 1 at the end value, before easing.</summary>
    public float Progress => duration > 0f ? played / duration : started ? 1f : 0f;

    public Ease Curve => ease;

    /// <summary>Multiplies the time this tween is advanced by; 0 holds it, and other tweens may tween it.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    public bool IsUnscaled => unscaled;

    /// <summary>Neither finished nor killed: still held by the system.</summary>
    public bool IsActive => !IsComplete && !IsKilled;

    public bool IsPaused => paused && IsActive;
    public bool IsRewinding => rewinding && IsActive;
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }

    internal TweenSystem? System { get; set; }

    public Tween Ease(Ease curve)
    {
        if (!Easing.IsDefined(curve)) throw new ArgumentOutOfRangeException(nameof(curve), curve, "Unknown easing curve.");
        ease = curve;
        return this;
    }

    /// <summary>Called once when the tween reaches its end value (not when killed or rewound); replaces an earlier callback.</summary>
    public Tween OnComplete(Action? callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Adds a call after the completion callback and earlier <see cref="Then"/>s; <see cref="OnComplete"/> replaces them all.</summary>
    public Tween Then(Action next)
    {
        onComplete += next;
        return this;
    }

    /// <summary>Waits this many seconds (in the tween's own time) before it reads its start value and plays.</summary>
    public Tween Delay(float seconds)
    {
        if (!started) delayLeft = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Counts real time, so the tween plays on while the game's time scale is 0 (dialog flourishes).</summary>
    public Tween Unscaled(bool on = true)
    {
        unscaled = on;
        return this;
    }

    /// <summary>Holds the tween where it is until <see cref="Play"/> or <see cref="SmoothRewind"/>.</summary>
    public void Pause() => paused = true;

    /// <summary>Plays forward from where it stands (after a pause or a rewind).</summary>
    public void Play()
    {
        paused = false;
        rewinding = false;
    }

    /// <summary>
    /// Runs back to the start value over the time already played, at the tween's own pace, then holds
    /// there paused. The completion callback does not fire.
    /// </summary>
    public void SmoothRewind()
    {
        paused = false;
        rewinding = true;
    }

    /// <summary>Stops the tween where it stands, without its completion callback.</summary>
    public void Kill() => IsKilled = true;

    /// <summary>Reads the start value from the target: when the delay is over.</summary>
    private protected abstract void Capture();

    /// <summary>Writes the value at eased progress <paramref name="t"/>: exactly the start at 0 and the end at 1.</summary>
    private protected abstract void Apply(float t);

    /// <summary>One frame; true when the tween has just finished (the caller runs the callback).</summary>
    internal bool Advance(float scaledDelta, float unscaledDelta)
    {
        if (paused || !IsActive) return false;
        var step = (unscaled ? unscaledDelta : scaledDelta) * timeScale;
        if (rewinding)
        {
            RewindBy(step);
            return false;
        }
        if (!started)
        {
            delayLeft -= step;
            if (delayLeft > 0f) return false;
            step = -delayLeft;
            delayLeft = 0f;
            started = true;
            Capture();
        }
        played += step;
        if (played >= duration)
        {
            played = duration;
            Apply(1f);
            IsComplete = true;
            return true;
        }
        Apply(Easing.Evaluate(ease, played / duration));
        return false;
    }

    /// <summary>Takes the completion callback, once.</summary>
    internal Action? TakeCallback()
    {
        var callback = onComplete;
        onComplete = null;
        return callback;
    }

    private void RewindBy(float step)
    {
        played -= step;
        if (played > 0f)
        {
            Apply(Easing.Evaluate(ease, played / duration));
            return;
        }
        played = 0f;
        if (started) Apply(0f);
        rewinding = false;
        paused = true;
    }

    public override string ToString() => $"{GetType().Name} of '{Target?.Name}'";
}
