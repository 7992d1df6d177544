/*
 * Assembles a guard from primitive shapes under one empty object whose origin is at his feet.
 * Guard adds the body and collider first, then the visible parts, then a gun with a body of its
 * own, and last the GuardAlert that will move both.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>People of the course made of simple shapes: guards in blue with caps, standing on a held body.</summary>
public static class Figures
{
    /// <summary>
    /// Figures are modelled facing +Z; this yaw turns them to -X, against the runner's way along
    /// the road.
    /// </summary>
    public static readonly Quaternion FacingRunner = Props.Yaw(-90f);

    /// <summary>A guard standing at <paramref name="at"/> facing the runner, with a gun in his right hand.</summary>
    public static (SceneObject Guard, SceneObject Gun) Guard(Scene scene, SceneObject parent, string name, Vector3 at, Colour skin)
    {
        var guard = Props.Empty(scene, name, parent, at);
        guard.Transform.LocalRotation = FacingRunner;
        // GuardAlert.Raise ignores a guard whose body is not kinematic, so he must stay held to be
        // able to react.
        Props.Held(guard, 60f);
        var capsule = guard.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.9f;
        capsule.Center = new Vector3(0f, 0.95f, 0f);
        guard.AddComponent<Host.Animation.Animator>();

        Props.Block(scene, guard, new Vector3(0f, 0.45f, 0f), new Vector3(0.5f, 0.9f, 0.3f), Palette.GuardBlueDark, "Legs");
        Props.Shape(scene, guard, Mesh.RoundedBox(0.2f), new Vector3(0f, 1.2f, 0f), new Vector3(0.62f, 0.7f, 0.36f), Palette.GuardBlue, "Torso").BlobShadow = true;
        // The torso's front is at 0.36 / 2 = 0.18, so the badge, from 0.18 to 0.20, lies just on
        // it.
        Props.Block(scene, guard, new Vector3(0.12f, 1.38f, 0.19f), new Vector3(0.12f, 0.1f, 0.02f), Palette.BadgeGold, "Badge");
        Props.Shape(scene, guard, Mesh.SphereOf(12, 8), new Vector3(0f, 1.78f, 0f), new Vector3(0.42f), skin, "Head");
        Props.Shape(scene, guard, Mesh.CylinderOf(12), new Vector3(0f, 2.0f, 0f), new Vector3(0.46f, 0.14f, 0.46f), Palette.GuardBlueDark, "Cap");
        Props.Block(scene, guard, new Vector3(0f, 1.95f, 0.2f), new Vector3(0.4f, 0.04f, 0.2f), Palette.GuardBlueDark, "Peak");

        // A child of the guard, so it turns with him; GuardAlert moves it from this local position
        // to AimedGun.
        var gun = Props.Empty(scene, "Gun", guard, new Vector3(0.38f, 1.15f, 0.3f));
        Props.Held(gun, 2f);
        Props.Solid(gun, new Vector3(0.1f, 0.18f, 0.45f));
        Props.Block(scene, gun, Vector3.Zero, new Vector3(0.1f, 0.12f, 0.45f), Palette.Tyre, "Barrel");
        Props.Block(scene, gun, new Vector3(0f, -0.1f, -0.12f), new Vector3(0.08f, 0.16f, 0.1f), Palette.MetalDark, "Grip");
        guard.AddComponent<GuardAlert>().gun = gun;
        return (guard, gun);
    }
}
