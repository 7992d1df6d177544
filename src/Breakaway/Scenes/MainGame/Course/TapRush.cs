using System.Globalization;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;
using Breakaway.MiniGames;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// A quick test of speed for obstacles whose own puzzle is not in the game yet: tap the big button enough
/// times before the countdown runs out. Each tap fills the meter; the last one wins, once.
/// </summary>
public sealed class TapRush : MiniGamesBaseClass
{
    public int tapsNeeded = 8;
    public UiText? countText;
    public UiImage? meter;
    public UiButton? button;

    private int taps;

    protected override void OnBegin()
    {
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
        Show();
    }

    /// <summary>The big button's action.</summary>
    public void Tap()
    {
        if (taps >= tapsNeeded) return;
        taps++;
        Show();
        if (button is { } pressed)
        {
            Tween.Kill(pressed.Owner);
            Tween.Scale(pressed.Owner, 1.12f, 0.06f).OnComplete(() => Tween.Scale(pressed.Owner, 1f, 0.08f));
        }
        if (taps < tapsNeeded) return;
        if (button is not null) button.Interactable = false;
        attatchedPatch?.GetComponent<Patch>()?.OnSuccess();
    }

    private void Show()
    {
        if (countText is not null) countText.Text = $"{taps.ToString(CultureInfo.InvariantCulture)} / {tapsNeeded.ToString(CultureInfo.InvariantCulture)}";
        if (meter is not null) meter.FillAmount = taps / (float)tapsNeeded;
    }
}
