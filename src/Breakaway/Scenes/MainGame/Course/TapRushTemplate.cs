/*
 * Assembles the tap rush screen and wires it to its TapRush component: taps on the button call
 * Tap, which updates the meter and count built here. The root is created inactive and returned for
 * a patch to list among its mini-games. TapRush skips a meter, count text or button that is null,
 * so a forgotten assignment shows up as a dead display, not an error.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>The tap rush on its own canvas over the paused course, inactive until its patch opens it.</summary>
public static class TapRushTemplate
{
    public const int CanvasSortOrder = 5;

    /// <summary>
    /// The same builder fills all four slots, so those games differ only in the object name they
    /// are given.
    /// </summary>
    public static readonly CourseMiniGames Everywhere = new(Build, Build, Build, Build);

    public static SceneObject Build(Scene scene, string name)
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        var game = root.AddComponent<TapRush>();

        scene.CreateObject("Veil", root).AddComponent<UiRect>().Stretch(top: 300f).AddImage(Palette.Scrim);
        var panel = scene.CreateUi("Panel", root, UiAnchor.Centre, new Vector2(0f, -160f), new Vector2(900f, 900f));
        panel.AddImage(Palette.PanelFill).CornerRadius = 56f;
        var ribbon = scene.CreateUi("Ribbon", panel.Owner, UiAnchor.Top, new Vector2(0f, 60f), new Vector2(700f, 150f));
        ribbon.AddImage(Palette.ButtonRed).CornerRadius = 40f;
        var title = scene.CreateObject("Title", ribbon.Owner).AddComponent<UiRect>().Stretch().AddText("SMASH IT!", 72f, Palette.TextWhite, UiFonts.Title);
        title.OutlineColour = Palette.Outline;
        title.OutlineWidth = 4f;
        scene.CreateUi("Hint", panel.Owner, UiAnchor.Top, new Vector2(0f, -130f), new Vector2(800f, 100f)).AddText("Tap the button as fast as you can!", 46f, Palette.TextDark);

        var track = scene.CreateUi("Meter", panel.Owner, UiAnchor.Centre, new Vector2(0f, 140f), new Vector2(700f, 60f));
        track.AddImage(Palette.ProgressTrack).CornerRadius = 30f;
        var fill = scene.CreateObject("Fill", track.Owner).AddComponent<UiRect>().Stretch(8f, 8f, 8f, 8f).AddImage(Palette.ProgressFill);
        // Half the fill's height, 60 less 8 at top and bottom, so its ends are as round as the
        // track's.
        fill.CornerRadius = 22f;
        fill.FillAmount = 0f;
        game.meter = fill;
        // Starts blank because TapRush writes the text itself when it begins, "0 / 8" with its
        // default tapsNeeded.
        game.countText = scene.CreateUi("Count", panel.Owner, UiAnchor.Centre, new Vector2(0f, 50f), new Vector2(400f, 90f)).AddText("", 64f, Palette.TextDark, UiFonts.Number);

        var button = scene.CreateUi("RushButton", panel.Owner, UiAnchor.Centre, new Vector2(0f, -200f), new Vector2(320f, 320f));
        button.AddImage(Palette.ButtonOrange).CornerRadius = 160f;
        var label = scene.CreateObject("Label", button.Owner).AddComponent<UiRect>().Stretch().AddText("TAP!", 90f, Palette.TextWhite, UiFonts.Title);
        label.OutlineColour = Palette.Outline;
        label.OutlineWidth = 5f;
        // Kept on the game so Tap can pulse the button and switch it off after the winning tap.
        game.button = button.AddButton(game.Tap);
        return root;
    }
}
