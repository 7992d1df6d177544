/*
 * Defines the key poses that RunnerAnimations places on its clips' timelines, each holding joint
 * rotations in degrees and a Lift that raises or lowers the body. Apart from the two running
 * poses, they start from Pose.Rest or an earlier pose and change limbs through WithLegs, WithArms
 * or a with block. Static fields initialise in textual order, so a pose must stay below the one it
 * derives from. About X, a negative angle swings a thigh or upper arm forward, a positive
 * lower-leg angle bends the knee and a negative lower-arm angle bends the elbow.
 */
using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>The prisoner's key poses; the clips in <see cref="RunnerAnimations"/> move between them.</summary>
public static class RunnerPoses
{
    /// <summary>
    /// Idle begins and ends on this pose, so its loop closes without a jump; the bomb clip ends on
    /// it too, matching the start of Idle.
    /// </summary>
    public static readonly Pose Stand = Pose.Rest.WithArms(new Vector3(4f, 0f, -7f), new Vector3(-12f, 0f, 0f));

    /// <summary>
    /// The head hangs below the torso, so its -3 cancels the torso's 3 degree lean and keeps the
    /// face level.
    /// </summary>
    public static readonly Pose Breathe = Stand.WithArms(new Vector3(2f, 0f, -10f), new Vector3(-16f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.015f, 0f),
        Torso = new Vector3(3f, 0f, 0f),
        Head = new Vector3(-3f, 10f, 0f),
    };

    /// <summary>Left foot striking the road ahead, right arm forward.</summary>
    public static readonly Pose StrideLeft = new()
    {
        Hips = new Vector3(0f, 8f, 0f),
        Torso = new Vector3(12f, -10f, 0f),
        Head = new Vector3(-8f, 4f, 0f),
        LeftUpperLeg = new Vector3(-42f, 0f, 0f),
        LeftLowerLeg = new Vector3(18f, 0f, 0f),
        RightUpperLeg = new Vector3(28f, 0f, 0f),
        RightLowerLeg = new Vector3(70f, 0f, 0f),
        LeftUpperArm = new Vector3(40f, 0f, -6f),
        LeftLowerArm = new Vector3(-40f, 0f, 0f),
        RightUpperArm = new Vector3(-48f, 0f, 8f),
        RightLowerArm = new Vector3(-80f, 0f, 0f),
    };

    /// <summary>In the air between strides: the right knee driving up, the body at the top of its bounce.</summary>
    public static readonly Pose FloatLeft = new()
    {
        Lift = new Vector3(0f, 0.12f, 0f),
        Hips = new Vector3(0f, 2f, 0f),
        Torso = new Vector3(14f, -3f, 0f),
        Head = new Vector3(-9f, 1f, 0f),
        LeftUpperLeg = new Vector3(10f, 0f, 0f),
        LeftLowerLeg = new Vector3(45f, 0f, 0f),
        RightUpperLeg = new Vector3(-55f, 0f, 0f),
        RightLowerLeg = new Vector3(95f, 0f, 0f),
        LeftUpperArm = new Vector3(15f, 0f, -6f),
        LeftLowerArm = new Vector3(-55f, 0f, 0f),
        RightUpperArm = new Vector3(-20f, 0f, 8f),
        RightLowerArm = new Vector3(-75f, 0f, 0f),
    };

    /// <summary>
    /// Legs turn about the hips, so bending them alone would lift the feet; the negative Lift
    /// brings the body down to meet the ground.
    /// </summary>
    public static readonly Pose Crouch = Pose.Rest
        .WithLegs(new Vector3(-35f, 0f, 0f), new Vector3(60f, 0f, 0f))
        .WithArms(new Vector3(45f, 0f, -10f), new Vector3(-20f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.18f, 0f),
        Torso = new Vector3(25f, 0f, 0f),
    };

