using Breakaway.Host.Tweens;

namespace Breakaway.Host.Timing;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Routine? routine, Tween? tween)
    {
        Kind = kind;
        Duration = seconds;
        Target = routine;
        Tween = tween;
    }

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Routine? Target { get; }
    internal Tween? Tween { get; }

    /// <summary>Game seconds (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Real seconds, for flourishes that play while game time is frozen.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null, null);

    public static Wait For(Routine routine) => new(WaitKind.Routine, 0f, routine, null);

    /// <summary>
    /// Until the tween reaches its end value: the routine goes on in the tween pass, right where a completion
    /// callback would run. A tween killed first (by hand, or with its target) stops the routine with a log
    /// line, as it would have dropped its callback.
    /// </summary>
    public static Wait For(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        return new(WaitKind.Tween, 0f, null, tween);
    }
}

internal enum WaitKind { NextFrame, Seconds, RealSeconds, Routine, Tween }
