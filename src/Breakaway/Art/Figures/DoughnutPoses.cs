using System.Numerics;

namespace Breakaway.Art.Figures;

/// <summary>The police officers' poses in the doughnut scene.</summary>
public static class DoughnutPoses
{
    public static readonly Pose Stand = GuardPoses.Stand with { RightUpperArm = new Vector3(4f, 0f, 7f), RightLowerArm = new Vector3(-12f, 0f, 0f) };

    /// <summary>Hands on the belt, elbows out.</summary>
    public static readonly Pose Akimbo = Stand.WithArms(new Vector3(-5f, 0f, -38f), new Vector3(-25f, 0f, 75f)) with { Torso = new Vector3(-3f, 0f, 0f) };

    public static readonly Pose AkimboBreathe = Akimbo with { Lift = new Vector3(0f, -0.02f, 0f), Head = new Vector3(-4f, 10f, 0f) };

    /// <summary>Jaw-dropped at the sight of the doughnut.</summary>
    public static readonly Pose Gasp = Stand.WithArms(new Vector3(-40f, 0f, -30f), new Vector3(-60f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, 0.06f, 0f),
        Torso = new Vector3(-8f, 0f, 0f),
        Head = new Vector3(-15f, 0f, 0f),
    };

    public static readonly Pose Dive = Pose.Rest
        .WithArms(new Vector3(-165f, 0f, -12f), new Vector3(-10f, 0f, 0f))
        .WithLegs(new Vector3(25f, 0f, 0f), new Vector3(45f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, 0.35f, 0f),
        Torso = new Vector3(55f, 0f, 0f),
        Head = new Vector3(-30f, 0f, 0f),
    };

    /// <summary>Kneeling at the doughnut, a piece held up to the mouth; the bite alternates with a chew.</summary>
    public static readonly Pose Bite = RunnerPoses.Kneel.WithArms(new Vector3(-95f, 0f, -12f), new Vector3(-115f, 0f, 0f)) with
    {
        Torso = new Vector3(8f, 0f, 0f),
        Head = new Vector3(12f, 0f, 0f),
    };

    public static readonly Pose Chew = Bite.WithArms(new Vector3(-70f, 0f, -18f), new Vector3(-100f, 0f, 0f)) with
    {
        Lift = new Vector3(0f, -0.44f, 0f),
        Head = new Vector3(-6f, 12f, 4f),
    };

    /// <summary>Shaking the head: no.</summary>
    public static readonly Pose No = Akimbo with { Head = new Vector3(0f, -28f, 0f) };

    /// <summary>Arms out to grab, leaning in.</summary>
    public static readonly Pose Grab = RunnerPoses.StrideLeft.WithArms(new Vector3(-82f, 0f, -12f), new Vector3(-8f, 0f, 0f));

    public static readonly Pose GrabStride = RunnerPoses.FloatLeft.WithArms(new Vector3(-78f, 0f, -14f), new Vector3(-10f, 0f, 0f));

    /// <summary>Pointing at the runner with the right arm, the left hand at the whistle.</summary>
    public static readonly Pose Point = Stand with
    {
        Torso = new Vector3(4f, 12f, 0f),
        RightUpperArm = new Vector3(-92f, 0f, 0f),
        RightLowerArm = new Vector3(-4f, 0f, 0f),
        LeftUpperArm = new Vector3(-80f, 0f, 22f),
        LeftLowerArm = new Vector3(-120f, 0f, 0f),
    };

    /// <summary>Bent double laughing, hands on the belly.</summary>
    public static readonly Pose Laugh = Stand.WithArms(new Vector3(-25f, 0f, -10f), new Vector3(-85f, 0f, 25f)) with
    {
        Lift = new Vector3(0f, -0.05f, 0f),
        Torso = new Vector3(-14f, 0f, 0f),
        Head = new Vector3(-25f, 0f, 0f),
    };

    public static readonly Pose LaughDouble = Laugh with { Lift = new Vector3(0f, -0.1f, 0f), Torso = new Vector3(30f, 0f, 0f), Head = new Vector3(10f, 0f, 0f) };
}
