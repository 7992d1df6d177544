using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Wardrobe;

/// <summary>
/// The dressing room in the world: a wall, a floor and a round stand with the prisoner turning on it. It is built
/// small and put just in front of the camera when the wardrobe opens, so it fills the view between the screen's
/// title and its card and nothing of the course can stand in front of it.
/// </summary>
public static class WardrobeStage
{
    public const string Name = "WardrobeStage";
    public const string Mannequin = "Mannequin";

    /// <summary>The room is built at full size and shown at this scale.</summary>
    public const float Scale = 0.4f;

    /// <summary>How far along the view, in world units, the prisoner stands.</summary>
    public const float Depth = 3.4f;

    /// <summary>Where on the 1080×1920 view the middle of the prisoner shows: above the card, below the title.</summary>
    public static readonly Vector2 ShownAt = new(540f, 740f);

    private static readonly Colour Wall = Colour.Hex("#F7C59F");
    private static readonly Colour Carpet = Colour.Hex("#E8463C");
    private const float FigureMiddle = 1.05f;
    private const float StandHeight = 0.3f;

    public static SceneObject Build(Scene scene)
    {
        var root = scene.CreateObject(Name, active: false);
        root.Transform.LocalScale = new Vector3(Scale);
        Shape("Wall", root, M.Block, new Vector3(0f, 4f, -5f), new Vector3(40f, 20f, 0.4f), Wall);
        Shape("Skirting", root, M.Block, new Vector3(0f, -StandHeight + 0.25f, -4.75f), new Vector3(40f, 0.5f, 0.2f), Palette.WoodDark);
        Shape("Floor", root, M.Block, new Vector3(0f, -StandHeight - 0.2f, 2f), new Vector3(40f, 0.4f, 14f), Palette.Wood);
        Shape("Rug", root, M.Wheel, new Vector3(0f, -StandHeight + 0.005f, 0f), new Vector3(3.4f, 0.01f, 3.4f), Colour.Lerp(Carpet, Colour.Black, 0.25f));
        Shape("Stand", root, M.Wheel, new Vector3(0f, -StandHeight / 2f, 0f), new Vector3(1.6f, StandHeight, 1.6f), Palette.BadgeGold);
        Shape("StandTop", root, M.Wheel, new Vector3(0f, -0.02f, 0f), new Vector3(1.45f, 0.05f, 1.45f), Carpet);
        foreach (var x in (float[])[-2.6f, 2.6f]) Lamp(root, x);
        Node("Turntable", root).AddComponent<Turntable>();
        return root;
    }

    /// <summary>Dresses the prisoner on the stand in <paramref name="look"/>, building him the first time.</summary>
    public static void Dress(SceneObject stage, FigureLook look)
    {
        var turntable = stage.FindChild("Turntable")!;
        if (turntable.FindChild(Mannequin) is { } shown) FigureBuilder.Redress(shown.FindChild(Rig.Root)!, look);
        else RunnerFigure.Standalone(turntable, Mannequin, look);
    }

    /// <summary>Puts the room in front of <paramref name="camera"/>, upright and facing it.</summary>
    public static void PlaceBefore(SceneObject stage, Camera camera)
    {
        var centre = camera.ScreenToWorldPoint(ShownAt, Depth, new Vector2(1080f, 1920f));
        var back = camera.Transform.Position - centre;
        back.Y = 0f;
        var yaw = MathF.Atan2(back.X, back.Z) * 180f / MathF.PI;
        stage.Transform.Position = centre - new Vector3(0f, FigureMiddle * Scale, 0f);
        stage.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    // A round lamp on a pole either side of the stand.
    private static void Lamp(SceneObject root, float x)
    {
        Shape("LampPole", root, M.Tube, new Vector3(x, 0.9f, -2.5f), new Vector3(0.08f, 2.4f, 0.08f), Palette.MetalDark);
        Shape("LampFoot", root, M.Wheel, new Vector3(x, -StandHeight + 0.04f, -2.5f), new Vector3(0.5f, 0.08f, 0.5f), Palette.MetalDark);
        Shape("LampShade", root, M.Spike, new Vector3(x, 2.25f, -2.5f), new Vector3(0.6f, 0.45f, 0.6f), Palette.KerbWhite);
        Shape("Bulb", root, M.Bead, new Vector3(x, 2.05f, -2.5f), new Vector3(0.18f), Palette.Sun);
    }
}
