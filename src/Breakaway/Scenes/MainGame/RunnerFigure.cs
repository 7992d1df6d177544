using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame;

/// <summary>
/// The runner's visible body, a chunky figure in an orange jumpsuit, all under one direct child so a death
/// can hide it in one go. Limbs hang from pivots at the shoulders and hips, so the clips swing them by
/// turning the pivots.
/// </summary>
public static class RunnerFigure
{
    public const string Body = "Body";
    public const string Torso = "Body/Torso";
    public const string Head = "Body/Head";
    public const string ArmLeft = "Body/ArmL";
    public const string ArmRight = "Body/ArmR";
    public const string LegLeft = "Body/LegL";
    public const string LegRight = "Body/LegR";

    private static readonly Mesh Rounded = Mesh.RoundedBox(0.3f);

    // Sleeves a shade darker than the suit, so the arms read apart from the body from behind.
    private static readonly Colour Sleeve = Colour.Lerp(Palette.PrisonOrange, Palette.PrisonStripe, 0.18f);

    public static SceneObject Build(Scene scene, SceneObject runner)
    {
        var body = scene.CreateObject("Body", runner);

        var torso = Shape(scene, "Torso", body, new Vector3(0, 1.13f, 0), new Vector3(0.5f, 0.6f, 0.32f), Rounded, Palette.PrisonOrange);
        torso.GetComponent<MeshRenderer>()!.BlobShadow = true;
        // Prison stripes wrapped round the suit.
        foreach (var height in new[] { 0.28f, 0f, -0.28f })
            Shape(scene, "Stripe", torso, new Vector3(0, height, 0), new Vector3(1.03f, 0.09f, 1.06f), Rounded, Palette.PrisonStripe);

        var head = Shape(scene, "Head", body, new Vector3(0, 1.74f, 0), new Vector3(0.52f), Mesh.Sphere, Palette.SkinLight);
        Shape(scene, "Hair", head, new Vector3(0, 0.2f, -0.08f), new Vector3(1.05f, 0.66f, 1.0f), Mesh.Sphere, Palette.Hair);
        Shape(scene, "Nose", head, new Vector3(0, -0.04f, 0.5f), new Vector3(0.18f), Mesh.Sphere, Palette.SkinMedium);

        Arm(scene, "ArmL", body, -0.37f);
        Arm(scene, "ArmR", body, 0.37f);
        Leg(scene, "LegL", body, -0.15f);
        Leg(scene, "LegR", body, 0.15f);
        return body;
    }

    private static void Arm(Scene scene, string name, SceneObject body, float side)
    {
        var joint = Joint(scene, name, body, new Vector3(side, 1.36f, 0), 0.56f, 0.15f, Sleeve);
        Shape(scene, "Hand", joint, new Vector3(0, -0.56f, 0), new Vector3(0.17f), Mesh.Sphere, Palette.SkinLight);
    }

    private static void Leg(Scene scene, string name, SceneObject body, float side)
    {
        var joint = Joint(scene, name, body, new Vector3(side, 0.84f, 0), 0.78f, 0.21f, Palette.PrisonOrange);
        Shape(scene, "Shoe", joint, new Vector3(0, -0.73f, 0.06f), new Vector3(0.22f, 0.12f, 0.34f), Rounded, Palette.PrisonStripe);
    }

    /// <summary>A pivot with a rounded sleeve of the jumpsuit hanging below it.</summary>
    private static SceneObject Joint(Scene scene, string name, SceneObject body, Vector3 pivot, float length, float thickness, Colour colour)
    {
        var joint = scene.CreateObject(name, body);
        joint.Transform.LocalPosition = pivot;
        Shape(scene, "Segment", joint, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length / 2f, thickness), Mesh.Capsule, colour);
        return joint;
    }

    private static SceneObject Shape(Scene scene, string name, SceneObject parent, Vector3 at, Vector3 scale, Mesh mesh, Colour colour)
    {
        var part = scene.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = scale;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Colour = colour;
        return part;
    }
}
