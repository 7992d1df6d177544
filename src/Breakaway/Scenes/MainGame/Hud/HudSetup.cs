using Breakaway.Flow;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Wardrobe;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// The HUD canvas in drawing order: the top bar, the countdown, the start panel (with the tile board's button), the wardrobe over it, the
/// sound button (over the start panel, so the sound can be turned off before the run), then the two result dialogs
/// over everything; then its sounds. The canvas sits at sort order 0, under the mini-games' own canvases, until a
/// result dialog lifts it to 10; the countdown has a canvas of its own at 9, over the mini-game it times.
/// </summary>
public static class HudSetup
{
    public const string Name = "HUD";

    public static HudRefs Build(Scene scene, MainGameManager manager)
    {
        var canvas = scene.CreateCanvas(Name);
        var hud = canvas.Owner.AddComponent<UiManager>();
        hud.mainCanvasObj = canvas;
        hud.isDoubleWithVideo = false;

        var (progress, restart) = TopBar.Build(scene, canvas.Owner, hud);
        hud.timer = CountdownBar.Build(scene, canvas.Owner);
        var start = StartPanel.Build(scene, canvas.Owner, hud, manager);
        var board = BoardButton.Build(scene, hud);
        WardrobeTemplate.Build(scene, canvas.Owner, hud, manager);
        var sound = SoundButton.Build(scene, canvas.Owner);
        var (doubleCoins, next) = ResultDialogs.Completion(scene, canvas.Owner, hud);
        var retry = ResultDialogs.Failure(scene, canvas.Owner, hud);

        var effects = HudAudio.Build(scene, canvas.Owner);
        var sounds = HudArt.Sounds;
        HudAudio.Taps(effects, sounds.Tap, start, next, retry, restart, board, sound);
        HudAudio.Taps(effects, sounds.Coin, doubleCoins);
        var countUp = hud.uiElements.completionCoinText!.Owner.AddComponent<CoinCountUp>();
        countUp.label = hud.uiElements.completionCoinText;
        countUp.source = effects;
        countUp.tick = sounds.CountdownTick;
        next.AddClick(countUp.Finish);
        HudAudio.OnShow(hud.uiElements.gameCompleteDialog!, effects, sounds.WinJingle);
        HudAudio.OnShow(hud.uiElements.gameFailDialog!.GetComponent<CaptureBeat>()!.card!, effects, sounds.LoseSting);
        return new HudRefs(hud, canvas, progress, start, doubleCoins, next, retry, restart, sound);
    }
}
