using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.Scenes.Launch;

namespace Breakaway.Autoplay;

/// <summary>The title screen's consent card, on a first launch: close the privacy notice if it is open over it, then accept.</summary>
public sealed class ConsentScreen : IScreenStrategy
{
    public UiButton? Control(Runtime runtime)
    {
        if (runtime.ActiveScene is not { Name: LaunchScene.Name } scene) return null;
        if (scene.Find(LaunchScene.PrivacyNotice)?.FindDescendant(LaunchScene.PrivacyClose)?.GetComponent<UiButton>() is { } close) return close;
        return scene.Find(LaunchScene.ConsentPanel)?.FindDescendant(LaunchScene.AcceptControl)?.GetComponent<UiButton>();
    }
}
