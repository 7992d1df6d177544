namespace Breakaway.Host.Tweens;

/// <summary>Interpolation of one value type, chosen at compile time so value tweens make no per-frame calls through delegates.</summary>
internal interface ILerp<T>
{
    /// <summary>Exactly <paramref name="a"/> at t = 0 and <paramref name="b"/> at t = 1; extrapolates outside.</summary>
    static abstract T Lerp(T a, T b, float t);
}
