/*
 * Builds the finish as one "FinishPoint" object that carries the completion trigger, the gate
 * animator and the FinishPoint component. The runner meets the "FinishTrigger" volume first and
 * the completion volume under the arch after it. Arch creates the two gate hinges that
 * GateController's tracks address by name, so the names in both places must agree. The particle
 * objects are built inactive and handed to FinishPoint; nothing here starts them.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.Animation;
using Breakaway.Host.Effects;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Runner;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// The finish: a checkered arch over the road whose gates swing open as the runner nears ("FinishTrigger"),
/// and the "GameComplete" volume under it, where confetti bursts from both pillars.
/// </summary>
public static class FinishParts
{
    /// <summary>
    /// Subtracted along x, because the runner comes from -X: an arch at x = 14 has its gate trigger
    /// at 9.
    /// </summary>
    public const float TriggerAhead = 5f;
    /// <summary>
    /// Puts the pillar centres 0.6 outside the road; being 0.7 wide, they leave 0.25 clear at each
    /// edge.
    /// </summary>
    private const float HalfSpan = PatchFrames.RoadHalfWidth + 0.6f;

    /// <summary>
    /// Shared by every finish. The opposite signs swing both gates towards +X, away from the
    /// runner, and 105 degrees takes them 15 past square. No transition leads back, so an opened
    /// gate stays open.
    /// </summary>
    public static readonly AnimationController GateController = new AnimationControllerBuilder("FinishGate")
        .Trigger("Finish")
        .State("Closed", new AnimationClip("Closed", 1f, loop: true)
        {
            Tracks = [AnimationTrack.LocalRotation("GateLeft", (0f, Vector3.Zero)), AnimationTrack.LocalRotation("GateRight", (0f, Vector3.Zero))],
        })
        .State("Open", new AnimationClip("Open", 0.6f)
        {
            Tracks =
            [
                AnimationTrack.LocalRotation("GateLeft", (0f, Vector3.Zero), (0.6f, new Vector3(0f, 105f, 0f))),
                AnimationTrack.LocalRotation("GateRight", (0f, Vector3.Zero), (0.6f, new Vector3(0f, -105f, 0f))),
            ],
        })
        .Transition("Closed", "Open", trigger: "Finish")
        .Build();

    public static FinishPoint Build(Scene scene, SceneObject patch, float x)
    {
        var root = Props.Empty(scene, "FinishPoint", patch, new Vector3(x, 0f, 0f));
        root.Tag = Tags.GameComplete;
        // As a trigger it reports the runner without stopping him, and it spans the full width of
        // the road.
        Props.Solid(root, new Vector3(0.6f, 3f, 2f * PatchFrames.RoadHalfWidth), new Vector3(0f, 1.5f, 0f)).IsTrigger = true;
        Props.Volume(scene, "FinishTrigger", Tags.FinishTrigger, root, new Vector3(-TriggerAhead, 1.5f, 0f), new Vector3(0.6f, 3f, 2f * PatchFrames.RoadHalfWidth));

        Arch(scene, root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = GateController;
        var finish = root.AddComponent<FinishPoint>();
        finish.finishAnim = animator;
        finish.finishParticles = [Confetti(scene, root, -1f), Confetti(scene, root, 1f), Sparkles(scene, root)];
        return finish;
    }

    private static void Arch(Scene scene, SceneObject root)
    {
        foreach (var side in new[] { -1f, 1f })
            Props.Shape(scene, root, Mesh.RoundedBox(0.15f), new Vector3(0f, 2.1f, side * HalfSpan), new Vector3(0.7f, 4.2f, 0.7f), Palette.ButtonOrange, "Pillar").BlobShadow = true;
        Props.Shape(scene, root, Mesh.RoundedBox(0.2f), new Vector3(0f, 4.4f, 0f), new Vector3(0.8f, 0.9f, 2f * HalfSpan + 0.8f), Palette.PanelHeader, "Banner");
        // Twelve equal cells fill the span between the pillar centres, and the half step puts each
        // piece in the middle of its cell. The checks sit at -0.42, just in front of the banner's
        // face at -0.4; the line's underside is 0.002 above the ground.
        for (var i = 0; i < 12; i++)
        {
            var colour = i % 2 == 0 ? Palette.TextWhite : Palette.Outline;
            var z = -HalfSpan + (i + 0.5f) * (2f * HalfSpan / 12f);
            Props.Block(scene, root, new Vector3(-0.42f, 4.4f, z), new Vector3(0.02f, 0.4f, 2f * HalfSpan / 12f), colour, "Check");
            Props.Block(scene, root, new Vector3(0f, 0.012f, z), new Vector3(0.6f, 0.02f, 2f * HalfSpan / 12f), colour, "Line");
        }
        foreach (var (name, side) in new[] { ("GateLeft", -1f), ("GateRight", 1f) })
        {
            // Hinged at the pillar: the bars hang from a pivot so the gate swings about the post.
            var hinge = Props.Empty(scene, name, root, new Vector3(0.45f, 0f, side * (HalfSpan - 0.35f)));
            // Bars stand 0.25 to 2.45 from the hinge. Their count and spacing are fixed, while the
            // rail follows HalfSpan, so a wider road needs this loop adjusted too.
            for (var bar = 0; bar < 5; bar++)
                Props.Block(scene, hinge, new Vector3(0f, 0.9f, -side * (0.25f + bar * 0.55f)), new Vector3(0.1f, 1.8f, 0.1f), Palette.Metal, "Bar");
            // As long as the hinge is far from the middle, so the two closed rails meet at z = 0.
            Props.Block(scene, hinge, new Vector3(0f, 1.5f, -side * (HalfSpan - 0.35f) / 2f), new Vector3(0.12f, 0.12f, HalfSpan - 0.35f), Palette.MetalDark, "Rail");
        }
    }

    private static SceneObject Confetti(Scene scene, SceneObject root, float side)
    {
        var spout = Props.Empty(scene, side < 0 ? "ConfettiLeft" : "ConfettiRight", root, new Vector3(0.5f, 4.2f, side * HalfSpan), active: false);
        var confetti = spout.AddComponent<ParticleEmitter>().AsConfetti();
        // The minus sign leans each jet inwards over the road: the left pillar, side -1, gets a z
        // of +0.6 before normalizing.
        confetti.Direction = Vector3.Normalize(new Vector3(0.2f, 1f, -side * 0.6f));
        return spout;
    }

    private static SceneObject Sparkles(Scene scene, SceneObject root)
    {
        var sparkles = Props.Empty(scene, "Sparkles", root, new Vector3(2f, 2.5f, 0f), active: false);
        // AsConfetti comes first so that the values set below replace its own.
        var burst = sparkles.AddComponent<ParticleEmitter>().AsConfetti();
        burst.Burst = 80;
        burst.Spread = 180f;
        burst.Speed = new FloatRange(2f, 5f);
        burst.Palette = [.. Palette.Confetti];
        return sparkles;
    }
}
