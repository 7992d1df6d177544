using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>
/// One pose of the rig: each joint's turn (Euler degrees from rest) and how far the hips are moved from
/// their rest place. Conventions in the figure's own axes (it faces +z): a positive x turn tips a joint's
/// end backwards for a limb hanging down, so a leg or arm swings forward with a negative x turn, a knee
/// bends with a positive one, an elbow with a negative one and the torso leans forward with a positive one.
/// A left arm is raised sideways with a negative z turn, a right arm with a positive one.
/// </summary>
public sealed record Pose
{
    public static readonly Pose Rest = new();

    public Vector3 Lift { get; init; }
    public Vector3 Hips { get; init; }
    public Vector3 Torso { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 LeftUpperArm { get; init; }
    public Vector3 LeftLowerArm { get; init; }
    public Vector3 RightUpperArm { get; init; }
    public Vector3 RightLowerArm { get; init; }
    public Vector3 LeftUpperLeg { get; init; }
    public Vector3 LeftLowerLeg { get; init; }
    public Vector3 RightUpperLeg { get; init; }
    public Vector3 RightLowerLeg { get; init; }

    /// <summary>Each joint's turn in the order of <see cref="Rig.Joints"/>.</summary>
    public Vector3[] Turns =>
        [Hips, Torso, Head, LeftUpperArm, LeftLowerArm, RightUpperArm, RightLowerArm, LeftUpperLeg, LeftLowerLeg, RightUpperLeg, RightLowerLeg];

    /// <summary>The same pose seen in a mirror: left and right swap, and turns about y and z change sign.</summary>
    public Pose Mirrored() => new()
    {
        Lift = Lift with { X = -Lift.X },
        Hips = Flip(Hips),
        Torso = Flip(Torso),
        Head = Flip(Head),
        LeftUpperArm = Flip(RightUpperArm),
        LeftLowerArm = Flip(RightLowerArm),
        RightUpperArm = Flip(LeftUpperArm),
        RightLowerArm = Flip(LeftLowerArm),
        LeftUpperLeg = Flip(RightUpperLeg),
        LeftLowerLeg = Flip(RightLowerLeg),
        RightUpperLeg = Flip(LeftUpperLeg),
        RightLowerLeg = Flip(LeftLowerLeg),
    };

    /// <summary>Both arms set at once, the right one mirrored from the left.</summary>
    public Pose WithArms(Vector3 upper, Vector3 lower) => this with
    {
        LeftUpperArm = upper,
        LeftLowerArm = lower,
        RightUpperArm = Flip(upper),
        RightLowerArm = Flip(lower),
    };

    /// <summary>Both legs set at once, the right one mirrored from the left.</summary>
    public Pose WithLegs(Vector3 upper, Vector3 lower) => this with
    {
        LeftUpperLeg = upper,
        LeftLowerLeg = lower,
        RightUpperLeg = Flip(upper),
        RightLowerLeg = Flip(lower),
    };

    private static Vector3 Flip(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
