using System.Numerics;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Art.Figures;

/// <summary>
/// A guard or police officer in blue with a cap, a gun in the right hand, an animator with
/// <see cref="GuardAnimations.Controller"/> and a kinematic body with a capsule, which a blast makes dynamic
/// to throw him. The gun hangs below the right forearm as "Gun" with a body of its own.
/// </summary>
public static class GuardFigure
{
    public const string Gun = "Gun";

    public static SceneObject Build(SceneObject? parent, FigureLook? look = null, string name = "Guard", float mass = 5f)
    {
        var guard = Node(name, parent);
        guard.AddComponent(new RigidBody { IsKinematic = true, Mass = mass });
        guard.AddComponent(new CapsuleCollider { Radius = 0.38f, Height = 2.1f, Center = new Vector3(0f, 1.05f, 0f) });
        FigureBuilder.Build(guard, look ?? FigureLooks.Guard);
        var hand = guard.FindPath(Rig.PathOf(Rig.RightLowerArm))!;
        Props.Gun.Build(hand, Gun, new Vector3(0f, -0.31f, 0.02f), new Vector3(90f, 0f, 0f));
        guard.AddComponent(new Animator { Controller = GuardAnimations.Controller });
        return guard;
    }
}
