using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Figures;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// What the course adds to the runner: his contact rules, the ragdoll he falls as (its first child is the
/// point the camera watches) and the flames he carries for a while after a blast.
/// </summary>
public static class RunnerParts
{
    public const float RagdollMass = 12f;

    public static PlayerDetection Attach(Scene scene, SceneObject runner, FigureLook? look = null)
    {
        var detection = runner.AddComponent<PlayerDetection>();
        detection.playerRagdoll = Ragdoll(scene, look ?? FigureLooks.Prisoner);
        // The kit's flames on his back and shoulders, out until a blast sets them going.
        detection.fireOnPlayer = KitEffects.RunnerFire(runner, HudArt.Skin);
        foreach (var fire in detection.fireOnPlayer) fire.SetActive(false);
        return detection;
    }

    /// <summary>A limp prisoner in the suit of <paramref name="look"/> on one tumbling body.</summary>
    public static SceneObject Ragdoll(Scene scene, FigureLook look)
    {
        var root = SceneObject.CreateTemplate("PlayerRagdoll");
        var body = root.AddComponent<RigidBody>();
        body.Mass = RagdollMass;
        Props.Solid(root, new Vector3(0.6f, 1.7f, 0.45f), new Vector3(0f, 0.9f, 0f));
        root.AddComponent<RagdollTumble>();

        Props.Empty(scene, "Hips", root, new Vector3(0f, 0.9f, 0f));
        Props.Shape(scene, root, Mesh.RoundedBox(0.2f), new Vector3(0f, 1.1f, 0f), new Vector3(0.56f, 0.7f, 0.34f), look.Top, "Torso").BlobShadow = true;
        if (look.Stripes is { } stripe) Props.Block(scene, root, new Vector3(0f, 1.2f, 0f), new Vector3(0.58f, 0.08f, 0.36f), stripe, "Stripe");
        if (look.Backpack is { } pack) Props.Block(scene, root, new Vector3(0f, 1.15f, -0.26f), new Vector3(0.42f, 0.5f, 0.2f), pack, "Backpack");
        Props.Shape(scene, root, Mesh.SphereOf(12, 8), new Vector3(0f, 1.66f, 0f), new Vector3(0.4f), look.Skin, "Head");
        if (look.Headwear is not (Headwear.Hair or Headwear.PoliceCap))
            Props.Block(scene, root, new Vector3(0f, 1.86f, 0f), new Vector3(0.34f, 0.14f, 0.34f), look.Headwear == Headwear.Crown ? Palette.BadgeGold : look.HatColour, "Hat");
        foreach (var side in new[] { -1f, 1f })
        {
            Props.Block(scene, root, new Vector3(side * 0.36f, 1.25f, 0f), new Vector3(0.14f, 0.6f, 0.14f), look.Top, "Arm")
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.9f);
            Props.Block(scene, root, new Vector3(side * 0.16f, 0.42f, 0f), new Vector3(0.18f, 0.8f, 0.18f), look.Bottom, "Leg")
                .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 0.25f);
        }
        return root;
    }
}
