using Breakaway.Art.Skin;
using Breakaway.Flow.Ads;
using Breakaway.Flow.Launch;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.Launch;

/// <summary>The scene the game opens with: the title screen, and over it the consent panel until the player has accepted once.</summary>
public static class LaunchScene
{
    public const string Name = "Launch";
    public const string ConsentPanel = "GdprPanel";
    public const string AcceptControl = "OkButton";
    public const string PrivacyControl = "PrivacyPolicy";

    // Painted once per run: the launch scene is built once, tests build it many times.
    private static readonly Lazy<UiSkin> Skin = new(UiSkin.Create);

    public static void Build(Scene scene)
    {
        RemoteValues.Bind(scene.Runtime);

        var loader = scene.CreateObject("LoadMainScene").AddComponent<LoadMainScene>();
        loader.privacyPolicyAddress = PrivacyPolicySetting.Resolve(Environment.GetEnvironmentVariable);

        var canvas = scene.CreateCanvas("LaunchCanvas").Owner;
        TitleBackdrop.Build(scene, canvas);
        TitleHeading.Build(scene, canvas);
        loader.gdprPanel = ConsentCard.Build(scene, canvas, Skin.Value, loader);
    }
}
