using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

/// <summary>Any value reached through a getter and a setter on a state object, so callers can pass static lambdas.</summary>
internal sealed class ValueTween<TState, TValue, TLerp>(
    TState state, Func<TState, TValue> get, Action<TState, TValue> set, TValue to, float duration, SceneObject? owner)
    : Tween(owner, duration)
    where TLerp : ILerp<TValue>
{
    private TValue from = default!;

    private protected override void Capture() => from = get(state);

    private protected override void Apply(float t) => set(state, TLerp.Lerp(from, to, t));
}