    public static readonly Pose TakeOff = Pose.Rest
        .WithLegs(new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f))
        .WithArms(new Vector3(-160f, 0f, -15f), new Vector3(-10f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, 0.05f, 0f),
        Torso = new Vector3(-5f, 0f, 0f),
        Head = new Vector3(-10f, 0f, 0f),
    };

    /// <summary>
    /// The with block applies after WithLegs, so the right thigh ends at -70 while the left keeps
    /// -85, and the knees are not level.
    /// </summary>
    public static readonly Pose Tuck = Pose.Rest
        .WithLegs(new Vector3(-85f, 0f, 0f), new Vector3(110f, 0f, 0f))
        .WithArms(new Vector3(-110f, 0f, -20f), new Vector3(-30f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, 0.1f, 0f),
        Torso = new Vector3(10f, 0f, 0f),
        RightUpperLeg = new Vector3(-70f, 0f, 0f),
    };

    public static readonly Pose Reach = Pose.Rest
        .WithLegs(new Vector3(-25f, 0f, 0f), new Vector3(30f, 0f, 0f))
        .WithArms(new Vector3(-60f, 0f, -45f), new Vector3(-20f, 0f, 0f)) with
    {
        Torso = new Vector3(5f, 0f, 0f),
    };

    /// <summary>
    /// GetUp derives from this pose, so a change here also alters the end of the slide.
    /// </summary>
    public static readonly Pose Land = Pose.Rest
        .WithLegs(new Vector3(-20f, 0f, 0f), new Vector3(35f, 0f, 0f))
        .WithArms(new Vector3(10f, 0f, -15f), new Vector3(-30f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.08f, 0f),
        Torso = new Vector3(15f, 0f, 0f),
    };

    /// <summary>On his back, feet first, one knee up, arms thrown back for balance.</summary>
    public static readonly Pose SlideDown = Pose.Rest.WithArms(new Vector3(30f, 0f, -55f), new Vector3(-20f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.66f, 0f),
        Hips = new Vector3(-72f, 0f, 0f),
        Torso = new Vector3(-8f, 0f, 0f),
        Head = new Vector3(38f, 0f, 0f),
        LeftUpperLeg = new Vector3(-8f, 0f, 0f),
        LeftLowerLeg = new Vector3(4f, 0f, 0f),
        RightUpperLeg = new Vector3(-24f, 0f, 0f),
        RightLowerLeg = new Vector3(40f, 0f, 0f),
    };

    /// <summary>
    /// Only the arms and head differ from SlideDown, by 4 to 7 degrees, so he keeps moving slightly
    /// through the long slide while hips and legs hold still.
    /// </summary>
    public static readonly Pose SlideHold = SlideDown.WithArms(new Vector3(36f, 0f, -62f), new Vector3(-26f, 0f, 0f)) with
    {
        Head = new Vector3(42f, 0f, 0f),
    };

    public static readonly Pose GetUp = Land with { Lift = new Vector3(0f, -0.12f, 0f), Torso = new Vector3(18f, 0f, 0f) };

    /// <summary>Down on the right knee, the left foot planted ahead, hands on the knee.</summary>
    public static readonly Pose Kneel = Pose.Rest.WithArms(new Vector3(-30f, 0f, -8f), new Vector3(-30f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.4f, 0f),
        Torso = new Vector3(20f, 0f, 0f),
        Head = new Vector3(10f, 0f, 0f),
        LeftUpperLeg = new Vector3(-85f, 0f, 0f),
        LeftLowerLeg = new Vector3(85f, 0f, 0f),
        RightUpperLeg = new Vector3(5f, 0f, 0f),
        RightLowerLeg = new Vector3(92f, 0f, 0f),
    };

    /// <summary>
    /// Legs and Lift come from Kneel unchanged, so the feet stay planted while the torso bends from
    /// 20 to 45 degrees.
    /// </summary>
    public static readonly Pose ReachDown = Kneel.WithArms(new Vector3(-70f, 0f, 8f), new Vector3(-15f, 0f, 0f)) with
    {
        Torso = new Vector3(45f, 0f, 0f),
        Head = new Vector3(5f, 0f, 0f),
    };

    /// <summary>
    /// Hips resting at 0.92 drop to 0.5, the thigh joints to 0.42, and a thigh 0.42 long brings the
    /// right knee to about ground level.
    /// </summary>
    public static readonly Pose Place = Kneel.WithArms(new Vector3(-62f, 0f, 10f), new Vector3(-25f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.42f, 0f),
        Torso = new Vector3(50f, 0f, 0f),
        Head = new Vector3(8f, 0f, 0f),
    };

    public static readonly Pose Risen = Stand with { Torso = new Vector3(6f, 0f, 0f) };

    /// <summary>Tiptoeing low with both hands up like paws.</summary>
    public static readonly Pose Sneak = Pose.Rest
        .WithLegs(new Vector3(-30f, 0f, 0f), new Vector3(45f, 0f, 0f))
        .WithArms(new Vector3(-35f, 0f, -12f), new Vector3(-95f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.14f, 0f),
        Torso = new Vector3(22f, 0f, 0f),
    };

    /// <summary>
    /// Setting Torso replaces the whole vector, so Sneak's 22 degree lean is repeated beside the
    /// turn. The head's -60 adds to the torso's -15, and only the right leg lifts higher.
    /// </summary>
    public static readonly Pose PeekLeft = Sneak with
    {
        Lift = new Vector3(0f, -0.1f, 0f),
        Torso = new Vector3(22f, -15f, 0f),
        Head = new Vector3(5f, -60f, 0f),
        RightUpperLeg = new Vector3(-50f, 0f, 0f),
        RightLowerLeg = new Vector3(80f, 0f, 0f),
    };

    /// <summary>
    /// Derived from PeekLeft, so edits there keep both peeks symmetrical.
    /// </summary>
    public static readonly Pose PeekRight = PeekLeft.Mirrored();
}
