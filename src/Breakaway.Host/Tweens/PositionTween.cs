/*
 * Blends an object's whole position from where it stands once any delay ends to a fixed end point.
 */
using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

internal sealed class PositionTween(SceneObject target, Vector3 to, bool local, float duration) : Tween(target, duration)
{
    private readonly Transform transform = target.Transform;
    private Vector3 from;

    /// <summary>
    /// Must read the same space Apply writes, or a parented object would jump at the start.
    /// </summary>
    private protected override void Capture() => from = local ? transform.LocalPosition : transform.Position;

    private protected override void Apply(float t)
    {
        var value = Lerps.Vector3.Lerp(from, to, t);
        if (local) transform.LocalPosition = value;
        else transform.Position = value;
    }
}
