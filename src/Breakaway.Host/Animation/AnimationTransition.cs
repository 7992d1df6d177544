namespace Breakaway.Host.Animation;

/// <summary>
/// A way from one state (or any state, when <see cref="From"/> is null) to <see cref="To"/>. Every condition
/// given must hold: the trigger is set (and is consumed by the firing), each boolean has its value, and, with
/// <see cref="AfterClipEnds"/>, the state has played its clip through once.
/// </summary>
public sealed record AnimationTransition
{
    public string? From { get; init; }
    public required string To { get; init; }
    public string? Trigger { get; init; }
    public IReadOnlyList<BoolCondition> When { get; init; } = [];
    public bool AfterClipEnds { get; init; }

    /// <summary>Seconds over which the old state's pose fades into the new one; 0 switches at once.</summary>
    public float Blend { get; init; }
}
