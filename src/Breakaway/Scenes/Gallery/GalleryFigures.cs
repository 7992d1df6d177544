/*
 * Describes the character items as timed lists of animation steps. GalleryBrowser builds the
 * figure, starts step 0 and moves to the next step when the current one's seconds are up, passing
 * the built object to each. Play and Trigger make those steps and look up the Animator on that
 * object, so what a build returns must carry one. The ragdoll has no animation steps; its one step
 * needs a RigidBody instead.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Wardrobe;

namespace Breakaway.Scenes.Gallery;

/// <summary>The characters, each with its clips played in turn, and the ragdoll thrown.</summary>
internal static class GalleryFigures
{
    private const string Section = "Characters";
    /// <summary>
    /// Camera focus for the standing figures, measured from the stage. The browser adds the stage's
    /// height, so the podium needs no allowance here.
    /// </summary>
    private static readonly Vector3 Figure = new(0f, 1.05f, 0f);

    public static IEnumerable<GalleryItem> Items(ArtKit kit)
    {
        // The outfit is looked up inside the build lambda, so it is read each time the prisoner is
        // shown, not when the catalogue is made. The round lasts 18.6 seconds and returns to Idle
        // on the same figure, without a rebuild.
        yield return new GalleryItem(Section, "Prisoner", stage => RunnerFigure.Standalone(stage, look: Worn(stage)))
        {
            Focus = Figure,
            Radius = 1.1f,
            Elevation = 0.25f,
            Podium = 0.9f,
            Steps =
            [
                Play(RunnerAnimations.Idle, 2.5f),
                Trigger(RunnerAnimations.GameStart, "GameStart > Running", 3f),
                Trigger(RunnerAnimations.Jump, "Jump", 1.5f, shown => GallerySound.Play(shown, kit.Sounds.Jump)),
                Play(RunnerAnimations.Running, 1.2f),
                Trigger(RunnerAnimations.Slide, "Slide", 2f, shown => GallerySound.Play(shown, kit.Sounds.Slide)),
                Trigger(RunnerAnimations.BombPlant, "BombPlant", 3.6f),
                Trigger(RunnerAnimations.Checking, "Checking", 4.8f),
            ],
        };
        // Two Shoot steps in a row set the trigger twice, each with its own gunshot; the second is
        // held longer, 1.6 seconds against 1.2, before the knock-back.
        yield return new GalleryItem(Section, "Prison guard", stage => GuardFigure.Build(stage))
        {
            Focus = Figure,
            Radius = 1.15f,
            Elevation = 0.25f,
            Facing = 25f,
            Podium = 0.9f,
            Sound = kit.Sounds.Gunshot,
            Steps =
            [
                Play(GuardAnimations.Idle, 2.5f),
                Trigger(GuardAnimations.Aim, "Aim", 2f),
                Trigger(GuardAnimations.Shoot, "Shoot", 1.2f, shown => GallerySound.Play(shown, kit.Sounds.Gunshot)),
                Trigger(GuardAnimations.Shoot, "Shoot", 1.6f, shown => GallerySound.Play(shown, kit.Sounds.Gunshot)),
                Trigger(GuardAnimations.KnockBack, "KnockedBack", 2f),
            ],
        };
        // The wrong options are spread into the list as pairs, a 1.5 second wait and then the
        // reaction, so each starts from the waiting pose. The round grows with their number: 7.5
        // seconds plus 4.7 for each, so two would make 16.9.
        yield return new GalleryItem(Section, "Doughnut police", Doughnut)
        {
            Focus = new Vector3(3.3f, 0.9f, 1.5f),
            Radius = 2.3f,
            Elevation = 0.45f,
            Facing = -70f,
            Steps =
            [
                Play(DoughnutAnimations.Waiting, 2.5f),
                Trigger(DoughnutAnimations.RightOption, "RightOption", 5f),
                .. Enumerable.Range(0, DoughnutAnimations.WrongOptions).SelectMany(i => (GalleryStep[])
                [
                    Play(DoughnutAnimations.Waiting, 1.5f),
                    Trigger(DoughnutAnimations.WrongOptionName(i), DoughnutAnimations.WrongOptionName(i), 3.2f),
                ]),
            ],
        };
        // Rebuilding each round puts the ragdoll back at its start; otherwise the next throw would
        // push it from wherever it had landed. The focus lies 1.2 along Z because that is the way
        // it flies.
        yield return new GalleryItem(Section, "Ragdoll", stage => Ragdoll.Build(stage, Worn(stage)))
        {
            Focus = new Vector3(0f, 1.2f, 1.2f),
            Radius = 3f,
            Elevation = 0.4f,
            Facing = -60f,
            RebuildEachRound = true,
            Steps = [new GalleryStep("Thrown", 3.5f, Throw)],
        };
    }

    /// <summary>The prisoner is shown in the outfit he wears in the game.</summary>
    private static FigureLook Worn(SceneObject stage) => stage.Scene!.Runtime.System<OutfitLocker>().Worn.Look;

    /// <summary>
    /// The officers hang on a node of their own, which is returned so that the steps find the
    /// Animator there.
    /// </summary>
    private static SceneObject Doughnut(SceneObject stage)
    {
        var scene = ArtKitParts.Node("DoughnutScene", stage);
        DoughnutOfficers.Attach(scene);
        return scene;
    }

    /// <summary>
    /// One push, mostly upwards: 40 up against 14 forward is about 19 degrees off the vertical.
    /// </summary>
    private static void Throw(SceneObject ragdoll) =>
        ragdoll.GetComponent<RigidBody>()!.AddForce(new Vector3(0f, 40f, 14f), ForceMode.Impulse);

    /// <summary>
    /// The state's name doubles as the label shown on screen.
    /// </summary>
    private static GalleryStep Play(string state, float seconds) =>
        new(state, seconds, shown => shown.GetComponent<Animator>()!.Play(state));

    /// <summary>
    /// Sets a trigger instead of naming a state, and takes a separate label. The optional extra
    /// action runs in the same call, right after the trigger, which is how sounds start together
    /// with their clips.
    /// </summary>
    private static GalleryStep Trigger(string trigger, string label, float seconds, Action<SceneObject>? also = null) =>
        new(label, seconds, shown =>
        {
            shown.GetComponent<Animator>()!.SetTrigger(trigger);
            also?.Invoke(shown);
        });
}
