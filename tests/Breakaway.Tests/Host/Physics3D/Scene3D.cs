/*
 * Sets up boxes and bodies for the 3D physics tests and runs frames as long as one fixed step, so
 * that expected values can be written as a number of steps times Step.
 */
using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Host.Physics3D;

/// <summary>Small builders for physics scenes: one fixed step per test frame.</summary>
public static class Scene3D
{
    public const float Step = GameTime.FixedDeltaTime;

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false, SceneObject? parent = null)
    {
        var obj = scene.CreateObject(name, parent);
        // Set after the parent is attached and taken as a world position, so callers give children
        // world coordinates too.
        obj.Transform.Position = position;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// Adds no collider: the object or a child must supply one if the body is to touch anything.
    /// </summary>
    public static RigidBody Body(SceneObject obj, float mass = 1f, bool kinematic = false, bool gravity = true)
    {
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>Runs <paramref name="count"/> frames of exactly one physics step each.</summary>
    public static void Steps(this TestHost host, int count) => host.Frames(count, Step);

    public static PhysicsWorld3D World(this TestHost host) => host.Runtime.System<PhysicsWorld3D>();
}
