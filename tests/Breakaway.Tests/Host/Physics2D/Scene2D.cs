/*
 * Builds colliders for the 2D physics tests, each on a new object of its own, and fetches the
 * physics world from a test host. The helpers return the collider, so a test can go on to set its
 * layer, scale or enabled flag.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics2D;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Physics2D;

public static class Scene2D
{
    /// <summary>
    /// The size is the full width and height around the position, so (3, 1) at the origin reaches x
    /// 1.5.
    /// </summary>
    public static BoxCollider2D Box(Scene scene, string name, Vector2 position, Vector2 size, int drawOrder = 0, float z = 0f)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = new Vector3(position, z);
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.DrawOrder = drawOrder;
        return box;
    }

    public static CircleCollider2D Circle(Scene scene, string name, Vector2 position, float radius)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var circle = obj.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        return circle;
    }

    public static PhysicsWorld2D World2D(this TestHost host) => host.Runtime.System<PhysicsWorld2D>();
}
