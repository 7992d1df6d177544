using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.ColouringQuiz;

/// <summary>
/// The colouring quiz as it stands in a scene, inactive until a patch opens it. Under a canvas with the veil
/// over the course, the game's object holds the frame (panel, title, hint), the five pictures (each a line
/// drawing with its three parts, hidden until painted; a wrong pencil's part is empty) and the three pencil
/// packs (three pencil buttons standing in a sleeve).
/// </summary>
public static class ColouringQuizTemplate
{
    public static readonly Vector2 PanelCentre = new(0f, -110f);
    public static readonly Vector2 PanelSize = new(1000f, 1060f);
    public static readonly Vector2 PictureCentre = new(0f, -10f);
    public static readonly Vector2 PictureSize = new(QuizPictures.Width * 1.25f, QuizPictures.Height * 1.25f);
    public static readonly Vector2 PackCentre = new(0f, -450f);
    public static readonly Vector2 PencilSize = new(120f, 400f);
    public const float PencilSpacing = 220f;

    public static SceneObject Build(Scene scene, ColouringQuizLook look, MiniGameSounds? sounds = null, string name = "ColorPuzzle")
    {
        sounds ??= MiniGameSounds.None;
        var canvas = scene.CreateObject(name + "Canvas");
        canvas.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var veil = MiniGameUi.Veil(scene, canvas);
        var root = scene.CreateObject(name, canvas, active: false);
        root.AddComponent<UiRect>().Stretch();
        var audio = root.AddComponent<AudioSource>();
        var puzzle = root.AddComponent<ColorPuzzle>();

        var frame = scene.CreateUi("Frame", root, UiAnchor.Centre, PanelCentre, PanelSize);
        frame.AddFramed(look.Panel);
        MiniGameUi.Ribbon(scene, frame.Owner, look.Ribbon, "COLOUR IT IN", new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, frame.Owner, "Hint", "Pick the two pencils this picture needs",
            UiAnchor.Top, new Vector2(0f, -120f), new Vector2(880f, 90f), 46f);
        veil.Owner.AddComponent<ShowWhileOpen>().contents = frame.Owner;
        veil.GetComponent<UiImage>()!.Enabled = false;

        var quizzes = scene.CreateUi("Quizzes", root, UiAnchor.Centre, PictureCentre, PictureSize);
        for (var q = 0; q < look.Sprites.Quizzes.Count; q++) Quiz(scene, quizzes.Owner, q, look.Sprites.Quizzes[q]);
        puzzle.NoOfQuizes = quizzes.Owner;

        var packs = scene.CreateUi("PencilPacks", root, UiAnchor.Centre, PackCentre, new Vector2(PanelSize.X, PencilSize.Y));
        var tap = SoundCue.Add(root, audio, sounds.Tap);
        var right = SoundCue.Add(root, audio, sounds.Correct);
        var wrong = SoundCue.Add(root, audio, sounds.Wrong);
        for (var p = 0; p < look.Sprites.Packs.Count; p++)
            Pack(scene, packs.Owner, p, look.Sprites.Packs[p], look.Sleeve, puzzle, (tap, right, wrong));
        puzzle.PencilPack = packs.Owner;
        ColouringQuizHint.Add(scene, root, puzzle, packs.Owner);
        return root;
    }

    /// <summary>Where pencil <paramref name="a"/> of a pack stands, from the pack's middle.</summary>
    public static Vector2 PencilOffset(int a) => new((a - 1) * PencilSpacing, 0f);

    private static void Quiz(Scene scene, SceneObject parent, int q, QuizArt art)
    {
        var quiz = scene.CreateObject($"Quiz{q}", parent, active: false).AddComponent<UiRect>().Stretch();
        Picture(quiz, art.Line);
        for (var a = 0; a < 3; a++)
        {
            var part = scene.CreateObject($"Part{a}", quiz.Owner, active: false).AddComponent<UiRect>().Stretch();
            // The wrong pencil paints nothing, so its part stays empty.
            if (!art.Parts.TryGetValue(a, out var sprite)) continue;
            Picture(part, sprite);
            part.Owner.AddComponent<PaintWipe>();
        }
    }

    private static void Picture(UiRect rect, Sprite sprite)
    {
        var image = rect.AddImage(Colour.White, sprite);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    private static void Pack(Scene scene, SceneObject parent, int p, IReadOnlyList<Sprite> pencils, Framed sleeve, ColorPuzzle puzzle,
        (SoundCue? Tap, SoundCue? Right, SoundCue? Wrong) cues)
    {
        var pack = scene.CreateObject($"Pack{p}", parent, active: false).AddComponent<UiRect>().Stretch();
        for (var a = 0; a < pencils.Count; a++)
        {
            var rect = scene.CreateUi($"Pencil{a}", pack.Owner, UiAnchor.Centre, PencilOffset(a), PencilSize);
            var image = rect.AddImage(Colour.White, pencils[a]);
            image.PreserveAspect = true;
            var button = rect.AddButton();
            if (cues.Tap is not null) button.AddClick(cues.Tap.Play);
            button.AddClick(puzzle.ClickOnPencil, a);
            var motion = rect.Owner.AddComponent<PencilMotion>();
            motion.restPosition = rect.Transform.LocalPosition;
            motion.rightCue = cues.Right;
            motion.wrongCue = cues.Wrong;
        }
        // The sleeve comes after the pencils, in front of their lower ends, and lets presses through to them.
        var box = scene.CreateUi("Sleeve", pack.Owner, UiAnchor.Centre, new Vector2(0f, -PencilSize.Y * 0.34f), new Vector2(3f * PencilSpacing + 40f, 130f));
        box.AddFramed(sleeve).RaycastTarget = false;
    }
}
