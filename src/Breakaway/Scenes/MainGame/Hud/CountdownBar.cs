using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// The mini-game countdown near the top of the screen, hidden until a mini-game opens. Its first child is
/// the bar the HUD drains; the frame behind it and the clock badge beside it stay put.
/// </summary>
internal static class CountdownBar
{
    public static SceneObject Build(Scene scene, SceneObject canvas)
    {
        var frame = scene.CreateUi("Timer", canvas, UiAnchor.Top, new Vector2(30f, -320f), new Vector2(720f, 64f), active: false);
        frame.AddImage(HudLook.Outline).CornerRadius = 32f;

        var barRect = scene.CreateUi("Bar", frame.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch(8f, 8f, 8f, 8f);
        var bar = barRect.AddImage(HudLook.CountdownFull);
        bar.CornerRadius = 24f;
        frame.Owner.AddComponent<CountdownTint>().bar = bar;

        var shine = scene.CreateUi("Shine", barRect.Owner, UiAnchor.TopStrip, new Vector2(0f, -7f), new Vector2(-40f, 10f));
        shine.AddImage(HudLook.TextWhite.WithAlpha(0.35f)).CornerRadius = 5f;

        ClockBadge(scene, frame.Owner);
        HudWidgets.Passive(frame.Owner);
        return frame.Owner;
    }

    /// <summary>A round badge at the bar's left end with a simple clock face.</summary>
    private static void ClockBadge(Scene scene, SceneObject frame)
    {
        var badge = scene.CreateUi("Clock", frame, UiAnchor.Left, new Vector2(-56f, 0f), new Vector2(104f));
        badge.AddImage(HudLook.Outline).CornerRadius = 52f;
        var face = scene.CreateUi("Face", badge.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(80f));
        face.AddImage(HudLook.PanelFill).CornerRadius = 40f;
        Hand(scene, face.Owner, "HourHand", new Vector2(0f, 12f), new Vector2(10f, 30f));
        Hand(scene, face.Owner, "MinuteHand", new Vector2(12f, 0f), new Vector2(30f, 10f));
    }

    private static void Hand(Scene scene, SceneObject face, string name, Vector2 at, Vector2 size)
    {
        scene.CreateUi(name, face, UiAnchor.Centre, at, size).AddImage(HudLook.Outline).CornerRadius = 5f;
    }
}
