using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>
/// Puts a first-time hint on a mini-game: the <see cref="FirstTimeHint"/> on the object whose children are the
/// game's contents, and, as its last child (so the children a bot counts by place keep their places), the
/// hand and its pulse on a canvas of their own just above the mini-games and below the result cards. A game
/// that walks all its own children gets both on a holder of its own instead. Nothing in it takes a press.
/// </summary>
public static class FirstTimeHintTemplate
{
    public const string CueName = "FirstTimeHint";
    public const int SortOrder = MiniGameUi.CanvasSortOrder + 1;

    public static readonly Vector2 HandSize = new(150f, 150f);
    public const float PulseSize = 130f;

    /// <summary>A hint for a course mini-game, its seen flag named as the course names the game.</summary>
    public static FirstTimeHint Add(Scene scene, SceneObject contents, MiniGamesBaseClass game, HintGesture gesture, params HintSpot[] spots) =>
        Add(scene, contents, contents, KindOf(game), gesture, spots);

    /// <summary>A hint kept on <paramref name="holder"/>, outside the game's own objects, shown while <paramref name="contents"/> shows.</summary>
    public static FirstTimeHint Add(Scene scene, SceneObject holder, SceneObject contents, MiniGamesBaseClass game, HintGesture gesture, params HintSpot[] spots) =>
        Add(scene, holder, contents, KindOf(game), gesture, spots);

    public static FirstTimeHint Add(Scene scene, SceneObject holder, SceneObject contents, string kind, HintGesture gesture, params HintSpot[] spots)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(contents);
        ArgumentException.ThrowIfNullOrEmpty(kind);
        if (spots.Length == 0) throw new ArgumentException($"The '{kind}' hint points at nothing.", nameof(spots));

        var cue = scene.CreateObject(CueName, holder, active: false);
        var canvas = cue.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var pulse = scene.CreateUi("Pulse", cue, UiAnchor.Centre, Vector2.Zero, new Vector2(PulseSize));
        var pulseImage = pulse.AddImage(Colour.White.WithAlpha(0f), HintPulseArt.Pulse);
        pulseImage.RaycastTarget = false;
        var hand = scene.CreateUi("Hand", cue, UiAnchor.Centre, Vector2.Zero, HandSize);
        // Hung from its fingertip, so its place is where it points and a press squashes it towards that point.
        hand.Pivot = new Vector2(0.5f, 1f);
        var handImage = hand.AddImage(Colour.White.WithAlpha(0f), HintHandArt.Hand);
        handImage.PreserveAspect = true;
        handImage.RaycastTarget = false;

        var hint = holder.AddComponent<FirstTimeHint>();
        hint.kind = kind;
        hint.contents = contents;
        hint.gesture = gesture;
        hint.targets = [.. spots.Select(s => s.Target)];
        hint.offsets = [.. spots.Select(s => s.Offset)];
        hint.cue = cue;
        hint.canvas = canvas;
        hint.hand = hand;
        hint.handImage = handImage;
        hint.pulse = pulse;
        hint.pulseImage = pulseImage;
        hint.pulseColour = Palette.ButtonOrange;
        return hint;
    }

    private static string KindOf(MiniGamesBaseClass game) =>
        CourseNames.NameOf(game) ?? throw new InvalidOperationException($"{game.GetType().Name} has no course name for its hint.");
}
