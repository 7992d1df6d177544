/*
 * Turns each named clip in the sound bank into a gallery entry showing a round button captioned
 * PLAY, with one step that plays the clip.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Scenes.Gallery;

/// <summary>Every sound of the bank: each plays when shown and again on Space.</summary>
internal static class GallerySounds
{
    /// <summary>
    /// Ordinal sorting keeps the order the same under any system language.
    /// </summary>
    public static IEnumerable<GalleryItem> Items(ArtKit kit) =>
        kit.Sounds.Names.Order(StringComparer.Ordinal).Select(name =>
        {
            var clip = kit.Sounds[name];
            // The step outlasts its clip by a second and never drops below three: a 0.5 s clip
            // gets 3 s, a 5 s clip gets 6 s.
            return new GalleryItem("Sounds", name, stage => Speaker(stage, kit.Skin))
            {
                Sound = clip,
                Steps = [new GalleryStep($"{clip.Length:0.0} s", MathF.Max(3f, clip.Length + 1f), shown => GallerySound.Play(shown, clip))],
                Captions = [new("PLAY", new Vector2(0f, 0.35f), 0.4f, Palette.TextWhite)],
            };
        });

    private static SceneObject Speaker(SceneObject stage, UiSkin skin)
    {
        var root = Node("Speaker", stage);
        SlicedSprites.Whole(root, "Button", skin.RoundButton(ButtonColour.Green), new Vector2(0f, 0.3f), 1.8f, 1);
        return root;
    }
}
