/*
 * Blends local scale from the value found when play begins to a fixed end.
 */
using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

internal sealed class ScaleTween(SceneObject target, Vector3 to, float duration) : Tween(target, duration)
{
    private readonly Transform transform = target.Transform;
    private Vector3 from;

    private protected override void Capture() => from = transform.LocalScale;

    /// <summary>
    /// Blends from the captured start, not the current scale, so frames don't compound.
    /// </summary>
    private protected override void Apply(float t) => transform.LocalScale = Lerps.Vector3.Lerp(from, to, t);
}
