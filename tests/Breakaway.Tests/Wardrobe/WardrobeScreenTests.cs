/*
 * Both tests load the main game with a preset purse, shop before the run starts, then check stored
 * coins, the worn id and the colours on the figures. One presses the controls step by step; the
 * other leaves them to ShopBot and carries on into the next level. They use static state such as
 * MainGameManager.OnGameComplete and UiManager.instance, and xUnit does not run tests of one
 * collection in parallel.
 */
using Breakaway.Art.Figures;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Runner;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Scenes;
using Breakaway.Wardrobe;

namespace Breakaway.Tests.Wardrobe;

/// <summary>The wardrobe over the frozen start of a real level, pressed through the pointer by a player and by the bot.</summary>
[Collection("RunEvents")]
public sealed class WardrobeScreenTests
{
    private static Colour ChestOf(SceneObject figure) => figure.FindDescendant("Chest")!.GetComponent<MeshRenderer>()!.Colour;

    /// <summary>
    /// The ragdoll is a separate figure reached through PlayerDetection, so its colour has to be
    /// checked apart from the runner's own chest.
    /// </summary>
    private static Colour RagdollTorsoOf(SceneObject runner) =>
        runner.GetComponent<PlayerDetection>()!.playerRagdoll!.FindDescendant("Torso")!.GetComponent<MeshRenderer>()!.Colour;

    [Fact]
    public void A_player_short_of_coins_sees_the_shortfall_on_a_greyed_BUY_then_buys_and_wears_what_the_coins_cover()
    {
        // The 100 coins are set before the level loads. They match the price of outfit 1 exactly,
        // which is why the purchase below ends at 0.
        using var game = new MainGameHost(beforeLoad: host => host.Runtime.Prefs.SetInt(StoredKeys.TotalCurrency, 100));
        var skyBlue = Outfits.ById(1)!;
        game.Tap(WardrobeTemplate.OpenControl);
        Assert.False(game.Shown("TapToStart"));

        game.Tap("Outfit8");
        var buy = game.Button(WardrobeTemplate.BuyControl);
        Assert.False(buy.Interactable);
        Assert.Equal("NEED 1100 MORE", buy.Owner.FindDescendant("Label")!.GetComponent<UiText>()!.Text);
        var face = buy.Owner.GetComponent<UiRect>()!.ScreenRect;
        // This presses the middle of the greyed button's screen rectangle; the balance staying at
        // 100 shows that the press bought nothing.
        game.Host.TapAt(face.X + face.Width / 2f, face.Y + face.Height / 2f);
        Assert.Equal(100, game.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
        // Picking a tile dresses the mannequin at once, even in an outfit that is neither owned
        // nor affordable.
        Assert.Equal(Outfits.ById(8)!.Look.Top, ChestOf(game.Host.Scene.Find(WardrobeStage.Mannequin)!));

        game.Tap("Outfit1");
        game.Tap(WardrobeTemplate.BuyControl);
        game.Tap(WardrobeTemplate.WearControl);
        Assert.Equal(0, game.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal("0", game.Hud.CurrencyText!.Text);
        Assert.True(game.Host.Scene.Find("Outfit1")!.FindChild(WardrobeTemplate.TileTick)!.ActiveSelf);
        Assert.Equal(skyBlue.Id, game.Host.Runtime.Prefs.GetInt(OutfitKeys.Worn));

        // The wardrobe hides the start prompt while open, so it is closed before the run is
        // started.
        game.Tap(WardrobeTemplate.BackControl);
        game.TapToStart();
        game.Host.Advance(0.5f);
        Assert.True(game.Speed > 0f);
        Assert.Equal(skyBlue.Look.Top, ChestOf(game.Runner));
        Assert.Equal(skyBlue.Look.Top, RagdollTorsoOf(game.Runner));
    }

    [Fact]
    public void The_shopping_bot_buys_the_dearest_outfit_it_can_pay_for_wears_it_and_plays_on_in_it()
    {
        // 420 coins cover outfit 4 at 300 and leave 120, the figure the HUD must show later.
        using var game = new BotHost(firstScene: SceneCatalog.MainGame, beforeLoad: host => host.Runtime.Prefs.SetInt(StoredKeys.TotalCurrency, 420));
        game.Bot.Add(new ShopBot());
        game.Until(() => game.Running, "the bot to shop and start the run");

        var oldSchool = Outfits.ById(4)!;
        var prefs = game.Host.Runtime.Prefs;
        Assert.Equal(420 - oldSchool.Price, prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(1, prefs.GetInt(OutfitKeys.Owned(oldSchool.Id)));
        Assert.Equal(oldSchool.Id, prefs.GetInt(OutfitKeys.Worn));
        // Open, pick, BUY, WEAR, BACK, then the start tap.
        Assert.Equal(6, game.Bot.MovesMade);
        var runner = game.Manager.player!;
        Assert.Equal(oldSchool.Look.Top, ChestOf(runner));
        Assert.Equal("120", UiManager.instance!.CurrencyText!.Text);

        // The next level's runner is built in it; the bot's visit there buys the one outfit the coins now cover.
        MainGameManager.OnGameComplete?.Invoke();
        // The current scene is remembered before waiting, so the change of object marks the moment
        // the next level has loaded.
        var first = game.Host.Scene;
        game.Until(() => game.Host.Scene != first, "Next to load the next level");
        // This comes before the wait for the bot's second visit, so the colour can only come from
        // the outfit worn in the previous level.
        Assert.Equal(oldSchool.Look.Top, ChestOf(game.Manager.player!));
        game.Until(() => game.Running, "the bot to shop again and start the run");
        var skyBlue = Outfits.ById(1)!;
        Assert.Equal(skyBlue.Id, prefs.GetInt(OutfitKeys.Worn));
        // The balance is the 120 left over plus the coins in the first level's report, less outfit
        // 1's price of 100; a report of 30 coins would leave 50.
        Assert.Equal(120 + game.Bot.Reports[0].Coins - skyBlue.Price, prefs.GetInt(StoredKeys.TotalCurrency));
    }
}
