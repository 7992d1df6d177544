using System.Numerics;
using Breakaway.Art;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// The mini-game countdown near the top of the screen, hidden until a mini-game opens. Its first child is
/// the bar the HUD drains (tinted from green to red as it empties); the frame behind it and the clock beside it stay put.
/// It has a canvas of its own, drawn over the open mini-game.
/// </summary>
internal static class CountdownBar
{
    /// <summary>Above the mini-games' canvases, so the countdown always shows, and below a result dialog's lifted HUD.</summary>
    public const int SortOrder = 9;

    public static SceneObject Build(Scene scene, SceneObject hud)
    {
        var skin = HudArt.Skin;
        var canvas = scene.CreateCanvas("TimerCanvas", SortOrder, hud).Owner;
        var frame = scene.CreateUi("Timer", canvas, UiAnchor.Top, new Vector2(36f, -326f), new Vector2(720f, 72f), active: false);
        HudWidgets.Sliced(frame, skin.CountdownFrame);

        var barRect = scene.CreateUi("Bar", frame.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch();
        var bar = HudWidgets.Sliced(barRect, skin.CountdownFill, Palette.CountdownFull);
        frame.Owner.AddComponent<CountdownTint>().bar = bar;

        ClockBadge(scene, frame.Owner);
        HudWidgets.Passive(frame.Owner);
        return frame.Owner;
    }

    /// <summary>A round badge at the bar's left end with a simple clock face.</summary>
    private static void ClockBadge(Scene scene, SceneObject frame)
    {
        var badge = scene.CreateUi("Clock", frame, UiAnchor.Left, new Vector2(-60f, 0f), new Vector2(108f));
        badge.AddImage(Palette.Outline).CornerRadius = 54f;
        var face = scene.CreateUi("Face", badge.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(84f));
        face.AddImage(Palette.PanelFill).CornerRadius = 42f;
        Hand(scene, face.Owner, "HourHand", new Vector2(0f, 12f), new Vector2(10f, 32f));
        Hand(scene, face.Owner, "MinuteHand", new Vector2(12f, 0f), new Vector2(32f, 10f));
    }

    private static void Hand(Scene scene, SceneObject face, string name, Vector2 at, Vector2 size) =>
        scene.CreateUi(name, face, UiAnchor.Centre, at, size).AddImage(Palette.Outline).CornerRadius = 5f;
}
