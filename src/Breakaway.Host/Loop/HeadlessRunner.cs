namespace Breakaway.Host.Loop;

/// <summary>
/// Runs the game loop with no window: every frame lasts <see cref="FrameTime"/>, so a run replays exactly.
/// It stops when the game asks to quit or after <see cref="QuitAfter"/> seconds of frames.
/// </summary>
public sealed class HeadlessRunner(Runtime runtime)
{
    public const float DefaultFrameTime = 1f / 60f;

    public float FrameTime { get; init; } = DefaultFrameTime;

    /// <summary>Seconds of frames to run; null runs until <see cref="Runtime.QuitRequested"/>.</summary>
    public double? QuitAfter { get; init; }

    /// <summary>Called after each frame (the desktop measures frame costs here).</summary>
    public Action? AfterFrame { get; init; }

    /// <summary>Runs frames until a stop condition; returns how many ran.</summary>
    public long Run()
    {
        if (FrameTime <= 0f || float.IsNaN(FrameTime)) throw new InvalidOperationException($"Frame time must be positive, not {FrameTime}.");
        var frames = 0L;
        // Counted in whole frames, so a quit time that is a multiple of the frame time is not lost to rounding.
        var limit = QuitAfter is { } seconds ? (long)Math.Ceiling(seconds / FrameTime - 1e-6) : long.MaxValue;
        while (!runtime.QuitRequested && frames < limit)
        {
            runtime.Frame(FrameTime);
            frames++;
            AfterFrame?.Invoke();
        }
        return frames;
    }
}
