/*
 * Checks the joint tree shared by the figures: its paths, its rest positions and what the
 * prisoner, guard and officer builders hang on it. Further tests cover the physics parts of the
 * runner and the guard, then the poses and the clips made from them. The figures are built without
 * a parent or a host, so what is tested is their state right after building.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Art.Figures;

public sealed class RigTests
{
    [Theory]
    [InlineData(Rig.Hips, "Body/Hips")]
    [InlineData(Rig.Head, "Body/Hips/Torso/Head")]
    [InlineData(Rig.LeftLowerArm, "Body/Hips/Torso/LeftUpperArm/LeftLowerArm")]
    [InlineData(Rig.RightLowerLeg, "Body/Hips/RightUpperLeg/RightLowerLeg")]
    public void Joint_paths_run_from_the_animators_object_through_the_rig_root(string joint, string path) =>
        Assert.Equal(path, Rig.PathOf(joint));

    [Fact]
    public void A_joint_path_can_start_deeper_in_a_scene()
    {
        // The second argument replaces the default start of the path, "Body". An unknown joint
        // throws, so a misspelt name can't become a path that leads nowhere.
        Assert.Equal("Officers/Officer1/Body/Hips/Torso", Rig.PathOf(Rig.Torso, "Officers/Officer1/Body"));
        Assert.Throws<ArgumentException>(() => Rig.PathOf("Tail"));
    }

    public static TheoryData<string> Looks => ["Prisoner", "Guard", "Officer"];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Every_figure_has_every_joint_at_its_rest_place_with_shapes_below_it(string look)
    {
        var figure = FigureBuilder.Build(null, look switch { "Prisoner" => FigureLooks.Prisoner, "Guard" => FigureLooks.Guard, _ => FigureLooks.Officer(1) });
        Assert.Equal(Rig.Root, figure.Name);
        foreach (var (joint, _, at) in Rig.Joints)
        {
            // The figure is itself the rig root, so the path has to start below it: "Hips" here,
            // where the default would give "Body/Hips".
            var node = figure.FindPath(Rig.PathOf(joint, ""));
            Assert.NotNull(node);
            Assert.Equal(at, node.Transform.LocalPosition);
            // The joint node draws nothing itself; its shapes are direct children and follow when
            // it turns.
            Assert.Null(node.GetComponent<MeshRenderer>());
            Assert.Contains(node.Transform.Children, c => c.Owner.GetComponent<MeshRenderer>() is not null);
        }
    }

    [Fact]
    public void The_runners_rig_carries_no_physics_and_his_feet_stand_on_the_ground()
    {
        var runner = RunnerFigure.Standalone(null);
        Assert.Empty(runner.GetComponentsInChildren<RigidBody>(includeInactive: true));
        Assert.Empty(runner.GetComponentsInChildren<Collider>(includeInactive: true));
        // Inactive renderers are included, so a hidden shape can't reach below the ground
        // unnoticed.
        var lowest = runner.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Min(r => r.Bounds.Min.Y);
        Assert.InRange(lowest, -0.02f, 0.02f);
        Assert.Single(runner.GetComponentsInChildren<MeshRenderer>(), r => r.BlobShadow);
    }

    [Fact]
    public void A_guard_is_a_kinematic_body_holding_a_gun_that_is_a_body_of_its_own()
    {
        var guard = GuardFigure.Build(null);
        var body = guard.GetComponent<RigidBody>()!;
        Assert.True(body.IsKinematic);
        Assert.NotNull(guard.GetComponent<CapsuleCollider>());
        // The path leads through the right lower arm, so the gun follows that joint, and being
        // kinematic it isn't pulled away by gravity.
        var gun = guard.FindPath($"{Rig.PathOf(Rig.RightLowerArm)}/{GuardFigure.Gun}")!;
        var gunBody = gun.GetComponent<RigidBody>()!;
        Assert.NotSame(body, gunBody);
        Assert.True(gunBody.IsKinematic);
        Assert.NotNull(gun.FindChild(Breakaway.Art.Props.Gun.Muzzle));
    }

    [Fact]
    public void A_mirrored_pose_swaps_sides_and_mirrored_twice_is_the_pose_again()
    {
        var pose = RunnerPoses.StrideLeft;
        var mirror = pose.Mirrored();
        // Mirroring keeps X and negates Y and Z while left and right trade places: a left leg at
        // (30, 5, -10) gives a right leg at (30, -5, 10). The torso has no counterpart, so only
        // its signs change.
        Assert.Equal(pose.LeftUpperLeg with { Y = -pose.LeftUpperLeg.Y, Z = -pose.LeftUpperLeg.Z }, mirror.RightUpperLeg);
        Assert.Equal(new Vector3(pose.Torso.X, -pose.Torso.Y, -pose.Torso.Z), mirror.Torso);
        Assert.Equal(pose, mirror.Mirrored());
    }

    [Fact]
    public void A_pose_clip_drives_the_hips_place_and_every_joint_and_keeps_still_joints_to_one_key()
    {
        // The two poses differ only in the head, which turns from 0 to 40 and needs both keys. The
        // torso is the same in both and is reduced to one.
        var moving = RunnerPoses.Stand with { Head = new Vector3(0f, 40f, 0f) };
        var clip = PoseClip.Make("Look", 1f, loop: false, [(0f, RunnerPoses.Stand), (1f, moving)]);
        // One rotation track for each joint, plus one for the position of the hips.
        Assert.Equal(Rig.Joints.Count + 1, clip.Tracks.Count);
        Assert.Equal(2, clip.Tracks.Single(t => t.Path == Rig.PathOf(Rig.Head)).KeyCount);
        Assert.Equal(1, clip.Tracks.Single(t => t.Path == Rig.PathOf(Rig.Torso)).KeyCount);
        Assert.Throws<ArgumentException>(() => PoseClip.Make("Empty", 1f, false, []));
    }
}
