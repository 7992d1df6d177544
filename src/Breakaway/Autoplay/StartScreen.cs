using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.UI;

namespace Breakaway.Autoplay;

/// <summary>The start panel over the frozen level: tap its pill.</summary>
public sealed class StartScreen : IScreenStrategy
{
    public const string StartControl = "TapToStart";

    public UiButton? Control(Runtime runtime) =>
        UiManager.instance?.uiElements.gameStartPanel is { ActiveInHierarchy: true } panel
            ? panel.FindDescendant(StartControl)?.GetComponent<UiButton>()
            : null;
}
