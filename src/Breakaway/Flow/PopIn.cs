using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Flow;

/// <summary>Springs its object up from a smaller size each time it is shown, on real time (dialogs open while time is frozen).</summary>
public sealed class PopIn : Behaviour
{
    public float fromScale = 0.6f;
    public float duration = 0.35f;

    protected override void OnActivated()
    {
        Transform.LocalScale = new Vector3(fromScale);
        Tween.Scale(Owner, 1f, duration).Ease(Ease.OutBack).Unscaled();
    }
}
