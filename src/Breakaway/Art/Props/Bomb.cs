/*
 * Assembles a bomb prop from named shapes and makes it blink. Build hangs the shapes directly
 * under one node, then adds an Animator whose controller has a single state playing TickingClip.
 * The clip finds its targets by child name, so the Light and Spark constants must name both the
 * tracks and the shapes.
 */
using System.Numerics;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;
using M = Breakaway.Art.ArtKitMeshes;

namespace Breakaway.Art.Props;

/// <summary>A round black bomb with a fuse and a red light that blinks on its own animator while the bomb is shown.</summary>
public static class Bomb
{
    public const string Light = "Light";
    public const string Spark = "Spark";
    public const string Ticking = "Ticking";

    /// <summary>
    /// Light is on for the first 0.3 s of each 0.6 s loop and off for the rest. Spark ends on its
    /// starting scale, so the loop closes without a jump.
    /// </summary>
    public static AnimationClip TickingClip { get; } = new(Ticking, 0.6f, loop: true)
    {
        Tracks =
        [
            AnimationTrack.Active(Light, (0f, true), (0.3f, false)),
            AnimationTrack.LocalScale(Spark, (0f, new Vector3(0.12f)), (0.1f, new Vector3(0.2f)), (0.2f, new Vector3(0.1f)), (0.4f, new Vector3(0.18f)), (0.6f, new Vector3(0.12f))),
        ],
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below TickingClip or the state
    /// would be given null.
    /// </summary>
    public static AnimationController Controller { get; } = new AnimationControllerBuilder("Bomb").State(Ticking, TickingClip).Build();

    public static SceneObject Build(SceneObject? parent, float size = 0.7f)
    {
        var bomb = Node("Bomb", parent);
        var s = size;
        Shape("Shell", bomb, M.Ball, new Vector3(0f, 0.5f * s, 0f), new Vector3(s), Colour.Hex("#2C2A35"), shadow: true);
        Shape("Shine", bomb, M.Bead, new Vector3(-0.2f * s, 0.72f * s, 0.26f * s), new Vector3(0.16f * s, 0.12f * s, 0.08f * s), Colour.Hex("#8C8A99"));
        Shape("Cap", bomb, M.Tube, new Vector3(0f, 1.0f * s, 0f), new Vector3(0.3f * s, 0.14f * s, 0.3f * s), Palette.MetalDark);
        Shape("Fuse", bomb, M.Tube, new Vector3(0.05f * s, 1.17f * s, 0f), new Vector3(0.06f * s, 0.26f * s, 0.06f * s), Palette.Wood, new Vector3(0f, 0f, -22f));
        // The scale leaves out s because the clip writes absolute scales, and 0.12 matches its
        // first key. A larger bomb moves the spark but does not enlarge it.
        Shape(Spark, bomb, M.Bead, new Vector3(0.11f * s, 1.3f * s, 0f), new Vector3(0.12f), Palette.CoinLight);
        Shape("Panel", bomb, M.Block, new Vector3(0f, 0.55f * s, 0.47f * s), new Vector3(0.36f * s, 0.2f * s, 0.08f * s), Palette.MetalDark);
        Shape(Light, bomb, M.Pebble, new Vector3(0f, 0.55f * s, 0.52f * s), new Vector3(0.12f * s), Colour.Hex("#FF2A2A"));
        bomb.AddComponent(new Animator { Controller = Controller });
        return bomb;
    }
}
