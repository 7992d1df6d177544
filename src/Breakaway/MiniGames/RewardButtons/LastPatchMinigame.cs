/*
 * Runs one play of the reward board. OnBegin draws up to three pictures from each group and then
 * deals them over the slots, in that order because the deal works on the list the draw fills.
 * After that the pictures' clicks drive everything: ButtonFunction banks the value and counts the
 * press, and SetCoinImage flies the coin using the value just stored. The third press reports
 * success to the patch and locks the buttons.
 */
using System.Globalization;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>
/// The theft's reward: three valuables and three decoys in a shuffled layout. Every press takes the picture's
/// coins, with a coin flying up towards the counter; the third press ends the theft. There is no losing.
/// </summary>
public sealed class LastPatchMinigame : MiniGamesBaseClass
{
    private const int PicksPerGroup = 3;
    private const int PressesToWin = 3;

    public UiImage[] rightButtons = [];
    public UiImage[] WrongButtons = [];
    public List<Transform> buttons = [];
    public List<Transform> positions = [];
    public int[] rewardValues = [];
    public SceneObject? coinImage;
    public Transform? coinsPosition;
    public int currency;
    public int coinValue;
    public int successValue;

    protected override void OnBegin()
    {
        currency = Runtime.Prefs.GetInt(StoredKeys.TotalCurrency);
        if (MainGameManager.instance is { } manager) manager.currnentMiniGame = this;
        AddButtons();
        SetButtons();
    }

    /// <summary>Every picture's click action, bound with its coin value.</summary>
    public void ButtonFunction(int i)
    {
        // Adds to the running total here and to the HUD's level coins, so presses worth 50, 3 and
        // 40 raise both by 93.
        currency += i;
        // Kept for SetCoinImage, which reads it for the label, so this handler has to run first on
        // a click.
        coinValue = i;
        if (UiManager.instance is { } hud)
        {
            hud.levelCoins += i;
            hud.SetCurrency();
        }
        successValue++;
        // Tests for equality, so a press beyond the third still pays coins but cannot report
        // success again.
        if (successValue != PressesToWin) return;
        CheckSuccess();
        foreach (var picture in rightButtons.Concat(WrongButtons))
        {
            if (picture.GetComponent<UiButton>() is { } button) button.Interactable = false;
        }
    }

    /// <summary>The flying coin, bound to each picture with its own coin object.</summary>
    public void SetCoinImage(SceneObject coin)
    {
        coin.SetActive(true);
        // Moved to the top of the hierarchy so the coin no longer follows its card; keeping the
        // world placement makes it start from where it was.
        coin.Transform.SetParent(RootOf(coin.Transform), keepWorldPlacement: true);
        if (coin.Transform.ChildCount > 0 && coin.Transform.GetChild(0).Owner.GetComponent<UiText>() is { } label)
            label.Text = coinValue.ToString(CultureInfo.InvariantCulture);
        // Only the height changes. With no counter set, the target is the coin's own height and it
        // stays in place.
        var targetY = coinsPosition?.Position.Y ?? coin.Transform.Position.Y;
        var flight = Tween.MoveY(coin, targetY, 2f);
        // Hides the coin halfway through its flight, before it reaches the counter.
        Tween.TimeScaleOf(flight, 1f, 1f).Ease(Ease.Linear).OnComplete(() => coin.SetActive(false));
    }

    public void AddCurrency(int amount) => currency += amount;

    private void AddButtons()
    {
        AddFrom(rightButtons);
        AddFrom(WrongButtons);
    }

    private void AddFrom(UiImage[] group)
    {
        // Capped by the pictures not yet drawn, so the retry loop below can always find one: a
        // group of two gives two picks, not an endless search.
        var picks = Math.Min(PicksPerGroup, group.Count(p => !CheckOf(p).isAdded));
        for (var slot = 0; slot < picks; slot++)
        {
            UiImage picture;
            do picture = group[Random.Range(0, group.Length)];
            while (CheckOf(picture).isAdded);
            CheckOf(picture).isAdded = true;
            buttons.Add(picture.Transform);
            picture.Owner.SetActive(true);
        }
    }

    private void SetButtons()
    {
        // Checked before dealing, since the loop below indexes one slot per drawn picture.
        if (positions.Count < buttons.Count)
            throw new InvalidOperationException(
                $"Reward board '{Owner.Name}' has {positions.Count} slots for {buttons.Count} pictures; each drawn picture needs a slot of its own.");
        for (var k = 0; k < buttons.Count; k++)
        {
            Transform drawn;
            // Redraws until it hits a picture without a slot, which gives a random order with no
            // picture placed twice.
            do drawn = buttons[Random.Range(0, buttons.Count)];
            while (CheckOf(drawn.Owner).isLoaded);
            drawn.Position = positions[k].Position;
            CheckOf(drawn.Owner).isLoaded = true;
        }
    }

    private void CheckSuccess()
    {
        Log.Write("Success");
        attatchedPatch?.GetComponent<PickupItemsBaseClass>()?.OnSuccess();
        // The patch has already been told by now; without a manager only the running animation and
        // the stealing flag are skipped.
        if (MainGameManager.instance is not { } manager) return;
        manager.player?.GetComponent<Animator>()?.Play("Running");
        manager.isSteelingObj = false;
    }

    private static ButtonChecking CheckOf(Component picture) => CheckOf(picture.Owner);

    private static ButtonChecking CheckOf(SceneObject picture) =>
        picture.GetComponent<ButtonChecking>() ?? throw new InvalidOperationException($"Reward picture '{picture.Name}' has no ButtonChecking.");

    private static Transform RootOf(Transform t)
    {
        while (t.Parent is not null) t = t.Parent;
        return t;
    }
}
