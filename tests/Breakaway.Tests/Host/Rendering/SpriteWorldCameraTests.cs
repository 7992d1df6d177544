/*
 * Checks the conversion between world points and screen pixels for the sprite camera, in both
 * directions. Screen y runs downwards from the top edge, and the z of a screen point carries its
 * distance from the camera, which the way back needs to recover the world z.
 */
using System.Numerics;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Rendering;

public class SpriteWorldCameraTests
{
    private static SpriteWorldCamera Build(int width = 540, int height = 960)
    {
        var host = new TestHost();
        // The size is set before the camera exists, and the expected pixels depend on it.
        host.Runtime.Screen.Resize(width, height);
        SpriteWorldCamera? camera = null;
        host.Build(scene => camera = scene.CreateObject("Camera").AddComponent<SpriteWorldCamera>());
        return camera!;
    }

    /// <summary>
    /// The view is 10 units high at either size, so 960 pixels give 96 per unit and x -2.8125 lands
    /// 270 pixels left of the middle, at 0. At 500 pixels high there are 50 per unit, so x 5 lands
    /// at 500 + 250 = 750. Depth is z plus 10.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0f, 0f, 270f, 480f, 10f)]
    [InlineData(540, 960, 0f, 5f, 0f, 270f, 0f, 10f)]
    [InlineData(540, 960, -2.8125f, -5f, 2f, 0f, 960f, 12f)]
    [InlineData(1000, 500, 5f, 0f, -1f, 750f, 250f, 9f)]
    public void A_world_point_lands_where_the_sprite_camera_draws_it_with_its_depth_from_the_camera(
        int width, int height, float x, float y, float z, float sx, float sy, float depth)
    {
        var screen = Build(width, height).WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(depth, screen.Z, 5);
    }

    [Fact]
    public void A_screen_point_goes_back_to_the_same_world_point_at_its_depth()
    {
        var camera = Build();
        foreach (var world in new[] { new Vector3(1.25f, -3.5f, 0f), new Vector3(-2f, 4f, 3f), new Vector3(0.1f, 0.2f, -4f) })
        {
            var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));
            Assert.Equal(world.X, back.X, 4);
            Assert.Equal(world.Y, back.Y, 4);
            Assert.Equal(world.Z, back.Z, 4);
        }
        // Depth zero means no distance from the camera, so the point comes back on the camera's
        // own plane.
        Assert.Equal(PhysicsWorld2D.CameraDepth, camera.ScreenToWorldPoint(new Vector3(10f, 10f, 0f)).Z);
    }
}
