using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;

namespace Breakaway.Course.Patches.Guard;

/// <summary>Keeps the guard raised and turned toward where his muzzle points, so the aimed lane reads from his pose.</summary>
public sealed class GuardAim : Behaviour
{
    public Transform? muzzle;

    protected override void OnBegin() => GetComponent<Animator>()?.SetTrigger(GuardAnimations.Aim);

    protected override void OnFrame()
    {
        if (muzzle is null) return;
        var ahead = muzzle.Forward with { Y = 0f };
        if (ahead.LengthSquared() < 1e-6f) return;
        Transform.Rotation = Transform.LookRotation(ahead, Vector3.UnitY);
    }
}
