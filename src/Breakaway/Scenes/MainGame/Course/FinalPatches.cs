using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// The final patches, one per start index: the way out to freedom, with the finish arch and a getaway car
/// waiting beyond it. The runner carries on under the arch for the two seconds the celebration lasts.
/// </summary>
public static class FinalPatches
{
    public const float FinishX = 14f;

    private static readonly Colour[] Getaway = [.. Palette.CarBodies, Palette.CarWhite];

    public static SceneObject[] Build(Scene scene, int count) => [.. Enumerable.Range(0, count).Select(k => Patch(scene, k))];

    private static SceneObject Patch(Scene scene, int k)
    {
        var frame = PatchFrames.Create(scene, $"FinalPatch{k}", MiddlePatches.Parked + new Vector3(0f, 0f, -60f), triggerX: null, length: PatchFrames.Length);
        FinishParts.Build(scene, frame.Root, FinishX);
        Car(scene, frame.Root, new Vector3(FinishX + 14f, 0f, Roadside.Edge + 0.8f), Getaway[k % Getaway.Length]);
        Roadside.Lamp(scene, frame.Root, FinishX - 6f, -1f);
        Roadside.Lamp(scene, frame.Root, FinishX + 6f, 1f);
        return frame.Root;
    }

    private static void Car(Scene scene, SceneObject patch, Vector3 at, Colour body)
    {
        var car = Props.Empty(scene, "GetawayCar", patch, at);
        Props.Shape(scene, car, Mesh.RoundedBox(0.25f), new Vector3(0f, 0.7f, 0f), new Vector3(4f, 0.8f, 1.9f), body, "Body").BlobShadow = true;
        Props.Shape(scene, car, Mesh.RoundedBox(0.25f), new Vector3(-0.3f, 1.3f, 0f), new Vector3(2f, 0.6f, 1.7f), Palette.CarGlass, "Cabin");
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            foreach (var side in new[] { -1f, 1f })
                Props.Shape(scene, car, Mesh.CylinderOf(14), new Vector3(x, 0.38f, side * 0.95f), new Vector3(0.76f, 0.26f, 0.76f), Palette.Tyre, "Wheel")
                    .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        }
    }
}
