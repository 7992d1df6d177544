using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Art;

/// <summary>
/// What every model builder of the kit is made of: empty nodes and coloured shapes. A builder given a
/// parent builds under it (in a scene or inside a template); given none, it returns a detached template
/// root that the game copies with <c>Instantiate</c>.
/// </summary>
public static class ArtKitParts
{
    /// <summary>A new empty object under <paramref name="parent"/>, or a template root when there is none.</summary>
    public static SceneObject Node(string name, SceneObject? parent, Vector3 at = default, Vector3 euler = default)
    {
        var node = SceneObject.CreateTemplate(name);
        node.Transform.LocalPosition = at;
        if (euler != Vector3.Zero) node.Transform.LocalEulerAngles = euler;
        if (parent is not null) node.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        return node;
    }

    /// <summary>A shape of <paramref name="size"/> (the mesh's unit size scaled) centred at <paramref name="at"/>.</summary>
    public static MeshRenderer Shape(
        string name, SceneObject parent, Mesh mesh, Vector3 at, Vector3 size, Colour colour, Vector3 euler = default, bool shadow = false)
    {
        var part = Node(name, parent, at, euler);
        part.Transform.LocalScale = size;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Colour = colour, BlobShadow = shadow });
    }

    /// <summary>A flat picture facing the object's forward (+z), <paramref name="size"/> wide and high.</summary>
    public static MeshRenderer Decal(string name, SceneObject parent, Texture texture, Vector3 at, Vector2 size, Vector3 euler = default)
    {
        // The plane faces +y: tipped back a quarter turn and spun round it faces +z, its picture upright.
        var holder = Node(name, parent, at, euler);
        var face = Node("Face", holder, euler: new Vector3(-90f, 180f, 0f));
        face.Transform.LocalScale = new Vector3(size.X, 1f, size.Y);
        return face.AddComponent(new MeshRenderer { Mesh = ArtKitMeshes.Tile, Colour = Colour.White, Texture = texture });
    }
}
