using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// The course is built from simple lit shapes: a shape is a child object scaled to size, so the objects that
/// carry colliders and behaviours keep a scale of one and their colliders the sizes given here.
/// </summary>
public static class Props
{
    public static SceneObject Empty(Scene scene, string name, SceneObject parent, Vector3 at, bool active = true)
    {
        var obj = scene.CreateObject(name, parent, active);
        obj.Transform.LocalPosition = at;
        return obj;
    }

    public static MeshRenderer Shape(Scene scene, SceneObject parent, Mesh mesh, Vector3 at, Vector3 size, Colour colour, string name = "Shape")
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Colour = colour });
    }

    public static MeshRenderer Block(Scene scene, SceneObject parent, Vector3 at, Vector3 size, Colour colour, string name = "Shape") =>
        Shape(scene, parent, Mesh.Box, at, size, colour, name);

    /// <summary>A solid box collider on <paramref name="obj"/>, centred at <paramref name="centre"/> in its own space.</summary>
    public static BoxCollider Solid(SceneObject obj, Vector3 size, Vector3 centre = default)
    {
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = centre;
        return box;
    }

    /// <summary>A tagged trigger volume, a child of <paramref name="parent"/>.</summary>
    public static SceneObject Volume(Scene scene, string name, string tag, SceneObject parent, Vector3 at, Vector3 size)
    {
        var volume = Empty(scene, name, parent, at);
        volume.Tag = tag;
        Solid(volume, size).IsTrigger = true;
        return volume;
    }

    /// <summary>A kinematic body: still until game code lets physics take it.</summary>
    public static RigidBody Held(SceneObject obj, float mass)
    {
        var body = obj.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        return body;
    }

    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
