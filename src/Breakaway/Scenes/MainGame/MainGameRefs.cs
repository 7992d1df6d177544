using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Scenes.MainGame;

/// <summary>The pieces of the game scene that later setup steps hook into: the run, the runner, the camera and the HUD.</summary>
public sealed record MainGameRefs(
    MainGameManager Manager,
    SceneObject Runner,
    SceneObject Ground,
    MeshRenderer Grass,
    CameraFollow CameraFollow,
    HudRefs Hud)
{
    public UiManager UiManager => Hud.Manager;

    public Canvas Canvas => Hud.Canvas;
}
