using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// Makes a countdown loss read as a capture before the failure card: the open mini-game closes, the guards
/// around the runner turn on him and take aim, and the camera closes in on him from behind and above, all
/// on real time since the loss has frozen the run; the card comes after the beat. Any other loss has had its
/// beat already (a fall, a wrong item), so its card comes at once.
/// </summary>
public sealed class CaptureBeat : Behaviour
{
    public SceneObject? card;
    public UiImage? shade;
    public float beat = 1.3f;
    public float cameraGlide = 1f;

    /// <summary>From the runner to where the camera closes in.</summary>
    public Vector3 cameraOffset = CameraSetup.CaptureOffset;

    /// <summary>Guards farther than this from the runner did not see it happen.</summary>
    public float guardReach = 30f;

    /// <summary>How far the guards close in on a caught runner: far enough to read from the camera.</summary>
    public float guardStride = 2.5f;

    public bool Capturing { get; private set; }

    protected override void OnActivated()
    {
        // The countdown still runs while the loss it raised is handled; a fall or a wrong item stopped it before.
        if (UiManager.instance is not { IsTimerRunning: true })
        {
            Reveal();
            return;
        }
        Capturing = true;
        if (shade is not null) shade.Colour = Palette.Scrim.WithAlpha(0f);
        MiniGameHiding.HideChildren(MainGameManager.instance?.currnentMiniGame?.Owner);
        if (MainGameManager.instance?.player is { } runner)
        {
            var at = runner.Transform.Position;
            foreach (var guard in Owner.Scene!.FindAll<GuardAlert>())
            {
                if (Vector3.Distance(guard.Transform.Position, at) <= guardReach) guard.Raise(at, onRealTime: true, guardStride);
            }
            // From behind and above to nearer at the same angle: the glide stays over the runner's back, clear of every body.
            if (CameraFollow.instance is { } camera)
                Tween.Move(camera.Owner, at + cameraOffset, cameraGlide).Ease(Ease.InOutQuad).Unscaled();
        }
        InvokeRealtime(Reveal, beat);
    }

    private void Reveal()
    {
        Capturing = false;
        card?.SetActive(true);
        if (shade is not null)
            Tween.To(shade, static s => s.Colour, static (s, c) => s.Colour = c, Palette.Scrim, 0.25f).Unscaled();
    }
}
