using System.Globalization;
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Tweens;
using Breakaway.Host.UI;

namespace Breakaway.Wardrobe;

/// <summary>
/// The wardrobe over the frozen start: it puts the start panel away while open, shows the prisoner on his stand
/// in the outfit picked, and keeps the tiles, the name, BUY and WEAR in step with what is owned, worn and affordable.
/// Closing brings the start panel back; the run starts only from there.
/// </summary>
public sealed class WardrobeScreen : Behaviour
{
    public const string BuyText = "BUY";
    public const string OwnedText = "OWNED";
    public const string WearText = "WEAR";
    public const string WornText = "WORN";

    public SceneObject? window;
    public SceneObject? startPanel;
    public SceneObject? stage;
    public Camera? eye;
    public SceneObject? runner;
    public UiManager? hud;
    public OutfitTile[] tiles = [];
    public UiText? nameText;
    public UiText? statusText;
    public UiButton? buyButton;
    public UiText? buyText;
    public UiButton? wearButton;
    public UiText? wearText;
    public AudioSource? effects;
    public AudioClip? openSound;
    public AudioClip? buySound;
    public AudioClip? wearSound;
    // Builds the room and the card at the first opening: most runs never open it, and every level load would pay for it.
    public Action? furnish;

    public static readonly Colour TileFace = Art.Palette.PanelEdge;
    public static readonly Colour PickedFace = Art.Palette.ButtonOrange;

    public bool IsOpen => window is { ActiveSelf: true };

    public Outfit Picked { get; private set; } = Outfits.Jumpsuit;

    private OutfitLocker Locker => Runtime.System<OutfitLocker>();

    /// <summary>Shortfall text for BUY: "NEED 120 MORE".</summary>
    public static string NeedText(int coins) => string.Create(CultureInfo.InvariantCulture, $"NEED {coins} MORE");

    public void Open()
    {
        if (IsOpen || startPanel is not { ActiveInHierarchy: true }) return;
        furnish?.Invoke();
        furnish = null;
        startPanel.SetActive(false);
        window?.SetActive(true);
        if (stage is not null)
        {
            stage.SetActive(true);
            if (eye is not null) WardrobeStage.PlaceBefore(stage, eye);
        }
        Play(openSound);
        Pick(Locker.Worn);
    }

    public void Close()
    {
        if (!IsOpen) return;
        window?.SetActive(false);
        stage?.SetActive(false);
        startPanel?.SetActive(true);
    }

    public void Pick(Outfit outfit)
    {
        Picked = outfit;
        if (stage is not null) WardrobeStage.Dress(stage, outfit.Look);
        Refresh();
    }

    public void Buy()
    {
        if (Locker.Buy(Picked) != PurchaseResult.Bought) return;
        Play(buySound);
        hud?.SetCurrency();
        if (tiles.FirstOrDefault(t => t.Outfit.Id == Picked.Id) is { } tile) Bounce(tile.Tick);
        Refresh();
    }

    public void Wear()
    {
        if (!Locker.Wear(Picked)) return;
        Play(wearSound);
        if (runner is not null) RunnerDressing.Apply(runner, Picked.Look);
        Refresh();
    }

    private void Refresh()
    {
        var locker = Locker;
        var owned = locker.Owns(Picked);
        var worn = locker.Worn.Id == Picked.Id;
        foreach (var tile in tiles)
        {
            var has = locker.Owns(tile.Outfit);
            tile.Price.SetActive(!has);
            tile.Tick.SetActive(has);
            tile.Face.Colour = tile.Outfit.Id == Picked.Id ? PickedFace : TileFace;
        }
        if (nameText is not null) nameText.Text = Picked.Name;
        if (statusText is not null)
        {
            statusText.Text = worn ? "You are wearing it" : owned ? "Yours to wear"
                : string.Create(CultureInfo.InvariantCulture, $"{Picked.Price} coins");
        }
        var shortfall = locker.Shortfall(Picked);
        Set(buyButton, buyText, !owned && shortfall == 0, owned ? OwnedText : shortfall > 0 ? NeedText(shortfall) : BuyText);
        Set(wearButton, wearText, owned && !worn, worn ? WornText : WearText);
    }

    private static void Set(UiButton? button, UiText? label, bool on, string text)
    {
        if (button is not null) button.Interactable = on;
        if (label is null) return;
        label.Text = text;
        // The shortfall is the longest line the button carries; it gets a smaller size to fit the face.
        label.FontSize = text.Length > 6 ? 50f : 76f;
    }

    private void Play(AudioClip? clip)
    {
        if (clip is not null) effects?.PlayOneShot(clip);
    }

    private static void Bounce(SceneObject shown)
    {
        shown.Transform.LocalScale = new Vector3(1.6f);
        Tween.Scale(shown, 1f, 0.35f).Ease(Ease.OutBack).Unscaled();
    }
}
