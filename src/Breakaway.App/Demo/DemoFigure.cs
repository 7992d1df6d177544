/*
 * Assembles a figure from boxes, a sphere and a cylinder, and makes it run by turning its joints.
 * Build creates the objects and stores the eight limb pivots in the component it adds to the root;
 * OnFrame then sets each pivot's rotation from the clock. Create figures through Build, because
 * OnFrame needs all four arrays filled.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.App.Demo;

/// <summary>A running figure of twelve primitives whose arms and legs swing from pivot objects.</summary>
public sealed class DemoFigure : Behaviour
{
    private const float SwingDegrees = 35f;

    private readonly Transform[] arms = new Transform[2];
    private readonly Transform[] forearms = new Transform[2];
    private readonly Transform[] legs = new Transform[2];
    private readonly Transform[] shins = new Transform[2];
    /// <summary>
    /// Radians added to the sine in OnFrame, so figures with different values run out of step; a
    /// difference of pi puts them in opposite strides.
    /// </summary>
    private float phase;

    /// <summary>The upper arms' pivots, left then right.</summary>
    public IReadOnlyList<Transform> Arms => arms;

    public static SceneObject Build(Scene scene, string name, Colour body, float phase)
    {
        var root = scene.CreateObject(name);
        Part(scene, root, Mesh.Box, new Vector3(0, 1.0f, 0), new Vector3(0.5f, 0.25f, 0.3f), body);
        Part(scene, root, Mesh.Box, new Vector3(0, 1.45f, 0), new Vector3(0.6f, 0.7f, 0.35f), body).BlobShadow = true;
        Part(scene, root, Mesh.SphereOf(8, 6), new Vector3(0, 2.05f, 0), new Vector3(0.44f), DemoPalette.Skin);
        Part(scene, root, Mesh.CylinderOf(8), new Vector3(0, 2.26f, 0), new Vector3(0.42f, 0.12f, 0.42f), body);

        var figure = root.AddComponent(new DemoFigure { phase = phase });
        // Each limb box is centred about half its length below its pivot, so turning the pivot
        // swings it from the joint and not about its middle. Forearms and shins hang from the
        // upper pivots rather than from the boxes, which keeps the boxes' scale off them.
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var arm = Pivot(scene, root, "Arm", new Vector3(side * 0.4f, 1.75f, 0));
            Part(scene, arm, Mesh.Box, new Vector3(0, -0.2f, 0), new Vector3(0.16f, 0.4f, 0.16f), body);
            var forearm = Pivot(scene, arm, "Forearm", new Vector3(0, -0.4f, 0));
            Part(scene, forearm, Mesh.Box, new Vector3(0, -0.18f, 0), new Vector3(0.14f, 0.36f, 0.14f), DemoPalette.Skin);
            var leg = Pivot(scene, root, "Leg", new Vector3(side * 0.15f, 0.9f, 0));
            Part(scene, leg, Mesh.Box, new Vector3(0, -0.22f, 0), new Vector3(0.2f, 0.45f, 0.2f), body);
            var shin = Pivot(scene, leg, "Shin", new Vector3(0, -0.45f, 0));
            Part(scene, shin, Mesh.Box, new Vector3(0, -0.2f, 0), new Vector3(0.18f, 0.4f, 0.18f), body);
            figure.arms[i] = arm;
            figure.forearms[i] = forearm;
            figure.legs[i] = leg;
            figure.shins[i] = shin;
        }
        return root;
    }

    protected override void OnFrame()
    {
        var t = (float)Time.Elapsed;
        // One full stride takes 2 pi / 10, about 0.63 seconds, and reaches 35 degrees each way. It
        // is computed from the elapsed time, not added up, so the pose does not depend on the
        // frame rate.
        var swing = MathF.Sin(t * 10f + phase) * SwingDegrees;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            arms[i].LocalRotation = Pitch(swing * side);
            forearms[i].LocalRotation = Pitch(-25f);
            // The opposite sign to the arm on the same side, so arm and leg swing against each
            // other as in a real run.
            legs[i].LocalRotation = Pitch(-swing * side);
            // The knee bends only while its leg has a negative pitch, by 0.8 of that angle: a leg
            // at -35 degrees gives a shin at 28, and a leg at a positive pitch keeps the shin
            // straight.
            shins[i].LocalRotation = Pitch(MathF.Max(0f, swing * side) * 0.8f);
        }
    }

    private static Quaternion Pitch(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    private static Transform Pivot(Scene scene, SceneObject parent, string name, Vector3 at) => Pivot(scene, parent.Transform, name, at);

    private static Transform Pivot(Scene scene, Transform parent, string name, Vector3 at)
    {
        var pivot = scene.CreateObject(name, parent.Owner);
        pivot.Transform.LocalPosition = at;
        return pivot.Transform;
    }

    private static MeshRenderer Part(Scene scene, SceneObject parent, Mesh mesh, Vector3 at, Vector3 size, Colour colour) =>
        Part(scene, parent.Transform, mesh, at, size, colour);

    /// <summary>
    /// The size goes on the part's own transform, and each mesh gets its own object, so the parent
    /// keeps its scale for whatever else hangs from it.
    /// </summary>
    private static MeshRenderer Part(Scene scene, Transform parent, Mesh mesh, Vector3 at, Vector3 size, Colour colour)
    {
        var part = scene.CreateObject("Part", parent.Owner);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Colour = colour });
    }
}
