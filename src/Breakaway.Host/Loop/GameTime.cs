namespace Breakaway.Host.Loop;

/// <summary>
/// The loop's clock. Frame durations come in from the host; nobody reads the wall clock.
/// Time scale 0 freezes game time, waits and physics steps; input, UI and unscaled time go on.
/// </summary>
public sealed class GameTime
{
    /// <summary>Fixed physics step, in game seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>A slow frame runs at most this many fixed steps; the rest of its time is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    /// <summary>Longest frame the game logic is shown; a longer hitch is clipped to this.</summary>
    public const float MaxFrameDuration = 0.1f;

    private float timeScale = 1f;
    private float frameDelta;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled duration of this frame (the fixed step inside <c>OnPhysicsStep</c>).</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : frameDelta;

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the runtime started (scaled).</summary>
    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal double Accumulator { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        var clipped = Math.Clamp(unscaledDelta, 0f, MaxFrameDuration);
        UnscaledDeltaTime = clipped;
        frameDelta = clipped * timeScale;
        FrameCount++;
        UnscaledElapsed += clipped;
        Elapsed += frameDelta;
    }

    internal int TakeSteps()
    {
        Accumulator += frameDelta;
        var steps = 0;
        while (Accumulator + 1e-9 >= FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            Accumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame && Accumulator >= FixedDeltaTime) Accumulator = 0;
        return steps;
    }
}
