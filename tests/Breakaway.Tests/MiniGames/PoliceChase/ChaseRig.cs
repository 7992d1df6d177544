using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.Tests.Course.Fixtures;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests.MiniGames.PoliceChase;

/// <summary>
/// The chase template under a recording patch on a small run, opened the way the runner's trigger opens it:
/// the run paused, then the patch's mini-game called. Its pictures are named like the game's.
/// </summary>
public sealed class ChaseRig : IDisposable
{
    public static readonly PoliceChaseLook Look = new(
        TestLooks.Framed("panel"), TestLooks.Framed("card"), TestLooks.Framed("ribbon"),
        new ChaseOption(TestLooks.Picture(PictureName.Doughnut), "Throw the doughnut"),
        [new ChaseOption(TestLooks.Picture(PictureName.Runner), "Run at them"), new ChaseOption(TestLooks.Picture("umbrella"), "Hide")]);

    public ChaseRig(int seed = 1, Action<RunStage>? before = null)
    {
        Stage = RunStage.Create((scene, _) =>
        {
            Root = PoliceChaseTemplate.Build(scene, Look, MiniGameSounds.None);
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        }, seed: seed);
        Stage.Tap();
        before?.Invoke(Stage);
        Stage.Host.Frame();
    }

    public RunStage Stage { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public PoliceChaseDoughnut Chase => Root.GetComponent<PoliceChaseDoughnut>()!;

    public List<UiButton> Options => Root.GetComponentsInChildren<UiButton>(includeInactive: true);

    public UiButton Right => Options.Single(ShowsDoughnut);

    public List<UiButton> Wrong => Options.FindAll(o => !ShowsDoughnut(o));

    /// <summary>Pauses the run as the trigger does, opens the chase and lets its panel spring up.</summary>
    public ChaseRig Open()
    {
        Breakaway.Flow.MainGameManager.gamePauseStatus?.Invoke();
        Patch.Owner.Broadcast("CallMiniGame");
        Stage.Host.Advance(0.5f);
        return this;
    }

    public void Tap(UiButton option) => Stage.Host.Tap(option.Owner.GetComponent<UiRect>()!);

    public void Dispose() => Stage.Dispose();

    public static string PictureOf(UiButton option) => option.Owner.FindChild("Picture")!.GetComponent<UiImage>()!.Sprite!.Name;

    private static bool ShowsDoughnut(UiButton option) => PictureOf(option) == PictureName.Doughnut;
}
