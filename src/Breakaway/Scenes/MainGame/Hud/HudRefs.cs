using Breakaway.Flow;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The HUD as built: its behaviour, its canvas and the controls a player presses.</summary>
public sealed record HudRefs(
    UiManager Manager,
    Canvas Canvas,
    LevelProgressBar Progress,
    UiButton StartButton,
    UiButton DoubleButton,
    UiButton NextButton,
    UiButton RetryButton,
    UiButton RestartButton,
    UiButton SoundButton);
