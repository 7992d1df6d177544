using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The sprite camera as a component a behaviour can be given: screen points with a depth, as
/// <see cref="Camera"/> gives them for the 3D view, for drags that keep an object's depth under the pointer.
/// The sprite camera stands at <see cref="PhysicsWorld2D.CameraDepth"/> looking along +z, so a depth is z minus that.
/// </summary>
public sealed class SpriteWorldCamera : Component
{
    /// <summary>Screen point of a world point (x, y in pixels, top-left origin) and its depth from the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var screen = SpriteCamera.WorldToScreen(new Vector2(world.X, world.Y), Runtime.Screen.Size);
        return new Vector3(screen, world.Z - PhysicsWorld2D.CameraDepth);
    }

    /// <summary>The world point under a screen point (x, y in pixels) at a depth (z) from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screenPoint)
    {
        var world = SpriteCamera.ScreenToWorld(new Vector2(screenPoint.X, screenPoint.Y), Runtime.Screen.Size);
        return new Vector3(world, screenPoint.Z + PhysicsWorld2D.CameraDepth);
    }
}
