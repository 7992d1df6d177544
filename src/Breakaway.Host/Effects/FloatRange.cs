using Breakaway.Host.Services;

namespace Breakaway.Host.Effects;

/// <summary>A range a value is drawn from, both ends included; equal ends give a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Fixed(float value) => new(value, value);

    /// <summary>Always draws once, so a change of range never shifts the draws after it.</summary>
    public float Draw(GameRandom random) => random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => Fixed(value);
}
