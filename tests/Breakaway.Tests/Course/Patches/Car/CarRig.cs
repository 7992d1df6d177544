using Breakaway.Course.Patches.Car;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course.Patches.Car;

/// <summary>
/// A car patch with the art kit's cars a few units ahead of the runner, and a stand-in mini-game object
/// with contents to hide. The run can be started and paused as a trigger would pause it.
/// </summary>
public sealed class CarRig : IDisposable
{
    public CarRig(int seed = 1)
    {
        Stage = RunStage.Create((scene, _) =>
        {
            var root = scene.CreateObject("CarPatch");
            var variants = CarParts.Build(root, 6f);
            var miniGame = scene.CreateObject("MiniGame");
            MiniGameContents = scene.CreateObject("Contents", miniGame);
            Patch = CarPatchData.Attach(new Breakaway.Scenes.MainGame.Course.PatchFrame(root, null, root), variants, [miniGame]);
            Patch.currentMiniGame = miniGame;
        }, seed: seed);
    }

    public RunStage Stage { get; }
    public UnblockCarPatch Patch { get; private set; } = null!;
    public SceneObject MiniGameContents { get; private set; } = null!;

    public CarRig RunAndPause()
    {
        Stage.Tap();
        Stage.Host.Advance(0.2f);
        MainGameManager.gamePauseStatus?.Invoke();
        Stage.Host.Frame();
        return this;
    }

    public void Dispose() => Stage.Dispose();
}
