/*
 * Turns an object from the orientation Capture reads after any delay to a fixed end one, in world
 * or parent space.
 */
using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

/// <summary>Turns by the shortest arc between the start and end orientations.</summary>
internal sealed class RotationTween(SceneObject target, Quaternion to, bool local, float duration) : Tween(target, duration)
{
    private readonly Transform transform = target.Transform;
    private Quaternion from;

    private protected override void Capture() => from = local ? transform.LocalRotation : transform.Rotation;

    private protected override void Apply(float t)
    {
        // A negative dot product flips the start's sign, so a 270° turn runs 90° the other way.
        var value = Rotations.ShortSlerp(from, to, t);
        if (local) transform.LocalRotation = value;
        else transform.Rotation = value;
    }
}
