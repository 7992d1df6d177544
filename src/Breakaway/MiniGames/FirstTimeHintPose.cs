namespace Breakaway.MiniGames;

/// <summary>
/// The hint's hand at one moment of its loop: between spots <see cref="From"/> and <see cref="To"/>,
/// <see cref="Along"/> of the way; pressed by <see cref="Press"/> (0 up, 1 down); a pulse under spot
/// <see cref="Pulse"/> (or none, -1) that is <see cref="PulseAge"/> seconds old; shown at <see cref="Alpha"/>.
/// </summary>
public readonly record struct FirstTimeHintPose(int From, int To, float Along, float Press, int Pulse, float PulseAge, float Alpha)
{
    public const float PulseSeconds = 0.7f;

    private const float TapLoop = 1.3f;
    private const float Step = 1.1f;
    private const float Travel = 0.4f;
    private const float LoopRest = 0.5f;
    private const float Appear = 0.25f;
    private const float DragLoop = 2.3f;

    public static FirstTimeHintPose At(HintGesture gesture, int spots, float seconds)
    {
        if (spots <= 0) return new(0, 0, 0f, 0f, -1, 0f, 0f);
        return gesture switch
        {
            HintGesture.Drag when spots >= 2 => Dragging(seconds % DragLoop),
            HintGesture.Taps or HintGesture.OneOf when spots >= 2 => Stepping(spots, seconds % (spots * Step + LoopRest), gesture == HintGesture.Taps),
            _ => Tapping(seconds % TapLoop),
        };
    }

    private static FirstTimeHintPose Tapping(float u) => new(0, 0, 0f, Bump(u, 0.25f, 0.55f), 0, u - 0.35f, 1f);

    private static FirstTimeHintPose Stepping(int spots, float u, bool presses)
    {
        var last = spots - 1;
        if (u >= spots * Step) return new(last, last, 0f, 0f, -1, 0f, 1f - (u - spots * Step) / LoopRest);
        var k = (int)(u / Step);
        var v = u - k * Step;
        var alpha = k == 0 ? Math.Min(1f, v / Appear) : 1f;
        if (k > 0 && v < Travel) return new(k - 1, k, Ease(v / Travel), 0f, k - 1, v + Step - (presses ? 0.55f : Travel), alpha);
        return presses
            ? new(k, k, 0f, Bump(v, 0.45f, 0.75f), k, v - 0.55f, alpha)
            : new(k, k, 0f, 0f, k, v - Travel, alpha);
    }

    private static FirstTimeHintPose Dragging(float u)
    {
        if (u < 0.3f) return new(0, 0, 0f, 0f, -1, 0f, u / 0.3f);
        if (u < 0.5f) return new(0, 0, 0f, Ease((u - 0.3f) / 0.2f), 0, u - 0.4f, 1f);
        if (u < 1.5f) return new(0, 1, Ease(u - 0.5f), 1f, 0, u - 0.4f, 1f);
        if (u < 1.7f) return new(1, 1, 0f, 1f - Ease((u - 1.5f) / 0.2f), -1, 0f, 1f);
        return new(1, 1, 0f, 0f, -1, 0f, 1f - (u - 1.7f) / (DragLoop - 1.7f));
    }

    // Up and back down once between from and to.
    private static float Bump(float u, float from, float to) =>
        u <= from || u >= to ? 0f : MathF.Sin(MathF.PI * (u - from) / (to - from));

    private static float Ease(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
