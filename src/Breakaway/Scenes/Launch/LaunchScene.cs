using Breakaway.Flow.Ads;
using Breakaway.Flow.Launch;
using Breakaway.Host.Audio;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes.Launch;

/// <summary>The scene the game opens with: the title screen, and over it the consent panel until the player has accepted once.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";
    public const string ConsentPanel = "GdprPanel";
    public const string AcceptControl = "OkButton";
    public const string PrivacyControl = "PrivacyPolicy";
    public const string PrivacyNotice = "PrivacyNotice";
    public const string PrivacyClose = "PrivacyClose";

    public static void Build(Scene scene)
    {
        RemoteValues.Bind(scene.Runtime);
        // The title shows for a second at least: time enough to paint the meter's dials for the game scene.
        TimingMeterLook.PaintAhead();

        var loader = scene.CreateObject("LoadMainScene").AddComponent<LoadMainScene>();
        loader.privacyPolicyAddress = PrivacyPolicySetting.Resolve(Environment.GetEnvironmentVariable);

        var canvas = scene.CreateCanvas("LaunchCanvas").Owner;
        TitleBackdrop.Build(scene, canvas);
        TitleHeading.Build(scene, canvas);
        // The same skin and sounds as the game scene: made once per run, shared by both.
        var taps = scene.CreateObject("Effects", canvas).AddComponent<AudioSource>();
        loader.gdprPanel = ConsentCard.Build(scene, canvas, HudArt.Skin, loader, () => taps.PlayOneShot(HudArt.Sounds.Tap));
        loader.privacyNotice = PrivacyNoticeCard.Build(scene, canvas, HudArt.Skin, scene.Runtime.Prefs, () => taps.PlayOneShot(HudArt.Sounds.Tap));
        NoticeSetup.Build(scene);
    }
}
