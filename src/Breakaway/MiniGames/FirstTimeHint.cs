using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames;

/// <summary>
/// Shows a player who has never played this kind of mini-game its first move: a hand over the game's own
/// pieces, looping gently while the game's contents (the children of <see cref="contents"/>) are shown, until the
/// player's first press there (a press on the HUD is not one); then the kind is marked seen in the data folder and the hand fades. The hand
/// takes no presses and touches nothing of the game, so the press still plays and the countdown runs as before.
/// A meeting that ends without a press leaves the kind unseen: that player has not made the move yet.
/// </summary>
public sealed class FirstTimeHint : Behaviour
{
    public const string KeyPrefix = "HintSeen.";
    public const float FadeSeconds = 0.3f;

    private const float PressedScale = 0.84f;
    private const float BobHeight = 8f;
    private const float BobPerSecond = 1.4f;

    public string kind = "";
    public SceneObject? contents;
    public HintGesture gesture;
    public Transform[] targets = [];
    public Vector2[] offsets = [];
    public SceneObject? cue;
    public Canvas? canvas;
    public UiRect? hand;
    public UiImage? handImage;
    public UiRect? pulse;
    public UiImage? pulseImage;
    public Colour pulseColour = Colour.White;

    private Vector2[] points = [];
    private bool dismissed;
    private bool finished;
    private float clock;
    private float fade;
    private long shownOnFrame = -1;

    /// <summary>The key of this kind's seen flag among the stored numbers.</summary>
    public string SeenKey => KeyPrefix + kind;

    /// <summary>The hand is up and waiting for the player's first press.</summary>
    public bool Showing => cue is { ActiveSelf: true } && !dismissed;

    protected override void OnBegin()
    {
        if (targets.Length != offsets.Length)
            throw new InvalidOperationException($"The '{kind}' hint has {targets.Length} spots but {offsets.Length} offsets.");
        points = new Vector2[targets.Length];
    }

    protected override void OnFrame()
    {
        if (finished || cue is null || contents is null) return;
        if (!ContentsShown())
        {
            if (cue.ActiveSelf) cue.SetActive(false);
            return;
        }
        if (!cue.ActiveSelf && !Open()) return;

        var dt = Time.UnscaledDeltaTime;
        if (!dismissed && Input.PointerDown && Time.FrameCount != shownOnFrame && !PressedElsewhere())
        {
            dismissed = true;
            Runtime.Prefs.SetInt(SeenKey, 1);
        }
        fade = dismissed ? fade - dt / FadeSeconds : MathF.Min(1f, fade + dt / FadeSeconds);
        if (dismissed && fade <= 0f)
        {
            cue.SetActive(false);
            finished = true;
            Enabled = false;
            return;
        }
        clock += dt;
        Pose(FirstTimeHintPose.At(gesture, points.Length, clock));
    }

    // Shows the hand on this meeting unless the kind was seen already (perhaps in another game of the same kind).
    private bool Open()
    {
        if (Runtime.Prefs.GetInt(SeenKey) != 0)
        {
            finished = true;
            Enabled = false;
            return false;
        }
        cue!.SetActive(true);
        shownOnFrame = Time.FrameCount;
        return true;
    }

    // A press on a button outside the game (the HUD's sound switch or restart) is no move in it.
    private bool PressedElsewhere()
    {
        if (Runtime.System<UiSystem>().PressedButton is not { } button) return false;
        for (var at = button.Transform; at is not null; at = at.Parent)
        {
            if (at == Transform) return false;
        }
        return true;
    }

    private bool ContentsShown()
    {
        if (contents is not { ActiveInHierarchy: true }) return false;
        var shown = contents.Transform;
        for (var i = 0; i < shown.ChildCount; i++)
        {
            var child = shown.GetChild(i).Owner;
            if (child != cue && child.ActiveSelf) return true;
        }
        return false;
    }

    private void Pose(in FirstTimeHintPose pose)
    {
        if (canvas is null || hand is null || handImage is null || pulse is null || pulseImage is null) return;
        var screen = Runtime.Screen.Size;
        for (var i = 0; i < points.Length; i++) points[i] = canvas.ToCanvas(ScreenPoint(i, screen));

        var bob = MathF.Sin(clock * BobPerSecond * MathF.Tau) * BobHeight * (1f - pose.Press);
        hand.AnchoredPosition = Vector2.Lerp(points[pose.From], points[pose.To], pose.Along) + new Vector2(0f, bob);
        var scale = 1f - (1f - PressedScale) * pose.Press;
        hand.Transform.LocalScale = new Vector3(scale, scale, 1f);
        handImage.Colour = Colour.White.WithAlpha(pose.Alpha * fade);

        var age = pose.PulseAge / FirstTimeHintPose.PulseSeconds;
        var pulsing = pose.Pulse >= 0 && age is >= 0f and < 1f;
        pulseImage.Colour = pulseColour.WithAlpha(pulsing ? 0.7f * (1f - age) * fade : 0f);
        if (!pulsing) return;
        pulse.AnchoredPosition = points[pose.Pulse];
        var grown = 0.5f + 1.5f * age;
        pulse.Transform.LocalScale = new Vector3(grown, grown, 1f);
    }

    private Vector2 ScreenPoint(int i, Vector2 screen)
    {
        var target = targets[i];
        if (target.Owner.GetComponent<UiRect>() is { } rect)
        {
            var scale = rect.Canvas?.Scale ?? 1f;
            return rect.ScreenRect.Centre + new Vector2(offsets[i].X, -offsets[i].Y) * scale;
        }
        var at = target.Position;
        return SpriteCamera.WorldToScreen(new Vector2(at.X, at.Y) + offsets[i], screen);
    }
}
