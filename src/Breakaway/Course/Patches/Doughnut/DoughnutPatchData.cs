using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Scenes.MainGame.Hud;
using DoughnutProp = Breakaway.Art.Props.Doughnut;

namespace Breakaway.Course.Patches.Doughnut;

/// <summary>
/// The doughnut patch kind on the course: the patch object carries the officers' scene and the animator that
/// plays its outcome. Its trigger is at the patch's start, so the runner stops about five units short of the
/// officers, with the doughnut's spot beside the road in view ahead of him and their charge ending within
/// arm's reach of him.
/// </summary>
public static class DoughnutPatchData
{
    public const float TriggerX = 0.3f;

    /// <summary>A doughnut stand at a corner, a police car parked across from it.</summary>
    public static SceneObject Corner(Scene scene, SceneObject[] chases)
    {
        var frame = PatchFrames.Create(scene, "DoughnutCorner", MiddlePatches.Parked, TriggerX);
        Attach(frame, failVaue: 1, chases);
        Stand(scene, frame.Root, new Vector3(9f, 0f, Roadside.Edge + 1.4f));
        PoliceCar(frame.Root, new Vector3(12f, 0f, -(Roadside.Edge + 1.2f)));
        Roadside.Lamp(scene, frame.Root, 20f, 1f);
        return frame.Root;
    }

    /// <summary>A patrol stop: two police cars on the verge, cones along the kerb.</summary>
    public static SceneObject Patrol(Scene scene, SceneObject[] chases)
    {
        var frame = PatchFrames.Create(scene, "DoughnutPatrol", MiddlePatches.Parked, TriggerX);
        Attach(frame, failVaue: 2, chases);
        PoliceCar(frame.Root, new Vector3(10f, 0f, Roadside.Edge + 1.2f));
        PoliceCar(frame.Root, new Vector3(16f, 0f, -(Roadside.Edge + 1.2f)));
        for (var x = 20f; x < 32f; x += 3f) Roadside.Cone(scene, frame.Root, new Vector3(x, 0f, PatchFrames.RoadHalfWidth + 0.5f));
        return frame.Root;
    }

    public static DoughnutPoliceGamePatch Attach(PatchFrame frame, int failVaue, SceneObject[] miniGames)
    {
        DoughnutOfficers.Attach(frame.Root).Controller = DoughnutPatchAnimations.Controller;
        // Dust where the officers land on the doughnut; the win clip shows it as they dive.
        var dust = KitEffects.Dust(frame.Root, HudArt.Skin);
        dust.Name = DoughnutPatchAnimations.DiveDust;
        dust.Transform.LocalPosition = new Vector3(2.5f, 0.1f, 2.9f);
        dust.SetActive(false);
        frame.Root.AddComponent<DoughnutChaseEnding>();
        var patch = frame.Finish(frame.Root.AddComponent<DoughnutPoliceGamePatch>(), miniGames);
        patch.failVaue = failVaue;
        patch.policeMen = DoughnutOfficers.OfficersOf(frame.Root);
        patch.doughnutPieces = DoughnutOfficers.PiecesOf(frame.Root);
        return patch;
    }

    private static void PoliceCar(SceneObject patch, Vector3 at)
    {
        var car = Cars.Build(patch, Palette.GuardBlue, police: true, name: "PoliceCar");
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = Props.Yaw(at.Z > 0f ? 20f : 160f);
    }

    /// <summary>A striped kiosk with a doughnut on its roof.</summary>
    private static void Stand(Scene scene, SceneObject patch, Vector3 at)
    {
        var stand = Props.Empty(scene, "DoughnutStand", patch, at);
        Props.Shape(scene, stand, Mesh.RoundedBox(0.1f), new Vector3(0f, 1.1f, 0f), new Vector3(2.4f, 2.2f, 1.8f), Palette.PanelFill, "Kiosk").BlobShadow = true;
        Props.Block(scene, stand, new Vector3(0f, 2.35f, -0.2f), new Vector3(2.8f, 0.3f, 2.4f), Palette.KerbRed, "Awning");
        Props.Block(scene, stand, new Vector3(0f, 1.2f, -0.91f), new Vector3(1.8f, 0.7f, 0.02f), Palette.CarGlass, "Window");
        var sign = DoughnutProp.Build(stand, 0.5f);
        sign.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
    }
}
