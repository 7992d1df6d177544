/*
 * Checks where PlayerCamera stands relative to its target: on its own back axis, a set distance
 * from a point above the target, and nearer when something on the masked layers is in between. It
 * follows in view 0 only, and the other views leave it where it is. Tests that need a scene call
 * Build first, since the camera and target fields are null until then, and then run frames to let
 * the camera place itself.
 */
using System.Numerics;
using Breakaway.Host.Input;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Runner;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Runner;

public sealed class CameraPlayerTests
{
    private const int Blocking = 8;

    private readonly TestHost host = new();
    private PlayerCamera camera = null!;
    private SceneObject target = null!;

    /// <summary>
    /// The mask is a set of layer bits, so the default holds just the wall's layer, and a mask of 0
    /// lets the camera ignore the wall.
    /// </summary>
    private void Build(bool wall, int mask = 1 << Blocking) => host.Build(scene =>
    {
        target = scene.CreateObject("Target");
        target.Transform.LocalPosition = new Vector3(3f, 0f, 4f);
        var cameraObject = scene.CreateObject("Camera");
        cameraObject.Transform.LocalEulerAngles = new Vector3(25f, 90f, 0f);
        camera = cameraObject.AddComponent<PlayerCamera>();
        camera.target = target.Transform;
        camera.lineOfSightMask = mask;
        if (!wall) return;
        // A wall across the line of sight, 2 units behind the aim point along the camera's back axis.
        var back = Vector3.Transform(-Vector3.UnitZ, cameraObject.Transform.Rotation);
        var blocker = scene.CreateObject("Wall");
        blocker.Layer = Blocking;
        // The box is 0.5 deep and turned with the camera, so a centre 2.25 behind the aim point
        // puts its near face at 2.25 - 0.25 = 2, the distance expected when the view is blocked.
        blocker.Transform.LocalPosition = AimOf(target) + back * 2.25f;
        blocker.Transform.LocalRotation = cameraObject.Transform.Rotation;
        blocker.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.5f);
    });

    /// <summary>
    /// Raises the target's position by 1 to match the camera's default height, so a change to that
    /// default must be made here too.
    /// </summary>
    private static Vector3 AimOf(SceneObject t) => t.Transform.Position + new Vector3(0f, 1f, 0f);

    private float DistanceFromAim => Vector3.Distance(camera.Transform.Position, AimOf(target));

    [Fact]
    public void It_starts_with_its_defaults()
    {
        var fresh = new PlayerCamera();
        Assert.Equal((0.3f, 1.4f, 5f, 1f, 20f, 0), (fresh.smooth, fresh.rotationSmooth, fresh.distance, fresh.height, fresh.Angle, fresh.lineOfSightMask));
    }

    [Theory]
    [InlineData(false, 1 << Blocking, 5f)]
    [InlineData(true, 1 << Blocking, 2f)]
    [InlineData(true, 0, 5f)]
    public void It_stands_on_its_back_axis_from_the_aim_point_and_closes_in_when_blocked(bool wall, int mask, float expected)
    {
        Build(wall, mask);
        // Taken before the frame to show that the camera is only moved, never turned, to bring the
        // aim point to the centre of its view.
        var rotation = camera.Transform.Rotation;
        host.Frame();

        Assert.Equal(expected, DistanceFromAim, 3);
        var toAim = Vector3.Normalize(AimOf(target) - camera.Transform.Position);
        Assert.True(Vector3.Dot(toAim, camera.Transform.Forward) > 0.9999f, "the aim point is at the centre of the view");
        Assert.Equal(rotation, camera.Transform.Rotation);
    }

    [Fact]
    public void It_follows_a_moving_target_every_frame()
    {
        Build(wall: false);
        host.Frame();
        // The jump of 5 must be made up within one frame: the distance is back to 5 at once, with
        // no smoothing lag.
        target.Transform.Position += new Vector3(5f, 0f, 0f);
        host.Frame();
        Assert.Equal(5f, DistanceFromAim, 3);
    }

    [Fact]
    public void The_c_key_freezes_it_and_a_switch_back_to_view_zero_resumes()
    {
        Build(wall: false);
        host.Frame();
        host.PressKey(Key.C);
        Assert.Equal(1, camera.View);
        var frozenAt = camera.Transform.Position;
        // The target moves away while view 1 is on, so a camera that still followed would have
        // left its place.
        target.Transform.Position += new Vector3(5f, 0f, 0f);
        host.Frames(3);
        Assert.Equal(frozenAt, camera.Transform.Position);

        // With an argument CameraSwitch sets the view directly; without one it goes to the next.
        camera.CameraSwitch(0);
        host.Frame();
        Assert.Equal(5f, DistanceFromAim, 3);
    }

    [Theory]
    [InlineData(0, 1, 1.4f)]
    [InlineData(1, 2, 3f)]
    [InlineData(2, 3, 1.4f)]
    public void A_view_switch_counts_up_and_slows_the_turn_on_the_second_view(int from, int to, float rotationSmooth)
    {
        Build(wall: false);
        // The first call picks the starting view and the second counts up from it. View 3 is
        // reached from 2 without wrapping to 0, and only view 2 has the slower 3.
        camera.CameraSwitch(from);
        camera.CameraSwitch();
        Assert.Equal(to, camera.View);
        Assert.Equal(rotationSmooth, camera.rotationSmooth);
        // No frame has run since Build, so this is where the scene put the camera. Staying there
        // shows that the follow is off in these views from the first frame.
        var at = camera.Transform.Position;
        host.Frame();
        Assert.Equal(at, camera.Transform.Position);
    }

    [Fact]
    public void Without_a_target_it_stays_put()
    {
        Build(wall: false);
        host.Frame();
        var at = camera.Transform.Position;
        // Called without an argument, SetTarget clears the target. The frame before it put the
        // camera in place, so it must keep that place and not fall back to the origin.
        camera.SetTarget();
        host.Frames(3);
        Assert.Equal(at, camera.Transform.Position);
        Assert.Null(camera.target);
    }
}
