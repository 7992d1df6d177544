using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>
/// A prison wall across the road (it spans z, the runner meets its -x face), laid in running bond. The
/// wall's own object carries the solid collider with <c>tag</c> that stops the runner; every child is one
/// brick with a kinematic body and a box collider of its own, so a blast can make them dynamic and throw
/// them apart. The collider sits just in front of the bricks so freed bricks never start inside it.
/// </summary>
public static class BrickWall
{
    public static readonly Vector3 BrickSize = new(0.42f, 0.4f, 0.78f);
    private const float Gap = 0.035f;

    public static SceneObject Build(SceneObject? parent, int columns = 9, int rows = 6, string tag = "BrickWall", float brickMass = 8f, int seed = 1)
    {
        var wall = ArtKitParts.Node("BrickWall", parent);
        wall.Tag = tag;
        var width = columns * BrickSize.Z;
        var height = rows * BrickSize.Y;
        wall.AddComponent(new BoxCollider
        {
            Size = new Vector3(0.3f, height, width),
            Center = new Vector3(-(BrickSize.X / 2f + 0.16f), height / 2f, 0f),
        });
        var random = new GameRandom(seed);
        for (var row = 0; row < rows; row++)
        {
            // Odd rows start and end with half bricks, so the joints never line up.
            var staggered = row % 2 == 1;
            var count = staggered ? columns + 1 : columns;
            var z = -width / 2f;
            for (var i = 0; i < count; i++)
            {
                var length = staggered && (i == 0 || i == count - 1) ? BrickSize.Z / 2f : BrickSize.Z;
                var centre = new Vector3(0f, (row + 0.5f) * BrickSize.Y, z + length / 2f);
                Brick(wall, centre, new Vector3(BrickSize.X, BrickSize.Y, length), Shade(random), brickMass);
                z += length;
            }
        }
        return wall;
    }

    private static void Brick(SceneObject wall, Vector3 centre, Vector3 size, Colour colour, float mass)
    {
        var brick = ArtKitParts.Node("Brick", wall, centre);
        brick.Transform.LocalScale = size - new Vector3(Gap * 0.5f, Gap, Gap);
        brick.AddComponent(new MeshRenderer { Mesh = M.Block, Colour = colour });
        brick.AddComponent(new RigidBody { IsKinematic = true, Mass = mass });
        brick.AddComponent(new BoxCollider { Size = new Vector3(0.98f) });
    }

    // Each brick a little lighter or darker, so the wall reads as bricks and not as one slab.
    private static Colour Shade(GameRandom random)
    {
        var t = random.Range(-1f, 1f);
        return t >= 0f ? Colour.Lerp(Palette.Brick, Palette.BrickMortar, t * 0.16f) : Colour.Lerp(Palette.Brick, Colour.Hex("#8E3324"), -t * 0.3f);
    }
}
