/*
 * Checks the two calculations that decide what is worth drawing: the world box around a
 * transformed shape, and the test of a sphere against a camera's view volume. The frustum tests
 * build a scene only to obtain a camera with a real transform, then construct the frustum from
 * that camera and a portrait viewport of 540 by 960.
 */
using System.Numerics;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Rendering;

public sealed class BoundsAndFrustumTests
{
    [Fact]
    public void A_turned_and_scaled_box_is_wrapped_by_its_world_bounds()
    {
        var world = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateRotationY(MathF.PI / 4) * Matrix4x4.CreateTranslation(5, 0, 0);
        var bounds = Bounds.Transformed(Vector3.Zero, new Vector3(0.5f), world);
        Assert.Equal(new Vector3(5, 0, 0), bounds.Centre);
        // After scaling, the half extents are 1 along x and 0.5 along z. A 45 degree turn adds
        // their projections, so the box reaches (1 + 0.5) × 0.7071, about 1.06, to each side of
        // its centre.
        var reach = (1f + 0.5f) * MathF.Sqrt(0.5f);
        Assert.Equal(reach * 2, bounds.Size.X, 0.001f);
        Assert.Equal(1f, bounds.Size.Y, 0.001f);
        Assert.True(bounds.Contains(new Vector3(5 + reach - 0.01f, 0, 0)));
        Assert.False(bounds.Contains(new Vector3(5 + reach + 0.01f, 0, 0)));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0.1f, true)]
    [InlineData(0f, 0f, -5f, 1f, false)]
    [InlineData(0f, 0f, 0.1f, 0.05f, false)]
    [InlineData(0f, 0f, 600f, 1f, false)]
    [InlineData(0f, 0f, 499f, 2f, true)]
    [InlineData(20f, 0f, 10f, 1f, false)]
    [InlineData(-20f, 0f, 10f, 1f, false)]
    [InlineData(0f, 20f, 10f, 1f, false)]
    [InlineData(0f, -20f, 10f, 1f, false)]
    [InlineData(4f, 0f, 10f, 3f, true)]
    public void Spheres_in_view_pass_and_spheres_wholly_outside_a_plane_do_not(float x, float y, float z, float radius, bool inView)
    {
        // The camera keeps its default place and looks along positive z, so z is the distance
        // ahead. With clip planes at 0.3 and 500, a sphere at 0.1 with radius 0.05 ends before the
        // near plane, one at 600 starts beyond the far plane, and one at 499 with radius 2
        // straddles it and counts as in view.
        var host = new TestHost();
        Camera camera = null!;
        host.Build(scene => camera = scene.CreateObject("Camera").AddComponent(new Camera { FieldOfView = 60f, NearClip = 0.3f, FarClip = 500f }));
        var frustum = new Frustum(camera, new Vector2(540, 960));
        Assert.Equal(inView, frustum.Overlaps(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void The_view_follows_the_cameras_turn()
    {
        var host = new TestHost();
        Camera camera = null!;
        host.Build(scene =>
        {
            var obj = scene.CreateObject("Camera");
            // A yaw of 90 degrees swings forward from positive z to positive x, so the point at x
            // 10 is now straight ahead and the one at z 10 is off to the side.
            obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            camera = obj.AddComponent(new Camera());
        });
        var frustum = new Frustum(camera, new Vector2(540, 960));
        Assert.True(frustum.Overlaps(new Vector3(10, 0, 0), 0.1f));
        Assert.False(frustum.Overlaps(new Vector3(0, 0, 10), 0.1f));
    }
}
