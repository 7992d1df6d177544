/*
 * Describes the effect items, whose replay is driven by GalleryBrowser. Repeating gives an item a
 * single step and asks for a rebuild each round: when the step's seconds run out the step index
 * wraps to 0, and the browser destroys the effect, builds a new one and starts the step again with
 * its sound. The burning runner has no steps, so he is built once and stays until another item is
 * shown.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Effects;
using Breakaway.Art.Figures;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Scenes.Gallery;

/// <summary>The particle effects, each fired again every few seconds.</summary>
internal static class GalleryEffects
{
    private const string Section = "Effects";

    public static IEnumerable<GalleryItem> Items(ArtKit kit)
    {
        yield return Repeating("Explosion", stage => Raised(ExplosionEffect.Build(stage, kit.Skin), 1.2f), 3f, new Vector3(0f, 1.6f, 0f), 3.6f, kit.Sounds.Explosion);
        yield return new GalleryItem(Section, "Fire on the runner", stage => Burning(stage, kit))
        {
            Focus = new Vector3(0f, 1.2f, 0f), Radius = 1.5f, Elevation = 0.25f, Facing = 150f, Podium = 0.9f,
        };
        yield return Repeating("Confetti", stage => KitEffects.Confetti(stage, kit.Skin), 4.5f, new Vector3(0f, 3f, 0f), 4.2f, kit.Sounds.WinJingle);
        yield return Repeating("Dust puff", stage => Raised(KitEffects.Dust(stage, kit.Skin), 0.05f), 1.8f, new Vector3(0f, 0.5f, 0f), 1.3f, kit.Sounds.Land);
        yield return Repeating("Coin burst", stage => Raised(KitEffects.CoinBurst(stage, kit.Skin), 0.5f), 2.2f, new Vector3(0f, 1.4f, 0f), 2f, kit.Sounds.Coin);
    }

    /// <summary>
    /// The sound is passed twice: the step plays it at each round, and Sound lets the viewer play
    /// it with Space. A single step wraps at once, (0 + 1) % 1 = 0, so each round ends in a
    /// rebuild.
    /// </summary>
    private static GalleryItem Repeating(string name, Func<SceneObject, SceneObject> build, float every, Vector3 focus, float radius, Host.Audio.AudioClip sound) =>
        new(Section, name, build)
        {
            Focus = focus, Radius = radius, Elevation = 0.3f, RebuildEachRound = true, Sound = sound,
            Steps = [new GalleryStep("Playing", every, shown => GallerySound.Play(shown, sound))],
        };

    /// <summary>
    /// Returns the runner rather than the fire, because the browser destroys and counts the
    /// triangles of whatever a build returns.
    /// </summary>
    private static SceneObject Burning(SceneObject stage, ArtKit kit)
    {
        var runner = RunnerFigure.Standalone(stage);
        KitEffects.RunnerFire(runner, kit.Skin);
        return runner;
    }

    /// <summary>
    /// Lifts the effect above the stage and hands the same object back, so a build lambda can wrap
    /// the call.
    /// </summary>
    private static SceneObject Raised(SceneObject shown, float height)
    {
        shown.Transform.LocalPosition = new Vector3(0f, height, 0f);
        return shown;
    }
}
