using System.Numerics;
using Breakaway.Course.Patches.Guard;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.DirectionDodge;

/// <summary>
/// The dodge as it stands in a scene, inactive until its guard patch opens it: a heading and a hint card at
/// the top and three big round controls along the bottom, over the paused road, so the guard and the lit
/// lane marker stay in view between them. The first press locks all three: the guard judges one choice.
/// </summary>
public static class DirectionDodgeTemplate
{
    public const string LeftButton = "LeftButton";
    public const string JumpButton = "JumpButton";
    public const string RightButton = "RightButton";

    public const float ButtonSize = 270f;
    public const float ButtonGap = 60f;
    public const float ButtonsY = 230f;

    /// <summary>How far below the screen's edge the controls drop once a choice is made, and how fast.</summary>
    public const float DropBy = 620f;
    public const float DropSeconds = 0.35f;

    public static SceneObject Build(Scene scene, DirectionDodgeLook look, MiniGameSounds? sounds = null, string name = "DirectionDodge")
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var audio = root.AddComponent<AudioSource>();
        sounds ??= MiniGameSounds.None;
        var dodge = root.AddComponent<DirectionsMiniGame>();
        dodge.speed = GaurdPatch.LanePush;

        // The heading keeps to the top left and the controls to the bottom, clear of the guards ahead on the
        // right and of the lit target on the road.
        var top = scene.CreateUi("Heading", root, UiAnchor.TopLeft, new Vector2(30f, -MiniGameUi.HudStrip), new Vector2(600f, 280f));
        var ribbon = MiniGameUi.Ribbon(scene, top.Owner, look.Ribbon, "DODGE THE SHOT!", new Vector2(0f, 0f), new Vector2(600f, 140f));
        if (ribbon.Owner.FindDescendant("Title")?.GetComponent<UiText>() is { } title) title.FontSize = 54f;
        var hint = MiniGameUi.Line(scene, top.Owner, "Hint", "Pick a lane without the red target!", UiAnchor.Top, new Vector2(0f, -150f), new Vector2(560f, 120f), 44f);
        hint.Colour = MiniGameUi.TextWhite;
        hint.OutlineColour = MiniGameUi.Outline;
        hint.OutlineWidth = 4f;

        var controls = scene.CreateUi("Controls", root, UiAnchor.Bottom, new Vector2(0f, ButtonsY), new Vector2(3f * ButtonSize + 2f * ButtonGap, ButtonSize + 70f));
        UiButton[] buttons =
        [
            Control(scene, controls.Owner, LeftButton, -1, look.SideButton, look.Arrows[0], "LEFT"),
            Control(scene, controls.Owner, JumpButton, 0, look.JumpButton, look.Arrows[1], "JUMP"),
            Control(scene, controls.Owner, RightButton, 1, look.SideButton, look.Arrows[2], "RIGHT"),
        ];
        // He runs along +x, so +z is on his left as seen from behind him: the left arrow makes the +z dodge
        // (lane 2, MoveRight) and the right arrow the −z dodge (lane 0, MoveLeft).
        Action[] moves = [dodge.MoveRight, dodge.Jump, dodge.MoveLeft];
        var cue = SoundCue.Add(root, audio, sounds.Tap);
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            if (cue is not null) button.AddClick(cue.Play);
            // The chosen control stays bright, the others grey out, and none takes a second press.
            button.AddClick(static (UiButton b) => b.DisabledTint = Colour.White, button);
            button.AddClick(static (UiButton[] all) => Array.ForEach(all, static b => b.Interactable = false), buttons);
            // Then they drop away, so the shot and where it lands are seen.
            button.AddClick(static (SceneObject row) => Tween.LocalMove(row, row.Transform.LocalPosition - new Vector3(0f, DropBy, 0f), DropSeconds).Delay(0.15f).Ease(Ease.InBack), controls.Owner);
            button.AddClick(moves[i]);
        }
        DirectionDodgeHint.Add(scene, dodge, buttons);
        return root;
    }

    private static UiButton Control(Scene scene, SceneObject parent, string name, int column, Sprite face, Sprite arrow, string word)
    {
        var rect = scene.CreateUi(name, parent, UiAnchor.Top, new Vector2(column * (ButtonSize + ButtonGap), 0f), new Vector2(ButtonSize, ButtonSize));
        rect.AddImage(Colour.White, face).PreserveAspect = true;
        var icon = scene.CreateObject("Arrow", rect.Owner).AddComponent<UiRect>().Stretch(55f, 45f, 55f, 65f).AddImage(Colour.White, arrow);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var label = scene.CreateUi("Label", rect.Owner, UiAnchor.Bottom, new Vector2(0f, -62f), new Vector2(ButtonSize + 40f, 70f));
        var text = label.AddText(word, 54f, MiniGameUi.TextWhite, UiFonts.Title);
        text.OutlineColour = MiniGameUi.Outline;
        text.OutlineWidth = 4f;
        text.RaycastTarget = false;
        return rect.AddButton();
    }
}
