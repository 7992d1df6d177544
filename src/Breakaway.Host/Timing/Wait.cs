namespace Breakaway.Host.Timing;

/// <summary>What a timed routine waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds, Routine? routine)
    {
        Kind = kind;
        Duration = seconds;
        Target = routine;
    }

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Routine? Target { get; }

    /// <summary>Game seconds (frozen while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null);

    /// <summary>Real seconds, for flourishes that play while game time is frozen.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    public static Wait NextFrame => new(WaitKind.NextFrame, 0f, null);

    public static Wait For(Routine routine) => new(WaitKind.Routine, 0f, routine);
}

internal enum WaitKind { NextFrame, Seconds, RealSeconds, Routine }
