using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Course.Scenery;

/// <summary>
/// The small town the road runs through on every fifth level: pavements along both kerbs and a row of gabled
/// houses behind each, in place of the countryside. Each house is a roadside item (its look under its first
/// child), so a side road crossing the town clears the houses standing on it.
/// </summary>
public static class Town
{
    public const string Name = "Town";
    public const float From = -6f;
    public const float To = 250f;
    public const float HouseStep = 10f;
    public const float Setback = Roadside.Edge + 8f;

    private const float HouseWidth = 6.4f;
    private const float HouseDepth = 5f;

    private static readonly Colour[] Walls = [Palette.PanelFill, Palette.BrickMortar, Colour.Hex("#FFE9A8"), Colour.Hex("#CFE8FF"), Colour.Hex("#FFD1C4")];
    private static readonly Colour[] Roofs = [Palette.KerbRed, Palette.Brick, Palette.GuardBlueDark, Palette.WoodDark];

    /// <summary>The town, inactive until a fifth level switches it on.</summary>
    public static SceneObject Build(Scene scene, SceneObject parent)
    {
        var town = scene.CreateObject(Name, parent, active: false);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var pavement = new Vector3((From + To) / 2f, 0.008f, side * (PatchFrames.RoadHalfWidth + 1.6f));
            Props.Shape(scene, town, M.Strip, pavement, new Vector3(To - From, 1f, 2.4f), Palette.Metal, "Pavement");
        }
        var index = 0;
        for (var x = From + HouseStep / 2f; x < To; x += HouseStep)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                House(scene, town, new Vector3(x + (side > 0f ? HouseStep / 2f : 0f), 0f, side * Setback), side, index++);
        }
        return town;
    }

    private static void House(Scene scene, SceneObject town, Vector3 at, float side, int index)
    {
        var height = 3f + index * 7 % 4 * 0.5f;
        var house = Props.Empty(scene, "House", town, at);
        house.Tag = Tags.EnvItems;
        // The front faces the road.
        house.Transform.LocalRotation = Props.Yaw(side > 0f ? 180f : 0f);
        house.AddComponent(new BoxCollider { Size = new Vector3(HouseWidth, height, HouseDepth), Center = new Vector3(0f, height / 2f, 0f) });
        var look = Props.Empty(scene, "Model", house, Vector3.Zero);

        Props.Shape(scene, look, M.Block, new Vector3(0f, height / 2f, 0f), new Vector3(HouseWidth, height, HouseDepth), Walls[index % Walls.Length], "Walls").BlobShadow = true;
        // A block turned half a right angle about its length, sunk to its middle in the walls, makes the gable.
        var ridge = HouseDepth / MathF.Sqrt(2f);
        var roof = Props.Shape(scene, look, M.Block, new Vector3(0f, height, 0f), new Vector3(HouseWidth + 0.4f, ridge, ridge), Roofs[index % Roofs.Length], "Roof");
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);
        Props.Block(scene, look, new Vector3(HouseWidth * 0.3f, height + 1.6f, -0.6f), new Vector3(0.5f, 1.4f, 0.5f), Palette.BrickMortar, "Chimney");

        var front = HouseDepth / 2f + 0.02f;
        Props.Block(scene, look, new Vector3(-HouseWidth * 0.22f, 0.9f, front), new Vector3(1f, 1.8f, 0.06f), Roofs[(index + 1) % Roofs.Length], "Door");
        Props.Block(scene, look, new Vector3(HouseWidth * 0.22f, height * 0.55f, front), new Vector3(1.3f, 1f, 0.06f), Palette.CarGlass, "Window");
    }
}
