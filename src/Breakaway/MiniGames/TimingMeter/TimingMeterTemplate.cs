using System.Numerics;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;
using G = Breakaway.MiniGames.TimingMeter.DialGeometry;

namespace Breakaway.MiniGames.TimingMeter;

/// <summary>
/// The timing meter as it stands in a scene, inactive until its patch opens it: a veil over the course and a
/// panel with the dial, its four mark places, the swinging needle and the STOP pill, which takes one press.
/// </summary>
public static class TimingMeterTemplate
{
    /// <summary>One swing from end to end: about 100° a second, so the band is crossed in about 0.3 s.</summary>
    public const float SwingSeconds = 1.2f;

    /// <summary>Dial 0's band in the needle's quaternion z: about ±15° either side of straight up.</summary>
    public const float BandFrom = -0.13f;
    public const float BandTo = 0.13f;

    public const string StopButton = "StopButton";

    public static readonly Vector2 PanelCentre = new(0f, -90f);
    public static readonly Vector2 PanelSize = new(1000f, 1180f);

    /// <summary>The needle's hub on the panel, from the panel's centre.</summary>
    public static readonly Vector2 Hub = new(0f, -200f);

    public static readonly Vector2 StopCentre = new(0f, -430f);
    public static readonly Vector2 StopSize = new(520f, 170f);
    public static readonly Vector2 MarkSize = new(130f, 130f);

    public static SceneObject Build(Scene scene, TimingMeterLook look, MiniGameSounds? sounds = null, string name = "TimingMeter")
    {
        var root = scene.CreateObject(name, active: false);
        root.AddComponent<Canvas>().SortOrder = MiniGameUi.CanvasSortOrder;
        var audio = root.AddComponent<AudioSource>();
        sounds ??= MiniGameSounds.None;
        var meter = root.AddComponent<SliderScript>();
        meter.movingSpeed = SwingSeconds;
        meter.minRange = BandFrom;
        meter.maxRange = BandTo;
        meter.meterSprites = look.Dials;
        meter.pointerSprites = look.Needles;
        meter.allSuccessSpritesSets = [.. look.MarkSets.Select(s => new SpriteSets { possibleSuccessSprites = s })];

        MiniGameUi.Veil(scene, root);
        var panel = scene.CreateUi("Panel", root, UiAnchor.Centre, PanelCentre, PanelSize);
        panel.AddFramed(look.Panel);
        MiniGameUi.Ribbon(scene, panel.Owner, look.Ribbon, "STOP THE NEEDLE!", new Vector2(0f, 70f), new Vector2(760f, 170f));
        MiniGameUi.Line(scene, panel.Owner, "Hint", "Tap STOP when the needle points at the green!", UiAnchor.Top, new Vector2(0f, -150f), new Vector2(860f, 130f), 48f);

        var dial = scene.CreateUi("Dial", panel.Owner, UiAnchor.Centre, Hub, new Vector2(G.Width, G.Height));
        dial.Pivot = new Vector2(0.5f, G.HubAbove / G.Height);
        var face = dial.AddImage(Colour.White, look.Dials[0]);
        face.RaycastTarget = false;
        meter.meterPlaceholder = face;
        meter.possibleSuccessPlaceholders = [.. G.MarkAngles.Select((angle, i) => Mark(scene, dial.Owner, i, angle))];

        var needle = scene.CreateUi("Needle", panel.Owner, UiAnchor.Centre, Hub, Vector2.One);
        // The tip image hangs from its top edge, so its position is the needle's tip.
        var tip = scene.CreateUi("NeedleTip", needle.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(64f, G.TipRadius + 34f));
        tip.Pivot = new Vector2(0.5f, 1f);
        tip.Transform.LocalPosition = new Vector3(0f, G.TipRadius, 0f);
        var needleImage = tip.AddImage(Colour.White, look.Needles[0]);
        needleImage.RaycastTarget = false;
        meter.pointer = needle.Owner;
        meter.pointerPlaceholder = needleImage;

        var stop = Stop(scene, panel.Owner, look.StopButton, meter, tip.Owner, SoundCue.Add(root, audio, sounds.Tap));
        TimingMeterHint.Add(scene, meter, stop);
        return root;
    }

    private static UiImage Mark(Scene scene, SceneObject dial, int i, float angle)
    {
        var rect = scene.CreateUi($"Mark{i}", dial, UiAnchor.Centre, Vector2.Zero, MarkSize, active: false);
        rect.Transform.LocalPosition = new Vector3(G.At(angle, G.MarkRadius), 0f);
        var image = rect.AddImage(Colour.White);
        image.RaycastTarget = false;
        return image;
    }

    private static SceneObject Stop(Scene scene, SceneObject panel, Framed look, SliderScript meter, SceneObject needleTip, SoundCue? cue)
    {
        var rect = scene.CreateUi(StopButton, panel, UiAnchor.Centre, StopCentre, StopSize);
        rect.AddFramed(look);
        var label = scene.CreateObject("Label", rect.Owner).AddComponent<UiRect>().Stretch(bottom: 12f);
        var text = label.AddText("STOP", 80f, MiniGameUi.TextWhite, UiFonts.Title);
        text.OutlineColour = MiniGameUi.Outline;
        text.OutlineWidth = 5f;
        var button = rect.AddButton();
        if (cue is not null) button.AddClick(cue.Play);
        // One press only: the meter judges and reports on every press.
        button.AddClick(static (UiButton b) => b.Interactable = false, button);
        button.AddClick(meter.StopAcion);
        // The needle gives a little jolt where it stopped.
        button.AddClick(static (SceneObject tip) => Tween.Scale(tip, 1.15f, 0.08f).OnComplete(() => Tween.Scale(tip, 1f, 0.15f)), needleTip);
        return rect.Owner;
    }
}
