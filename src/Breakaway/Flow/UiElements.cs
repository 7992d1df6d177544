using Breakaway.Host.Objects;
using Breakaway.Host.UI;

namespace Breakaway.Flow;

/// <summary>The HUD's panels, dialogs and labels, wired by the scene.</summary>
public sealed class UiElements
{
    public SceneObject? gameStartPanel;
    public SceneObject? gameCompleteDialog;
    public UiText? completionCoinText;
    public UiText? startText;
    public string[] startTextValues = [];
    public UiButton? rewardedButton;
    public SceneObject? gameFailDialog;
}
