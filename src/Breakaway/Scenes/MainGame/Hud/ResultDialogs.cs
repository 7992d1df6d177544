using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Scenes.MainGame.Hud;

/// <summary>The end-of-run dialogs: the completion card with the level's coins, and the failure card with a retry.</summary>
internal static class ResultDialogs
{
    public static (UiButton Double, UiButton Next) Completion(Scene scene, SceneObject canvas, UiManager hud)
    {
        var (dialog, card) = Dialog(scene, canvas, "GameCompleteDialog", "ESCAPED!", HudLook.Header, HudLook.HeaderEdge, 980f);
        HudWidgets.Label(scene, "Subtitle", card, UiAnchor.Top, new Vector2(0f, -190f), new Vector2(760f, 80f), "You earned", 54f, UiFonts.Body).Colour = HudLook.TextDark;

        var reward = scene.CreateUi("Reward", card, UiAnchor.Top, new Vector2(0f, -300f), new Vector2(520f, 150f));
        reward.AddImage(HudLook.Badge).CornerRadius = 75f;
        HudWidgets.Coin(scene, "CoinIcon", reward.Owner, UiAnchor.Left, new Vector2(14f, 0f), 132f);
        var coins = HudWidgets.Label(scene, "CompletionCoinText", reward.Owner, UiAnchor.Right, new Vector2(-40f, 0f), new Vector2(320f, 150f), "0", 100f, UiFonts.Number);
        coins.Alignment = UiAlignment.Right;

        var doubleCoins = HudWidgets.Pill(scene, "DoubleCoinsButton", card, new Vector2(0f, -110f), new Vector2(600f, 160f), HudLook.Orange, HudLook.OrangeEdge, "2X COINS", hud.CoinDouble);
        var next = HudWidgets.Pill(scene, "NextButton", card, new Vector2(0f, -310f), new Vector2(600f, 160f), HudLook.Green, HudLook.GreenEdge, "NEXT", hud.Next);
        next.Owner.AddComponent<Pulse>().amplitude = 0.035f;

        hud.uiElements.gameCompleteDialog = dialog;
        hud.uiElements.completionCoinText = coins;
        hud.uiElements.rewardedButton = doubleCoins;
        return (doubleCoins, next);
    }

    public static UiButton Failure(Scene scene, SceneObject canvas, UiManager hud)
    {
        var (dialog, card) = Dialog(scene, canvas, "GameFailDialog", "BUSTED!", HudLook.FailHeader, HudLook.FailHeaderEdge, 760f);
        HudWidgets.Label(scene, "Subtitle", card, UiAnchor.Top, new Vector2(0f, -200f), new Vector2(760f, 160f), "The guards caught you.\nGive it another go!", 52f, UiFonts.Body).Colour = HudLook.TextDark;
        var retry = HudWidgets.Pill(scene, "RetryButton", card, new Vector2(0f, -190f), new Vector2(600f, 160f), HudLook.Green, HudLook.GreenEdge, "TRY AGAIN", hud.Restart);
        retry.Owner.AddComponent<Pulse>().amplitude = 0.035f;
        hud.uiElements.gameFailDialog = dialog;
        return retry;
    }

    /// <summary>A screen-wide shade that catches every press, and a card on it with a coloured ribbon title; the card's face is returned.</summary>
    private static (SceneObject Dialog, SceneObject Card) Dialog(Scene scene, SceneObject canvas, string name, string title, Colour ribbon, Colour ribbonEdge, float height)
    {
        var dialog = scene.CreateUi(name, canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, active: false).Stretch();
        dialog.AddImage(HudLook.Scrim);

        var (card, face) = HudWidgets.Slab(scene, "Card", dialog.Owner, UiAnchor.Centre, new Vector2(0f, -40f), new Vector2(900f, height), HudLook.PanelFill, HudLook.PanelEdge, 56f);
        card.Owner.AddComponent<PopIn>();
        var (_, band) = HudWidgets.Slab(scene, "Ribbon", face.Owner, UiAnchor.Top, new Vector2(0f, 70f), new Vector2(760f, 170f), ribbon, ribbonEdge, 48f);
        var heading = HudWidgets.Label(scene, "Title", band.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, title, 104f, UiFonts.Title);
        heading.OutlineWidth = 9f;
        return (dialog.Owner, face.Owner);
    }
}
