using Breakaway.Host.Loop;
using Breakaway.Host.UI;
using Breakaway.Scenes.Launch;

namespace Breakaway.Autoplay;

/// <summary>The title screen's consent card, on a first launch: accept it.</summary>
public sealed class ConsentScreen : IScreenStrategy
{
    public UiButton? Control(Runtime runtime)
    {
        if (runtime.ActiveScene is not { Name: LaunchScene.Name } scene) return null;
        return scene.Find(LaunchScene.ConsentPanel)?.FindDescendant(LaunchScene.AcceptControl)?.GetComponent<UiButton>();
    }
}
