using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>
/// The end-of-run dialogs: the completion card with the level's coins counting up, and the failure card with a
/// retry, which after a countdown loss waits for the capture's beat.
/// </summary>
internal static class ResultDialogs
{
    public static (UiButton Double, UiButton Next) Completion(Scene scene, SceneObject canvas, UiManager hud)
    {
        var (dialog, card) = Dialog(scene, canvas, "GameCompleteDialog", "ESCAPED!", ButtonColour.Orange, 1000f);
        HudWidgets.PanelText(scene, "Subtitle", card, new Vector2(0f, -150f), new Vector2(760f, 80f), "You earned", 60f);

        var reward = HudWidgets.Chip(scene, "Reward", card, UiAnchor.Top, new Vector2(0f, -250f), new Vector2(520f, 150f), Palette.PanelEdge);
        HudWidgets.Coin(scene, "CoinIcon", reward.Owner, UiAnchor.Left, new Vector2(-10f, 0f), 170f);
        var coins = HudWidgets.Label(scene, "CompletionCoinText", reward.Owner, UiAnchor.Right, new Vector2(-44f, 0f), new Vector2(320f, 150f), "0", 116f, UiFonts.Number);
        coins.Alignment = UiAlignment.Right;
        HudWidgets.Passive(reward.Owner);

        var doubleCoins = HudWidgets.Pill(scene, "DoubleCoinsButton", card, new Vector2(0f, -120f), new Vector2(620f, 170f), ButtonColour.Orange, "2X COINS", hud.CoinDouble);
        var next = HudWidgets.Pill(scene, "NextButton", card, new Vector2(0f, -330f), new Vector2(620f, 170f), ButtonColour.Green, "NEXT", hud.Next);
        next.Owner.AddComponent<Pulse>().amplitude = 0.035f;

        hud.uiElements.gameCompleteDialog = dialog;
        hud.uiElements.completionCoinText = coins;
        hud.uiElements.rewardedButton = doubleCoins;
        return (doubleCoins, next);
    }

    public static UiButton Failure(Scene scene, SceneObject canvas, UiManager hud)
    {
        var (dialog, card) = Dialog(scene, canvas, "GameFailDialog", "BUSTED!", ButtonColour.Red, 700f);
        HudWidgets.PanelText(scene, "Subtitle", card, new Vector2(0f, -160f), new Vector2(760f, 180f), "The guards caught you.\nGive it another go!", 58f);
        var retry = HudWidgets.Pill(scene, "RetryButton", card, new Vector2(0f, -170f), new Vector2(620f, 170f), ButtonColour.Green, "TRY AGAIN", hud.Restart);
        retry.Owner.AddComponent<Pulse>().amplitude = 0.035f;
        // The card waits for the capture's beat, or for the dialog to open after a fall.
        card.SetActive(false);
        var capture = dialog.AddComponent<CaptureBeat>();
        capture.card = card;
        capture.shade = dialog.GetComponent<UiImage>();
        hud.uiElements.gameFailDialog = dialog;
        return retry;
    }

    /// <summary>A screen-wide shade that catches every press, and a skinned card on it with a ribbon title; the card is returned.</summary>
    private static (SceneObject Dialog, SceneObject Card) Dialog(Scene scene, SceneObject canvas, string name, string title, ButtonColour ribbon, float height)
    {
        var dialog = scene.CreateUi(name, canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, active: false).Stretch();
        dialog.AddImage(Palette.Scrim);

        var card = scene.CreateUi("Card", dialog.Owner, UiAnchor.Centre, new Vector2(0f, -40f), new Vector2(900f, height));
        HudWidgets.Sliced(card, HudArt.Skin.Panel);
        card.Owner.AddComponent<PopIn>();
        HudWidgets.Ribbon(scene, card.Owner, ribbon, title);
        return (dialog.Owner, card.Owner);
    }
}
