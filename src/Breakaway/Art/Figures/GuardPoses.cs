/*
 * Supplies the fixed key poses that GuardAnimations strings into the guard's idle, aim, shoot and
 * knocked-back clips. Poses are built from one another with record copies, so a change to Stand
 * also moves Breathe, and a change to Aim also moves AimSway and Recoil. Static fields initialise
 * in textual order, so a base pose must stay above those copied from it. Joints left unset in a
 * pose built on Pose.Rest have a zero turn, and PoseClip keys them too.
 */
using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>The guard's key poses: the gun is in his right hand.</summary>
public static class GuardPoses
{
    /// <summary>
    /// The idle clip starts and ends here, so its loop closes without a jump.
    /// </summary>
    public static readonly Pose Stand = Pose.Rest with
    {
        LeftUpperArm = new Vector3(4f, 0f, -7f),
        LeftLowerArm = new Vector3(-12f, 0f, 0f),
        RightUpperArm = new Vector3(-15f, 0f, 8f),
        RightLowerArm = new Vector3(-45f, 0f, 0f),
        LeftUpperLeg = new Vector3(0f, 0f, -3f),
        RightUpperLeg = new Vector3(0f, 0f, 3f),
    };

    /// <summary>
    /// Reached 1.2 s into the 2.4 s idle loop; the gun forearm, for one, bends from -45 to -50
    /// degrees and back.
    /// </summary>
    public static readonly Pose Breathe = Stand with
    {
        Lift = new Vector3(0f, -0.015f, 0f),
        Torso = new Vector3(3f, 0f, 0f),
        Head = new Vector3(-2f, -12f, 0f),
        RightLowerArm = new Vector3(-50f, 0f, 0f),
    };

    /// <summary>Both arms straight out at the target, feet apart.</summary>
    public static readonly Pose Aim = Pose.Rest with
    {
        Torso = new Vector3(4f, 6f, 0f),
        Head = new Vector3(4f, -4f, 0f),
        RightUpperArm = new Vector3(-88f, 0f, 0f),
        RightLowerArm = new Vector3(-2f, 0f, 0f),
        LeftUpperArm = new Vector3(-80f, 0f, 28f),
        LeftLowerArm = new Vector3(-15f, 0f, 0f),
        LeftUpperLeg = new Vector3(-8f, 0f, -6f),
        LeftLowerLeg = new Vector3(8f, 0f, 0f),
        RightUpperLeg = new Vector3(8f, 0f, 6f),
        RightLowerLeg = new Vector3(6f, 0f, 0f),
    };

    /// <summary>
    /// A copy replaces whole vectors, so Torso restates its y turn, easing it from 6 to 3 degrees.
    /// </summary>
    public static readonly Pose AimSway = Aim with
    {
        Lift = new Vector3(0f, -0.01f, 0f),
        Torso = new Vector3(5f, 3f, 0f),
        RightUpperArm = new Vector3(-86f, 0f, 0f),
    };

    /// <summary>The kick of a shot: arms thrown up, shoulders back.</summary>
    public static readonly Pose Recoil = Aim with
    {
        Lift = new Vector3(0f, 0.02f, -0.05f),
        Torso = new Vector3(-7f, 6f, 0f),
        Head = new Vector3(-8f, -4f, 0f),
        RightUpperArm = new Vector3(-112f, 0f, 0f),
        RightLowerArm = new Vector3(-12f, 0f, 0f),
        LeftUpperArm = new Vector3(-100f, 0f, 28f),
    };

    /// <summary>Thrown backwards off his feet, arms flung up.</summary>
    public static readonly Pose KnockedBack = Pose.Rest
        .WithArms(new Vector3(-150f, 0f, -40f), new Vector3(-20f, 0f, 0f))
        .WithLegs(new Vector3(-40f, 0f, -8f), new Vector3(25f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, 0.1f, -0.15f),
        Hips = new Vector3(-35f, 0f, 0f),
        Torso = new Vector3(-20f, 0f, 0f),
        Head = new Vector3(-25f, 0f, 0f),
    };
}
