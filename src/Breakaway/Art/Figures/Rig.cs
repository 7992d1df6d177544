using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>
/// The joints every figure of the kit shares and where they sit at rest. The rig's root, "Body", is a
/// child of the object carrying the animator, so clips address joints by paths such as "Body/Hips/Torso".
/// Joints hold no meshes themselves: each shape hangs below its joint, so turning a joint swings the limb.
/// </summary>
public static class Rig
{
    public const string Root = "Body";
    public const string Hips = "Hips";
    public const string Torso = "Torso";
    public const string Head = "Head";
    public const string LeftUpperArm = "LeftUpperArm";
    public const string LeftLowerArm = "LeftLowerArm";
    public const string RightUpperArm = "RightUpperArm";
    public const string RightLowerArm = "RightLowerArm";
    public const string LeftUpperLeg = "LeftUpperLeg";
    public const string LeftLowerLeg = "LeftLowerLeg";
    public const string RightUpperLeg = "RightUpperLeg";
    public const string RightLowerLeg = "RightLowerLeg";

    public const float UpperArmLength = 0.32f;
    public const float UpperLegLength = 0.42f;

    /// <summary>Where the hips rest above the feet.</summary>
    public static readonly Vector3 HipsRest = new(0f, 0.92f, 0f);

    /// <summary>Each joint's parent joint and rest place in its parent (the hips' parent is the root).</summary>
    public static IReadOnlyList<(string Joint, string Parent, Vector3 At)> Joints { get; } =
    [
        (Hips, Root, HipsRest),
        (Torso, Hips, new Vector3(0f, 0.1f, 0f)),
        (Head, Torso, new Vector3(0f, 0.66f, 0f)),
        (LeftUpperArm, Torso, new Vector3(-0.36f, 0.52f, 0f)),
        (LeftLowerArm, LeftUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        (RightUpperArm, Torso, new Vector3(0.36f, 0.52f, 0f)),
        (RightLowerArm, RightUpperArm, new Vector3(0f, -UpperArmLength, 0f)),
        (LeftUpperLeg, Hips, new Vector3(-0.14f, -0.08f, 0f)),
        (LeftLowerLeg, LeftUpperLeg, new Vector3(0f, -UpperLegLength, 0f)),
        (RightUpperLeg, Hips, new Vector3(0.14f, -0.08f, 0f)),
        (RightLowerLeg, RightUpperLeg, new Vector3(0f, -UpperLegLength, 0f)),
    ];

    /// <summary>The path of a joint from the animator's object, through <paramref name="prefix"/> (the rig root's own path).</summary>
    public static string PathOf(string joint, string prefix = Root)
    {
        var parts = new List<string>();
        for (var name = joint; name != Root; name = ParentOf(name)) parts.Add(name);
        parts.Add(prefix);
        parts.Reverse();
        return string.Join('/', parts.Where(p => p.Length > 0));
    }

    private static string ParentOf(string joint)
    {
        foreach (var (name, parent, _) in Joints)
        {
            if (name == joint) return parent;
        }
        throw new ArgumentException($"\"{joint}\" is not a joint of the figure rig.", nameof(joint));
    }
}
