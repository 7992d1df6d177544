using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// Shown over the frozen scene until the first tap: the level's big start words and a pulsing
/// "TAP TO START" pill. The panel catches every press so nothing behind it reacts before the run starts.
/// </summary>
internal static class StartPanel
{
    public const string TapToStart = "TAP TO START";

    public static UiButton Build(Scene scene, SceneObject canvas, UiManager hud, MainGameManager manager)
    {
        var panel = scene.CreateUi("GameStartPanel", canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, active: false).Stretch();
        panel.AddImage(Colour.Clear);

        var title = HudWidgets.Label(scene, "StartText", panel.Owner, UiAnchor.Centre, new Vector2(0f, 400f), new Vector2(980f, 520f), LevelProgression.EscapeText, 170f, UiFonts.Title);
        title.OutlineWidth = 14f;
        hud.uiElements.startText = title;
        hud.uiElements.startTextValues = [LevelProgression.EscapeText, LevelProgression.StealText];

        var button = HudWidgets.Pill(scene, "TapToStart", panel.Owner, new Vector2(0f, -740f), new Vector2(680f, 190f), ButtonColour.Green, TapToStart, manager.TapToEscape);
        button.Owner.AddComponent<Pulse>();
        hud.uiElements.gameStartPanel = panel.Owner;
        return button;
    }
}
