using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Art.Figures;

/// <summary>
/// The prisoner as a ragdoll for deaths: the root is the torso's dynamic body (a push on it throws the
/// whole figure), its FIRST child "CameraTarget" is the point the follow camera watches, and the head, arms
/// and legs are bodies of their own, tethered to the torso by <see cref="RagdollLimbs"/>. Built standing
/// with its feet at the root, like the runner it replaces.
/// </summary>
public static class Ragdoll
{
    public const string CameraTarget = "CameraTarget";
    private const float CentreHeight = 1.21f;

    public static SceneObject Build(SceneObject? parent, FigureLook? look = null, float torsoMass = 6f)
    {
        var dress = look ?? FigureLooks.Prisoner;
        var root = Node("Ragdoll", parent);
        Node(CameraTarget, root, new Vector3(0f, 1.3f, 0f));
        root.AddComponent(new RigidBody { Mass = torsoMass });
        root.AddComponent(new BoxCollider { Size = new Vector3(0.56f, 0.78f, 0.38f), Center = new Vector3(0f, CentreHeight, 0f) });
        var hips = Node(Rig.Hips, root, Rig.HipsRest);
        FigureBuilder.Dress(Rig.Hips, hips, dress);
        FigureBuilder.Dress(Rig.Torso, Node(Rig.Torso, hips, new Vector3(0f, 0.1f, 0f)), dress);

        var limbs = new List<(RigidBody Body, Vector3 Socket, Vector3 Anchor)>
        {
            Limb(root, "Head", new Vector3(0f, 1.68f, 0f), Vector3.Zero, 0.44f, 1.2f, dress, [Rig.Head], collider: new SphereCollider { Radius = 0.26f }),
        };
        foreach (var side in (float[])[-1f, 1f])
        {
            var left = side < 0f;
            limbs.Add(Limb(root, left ? "LeftArm" : "RightArm", new Vector3(side * 0.43f, 1.54f, 0f), new Vector3(0f, 0f, side * 25f), 0.62f, 0.8f, dress,
                [left ? Rig.LeftUpperArm : Rig.RightUpperArm, left ? Rig.LeftLowerArm : Rig.RightLowerArm], bend: -25f, radius: 0.1f));
            limbs.Add(Limb(root, left ? "LeftLeg" : "RightLeg", new Vector3(side * 0.14f, 0.84f, 0f), new Vector3(0f, 0f, side * 6f), 0.84f, 1.5f, dress,
                [left ? Rig.LeftUpperLeg : Rig.RightUpperLeg, left ? Rig.LeftLowerLeg : Rig.RightLowerLeg], bend: 10f, radius: 0.12f));
        }
        root.AddComponent(new RagdollLimbs
        {
            Limbs = [.. limbs.Select(l => l.Body)],
            Sockets = [.. limbs.Select(l => l.Socket)],
            Anchors = [.. limbs.Select(l => l.Anchor)],
            CentreHeight = CentreHeight,
        });
        return root;
    }

    /// <summary>
    /// A body at the middle of a limb that hangs from <paramref name="socket"/>, turned by <paramref name="euler"/>,
    /// dressed with the figure's shapes of <paramref name="joints"/> (the second bent by <paramref name="bend"/>).
    /// </summary>
    private static (RigidBody, Vector3, Vector3) Limb(
        SceneObject root, string name, Vector3 socket, Vector3 euler, float length, float mass, FigureLook look, string[] joints,
        float bend = 0f, float radius = 0.1f, Collider? collider = null)
    {
        var hanging = joints[0] != Rig.Head;
        var turn = EulerAngles.ToQuaternion(euler);
        var half = hanging ? new Vector3(0f, -length / 2f, 0f) : new Vector3(0f, length / 2f, 0f);
        var limb = Node(name, root, socket + Vector3.Transform(half, turn), euler);
        var body = limb.AddComponent(new RigidBody { Mass = mass });
        limb.AddComponent(collider ?? new CapsuleCollider { Radius = radius, Height = length - 0.06f, Center = new Vector3(0f, -0.03f, 0f) });
        var upper = Node(joints[0], limb, -half);
        FigureBuilder.Dress(joints[0], upper, look);
        if (joints.Length > 1)
        {
            var lower = Node(joints[1], upper, new Vector3(0f, -length / 2f - 0.01f, 0f), new Vector3(bend, 0f, 0f));
            FigureBuilder.Dress(joints[1], lower, look);
        }
        return (body, socket, -half);
    }
}
