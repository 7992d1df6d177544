/*
 * Builds the picker with a recording patch that notes what the game reports, and gives tests the
 * cards, the hint hand and the taps. Construction only builds the scene; Open then sends the
 * patch's message and runs one frame, so a test can change the picker between the two steps.
 */
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.OddOneOut;

/// <summary>The picker template under a recording patch, opened the way the runner's trigger opens it.</summary>
public sealed class PickerRig
{
    public PickerRig(TestHost? host = null, bool isStartingPatch = false, bool withRunManager = false, int sets = 4, MiniGameSounds? sounds = null)
    {
        Host = host ?? new TestHost();
        // Tells whether the scene was built during the call. On a host that already runs a scene
        // the callback comes later, and Root stays null until a frame has run.
        var built = false;
        Host.Build(scene =>
        {
            built = true;
            if (withRunManager) scene.CreateObject("RunManager").AddComponent<MainGameManager>();
            Root = OddOneOutTemplate.Build(scene, TestLooks.Picker(sets), isStartingPatch, sounds);
            Patch = scene.CreateObject("Patch").AddComponent<RecordingPatch>();
            Patch.minigamesObjs = [Root];
            Patch.currentMiniGame = Root;
        });
        // A scene already running is replaced at the end of a frame.
        if (!built) Host.Frame();
        if (withRunManager) Host.Runtime.Time.TimeScale = 1f;
        Picker = Root.GetComponent<SelectOptions>()!;
    }

    public TestHost Host { get; }
    public SceneObject Root { get; private set; } = null!;
    public RecordingPatch Patch { get; private set; } = null!;
    public SelectOptions Picker { get; }

    /// <summary>
    /// The cards are looked up from the placeholders on each read, so they can be named by role
    /// wherever the shuffle put them.
    /// </summary>
    public UiRect Wrong => CardOf(Picker.wroongPlaceHolder!);
    public UiRect Right1 => CardOf(Picker.rightPlaceHolder1!);
    public UiRect Right2 => CardOf(Picker.rightPlaceHolder2!);
    public SceneObject Hand => Picker.introScreenHand!;

    public IEnumerable<UiButton> Buttons => Picker.buttonPositions.Select(t => t.Owner.GetComponent<UiButton>()!);

    /// <summary>Opens the picker as the runner's trigger does and lets it begin.</summary>
    public PickerRig Open()
    {
        Patch.Owner.Broadcast("CallMiniGame");
        Host.Frame();
        return this;
    }

    public void Tap(UiRect card) => Host.Tap(card);

    /// <summary>
    /// A placeholder is only the image inside a card; its parent carries the rectangle to tap.
    /// </summary>
    private static UiRect CardOf(UiImage placeholder) => placeholder.Transform.Parent!.Owner.GetComponent<UiRect>()!;
}
