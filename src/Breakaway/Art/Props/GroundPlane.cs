using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// The lawn the course stands on: a solid slab whose top is y = 0, tagged for the runner's ground contact,
/// with its grass as the first child (its mesh renderer is the one a theme tints).
/// </summary>
public static class GroundPlane
{
    public static SceneObject Build(SceneObject? parent, Vector2 size, Colour? colour = null, string tag = "Ground")
    {
        var ground = Node("Ground", parent);
        ground.Tag = tag;
        ground.AddComponent(new BoxCollider { Size = new Vector3(size.X, 1f, size.Y), Center = new Vector3(0f, -0.5f, 0f) });
        Shape("Grass", ground, M.Field, Vector3.Zero, new Vector3(size.X, 1f, size.Y), colour ?? Palette.GrassSummer);
        return ground;
    }
}
