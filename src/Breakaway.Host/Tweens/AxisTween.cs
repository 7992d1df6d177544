using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Tweens;

/// <summary>One world axis (0 = x, 1 = y, 2 = z); the others are read fresh each frame so other motion survives.</summary>
internal sealed class AxisTween(SceneObject target, int axis, float to, float duration) : Tween(target, duration)
{
    private readonly Transform transform = target.Transform;
    private float from;

    private protected override void Capture() => from = Component(transform.Position);

    private protected override void Apply(float t)
    {
        var value = Lerps.Float.Lerp(from, to, t);
        var p = transform.Position;
        transform.Position = axis switch
        {
            0 => p with { X = value },
            1 => p with { Y = value },
            _ => p with { Z = value },
        };
    }

    private float Component(Vector3 p) => axis switch { 0 => p.X, 1 => p.Y, _ => p.Z };
}
