/*
 * Checks the matrices handed to GL against the host camera's own projection. A small scene is
 * built around one camera, ViewMatrices.For turns that camera and a view size into matrices, and
 * Project must land on the pixel WorldToScreenPoint gives. Separate tests pin the axis directions,
 * the depth range and the element order, using fixed numbers rather than the camera's answer.
 */
using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>What the GL pipeline is given must put world points exactly where the host camera says.</summary>
public sealed class ViewMatricesTests
{
    public static TheoryData<float, float, float, float, float> Poses => new()
    {
        // camera yaw, pitch (degrees), field of view, view width, height
        { 0f, 0f, 60f, 540f, 960f },
        { 30f, 20f, 60f, 540f, 960f },
        { -75f, -35f, 45f, 960f, 540f },
        { 180f, 60f, 90f, 300f, 300f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Projection_matches_the_host_cameras_screen_points(float yaw, float pitch, float fov, float width, float height)
    {
        var (camera, _) = CameraAt(new Vector3(1f, 4f, -6f), new Vector3(pitch, yaw, 0f), fov);
        var size = new Vector2(width, height);
        var matrices = ViewMatrices.For(camera, size);
        // Points are in camera space, all with positive Z, so they stay in front of the camera in
        // every pose. The last lies outside the view, yet its X and Y must still agree.
        foreach (var local in (Vector3[])[new(0, 0, 10), new(2, 1, 5), new(-3, -2, 20), new(0.5f, 3f, 1f)])
        {
            var world = camera.Transform.TransformPoint(local);
            var expected = camera.WorldToScreenPoint(world, size);
            var actual = matrices.Project(world, size);
            Assert.Equal(expected.X, actual.X, 0.01f);
            Assert.Equal(expected.Y, actual.Y, 0.01f);
            Assert.InRange(actual.Z, -1f, 1f);
        }
    }

    [Fact]
    public void Right_of_the_camera_is_right_on_screen_and_depth_spans_near_to_far()
    {
        var (camera, _) = CameraAt(Vector3.Zero, Vector3.Zero, 60f);
        var size = new Vector2(540, 960);
        var matrices = ViewMatrices.For(camera, size);
        // Half of 540 is 270 and half of 960 is 480; screen Y grows downward, so a point above the
        // axis gets a smaller Y.
        Assert.True(matrices.Project(new Vector3(1, 0, 5), size).X > 270f);
        Assert.True(matrices.Project(new Vector3(0, 1, 5), size).Y < 480f);
        Assert.Equal(-1f, matrices.Project(new Vector3(0, 0, camera.NearClip), size).Z, 0.001f);
        Assert.Equal(1f, matrices.Project(new Vector3(0, 0, camera.FarClip), size).Z, 0.001f);
    }

    [Fact]
    public void Gl_layout_is_the_transpose()
    {
        // System.Numerics keeps translation in M41, M42 and M43; transposing moves it to M14, M24
        // and M34.
        var m = Matrix4x4.CreateTranslation(1, 2, 3);
        var gl = ViewMatrices.ForGl(m);
        Assert.Equal((1f, 2f, 3f), (gl.M14, gl.M24, gl.M34));
    }

    private static (Camera Camera, TestHost Host) CameraAt(Vector3 position, Vector3 euler, float fov)
    {
        // The camera is assigned inside the callback, so Build must run it before returning.
        var host = new TestHost();
        Camera camera = null!;
        host.Build(scene =>
        {
            var obj = scene.CreateObject("Camera");
            obj.Transform.LocalPosition = position;
            obj.Transform.LocalEulerAngles = euler;
            camera = obj.AddComponent(new Camera { FieldOfView = fov });
        });
        return (camera, host);
    }
}
