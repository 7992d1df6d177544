using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>
/// Shows how far through the level the player is: the run manager's progress (0–100 in steps of 25)
/// as the fill of a bar, sliding toward each new step rather than jumping.
/// </summary>
public sealed class LevelProgressBar : Behaviour
{
    /// <summary>Bar widths per second while the fill catches up with a new step.</summary>
    public const float FillSpeed = 1.2f;

    public UiImage? fill;

    /// <summary>The share of the bar a progress amount fills.</summary>
    public static float Fraction(int levelProgressAmount) => Math.Clamp(levelProgressAmount / 100f, 0f, 1f);

    protected override void OnBegin()
    {
        if (fill is not null) fill.FillAmount = Target;
    }

    protected override void OnFrame()
    {
        if (fill is null) return;
        var step = FillSpeed * Time.UnscaledDeltaTime;
        var gap = Target - fill.FillAmount;
        fill.FillAmount += Math.Clamp(gap, -step, step);
    }

    private static float Target => Fraction(MainGameManager.instance?.levelProgressAmount ?? 0);
}
