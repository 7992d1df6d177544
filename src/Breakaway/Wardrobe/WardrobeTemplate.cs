/*
 * Builds the wardrobe in two stages. Build makes the screen component, its sounds and the opening
 * button, and leaves Furnish behind as a callback; the first WardrobeScreen.Open runs it to make
 * the room, the window and the card. Both stages hand what they make to the WardrobeScreen through
 * its public fields, and that screen then does the updating. Sounds has to come before Furnish,
 * because Card uses the audio source it creates.
 */
using System.Globalization;
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Skin;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.Scenes.MainGame.Hud;

namespace Breakaway.Wardrobe;

/// <summary>
/// The wardrobe as it stands in the game scene: the WARDROBE button on the start panel, the dressing room in the
/// world, and on the HUD a screen-wide layer that catches every press, the title, and a card with the outfits in
/// two rows (each with its price, or a tick once owned), the picked outfit's name and the BUY, WEAR and BACK buttons.
/// </summary>
public static class WardrobeTemplate
{
    /// <summary>
    /// The Control, Window, PickedName and Tile constants are object names that ShopBot looks up,
    /// so use the constants on both sides; the Text constants and Title are only what is displayed.
    /// </summary>
    public const string OpenControl = "WardrobeButton";
    public const string OpenText = "WARDROBE";
    public const string Title = "WARDROBE";
    public const string Window = "WardrobeScreen";
    public const string BuyControl = "BuyButton";
    public const string WearControl = "WearButton";
    public const string BackControl = "BackButton";
    public const string BackText = "BACK";
    public const string PickedName = "PickedName";
    /// <summary>
    /// Followed by the outfit's id, as in "Outfit3". ShopBot tells tiles from other buttons by this
    /// prefix, so a new button in the window should not begin with it.
    /// </summary>
    public const string TilePrefix = "Outfit";
    public const string TileName = "Name";
    public const string TilePrice = "Price";
    public const string TileAmount = "Amount";
    public const string TileTick = "Tick";
    /// <summary>
    /// Nine outfits make a row of five and a row of four.
    /// </summary>
    public const int PerRow = 5;

    public static readonly Vector2 TileSize = new(176f, 212f);
    /// <summary>
    /// Distance between tile centres, leaving a gap of 14 beside a width of 176. Five tiles span 4
    /// × 190 + 176 = 936, inside the card's 1020.
    /// </summary>
    private const float TileStep = 190f;
    private static readonly Vector2 CardSize = new(1020f, 880f);

    // Painted once per run of the program and shared by every load of the scene, like the HUD's skin.
    private static readonly Lazy<Sprite> Tick = new(TickArt.Paint);
    /// <summary>
    /// Ordered like Outfits.All and indexed by position in it, not by outfit id.
    /// </summary>
    private static readonly Lazy<Sprite[]> Swatches = new(() => [.. Outfits.All.Select(OutfitSwatch.Paint)]);

    public static WardrobeScreen Build(Scene scene, SceneObject canvas, UiManager hud, MainGameManager manager)
    {
        var startPanel = hud.uiElements.gameStartPanel ?? throw new InvalidOperationException("The HUD has no start panel to put the wardrobe button on.");
        var root = scene.CreateObject("Wardrobe");
        var screen = root.AddComponent<WardrobeScreen>();
        screen.startPanel = startPanel;
        screen.hud = hud;
        screen.runner = manager.player;
        // May be null; the screen then opens its stage without placing it before a camera.
        screen.eye = manager.mainCamera?.GetComponent<Camera>();
        Sounds(root, screen);
        // Open clears this callback after running it, so the window and the room are made once per
        // screen.
        screen.furnish = () => Furnish(scene, canvas, screen);
        OpenButton(scene, startPanel).AddClick(screen.Open);
        return screen;
    }

    /// <summary>The dressing room and the HUD's wardrobe window, made when the wardrobe first opens.</summary>
    public static void Furnish(Scene scene, SceneObject canvas, WardrobeScreen screen)
    {
        // The room and the window both start inactive; Open switches them on straight after this
        // returns.
        screen.stage = WardrobeStage.Build(scene);
        var window = scene.CreateUi(Window, canvas, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, active: false).Stretch();
        // Draws nothing, but gives the window a surface that takes presses beside the card,
        // keeping them from what lies behind.
        window.AddImage(Colour.Clear);
        screen.window = window.Owner;
        TitleBand(scene, window.Owner);
        Card(scene, window.Owner, screen);
    }

    /// <summary>A pill under the level chip, on the left, where the start panel has room.</summary>
    private static UiButton OpenButton(Scene scene, SceneObject startPanel)
    {
        var pill = scene.CreateUi(OpenControl, startPanel, UiAnchor.TopLeft, new Vector2(36f, -200f), new Vector2(330f, 112f));
        HudWidgets.Sliced(pill, HudArt.Skin.PillButton(ButtonColour.Orange));
        HudWidgets.OnFace(scene, pill.Owner, OpenText, 52f);
        return pill.AddButton();
    }

    private static void TitleBand(Scene scene, SceneObject window)
    {
        var band = scene.CreateUi("Title", window, UiAnchor.Top, new Vector2(0f, -330f), new Vector2(620f, 140f));
        HudWidgets.Sliced(band, HudArt.Skin.PillButton(ButtonColour.Orange));
        HudWidgets.OnFace(scene, band.Owner, Title, 92f).OutlineWidth = 9f;
        HudWidgets.Passive(band.Owner);
    }

    private static void Card(Scene scene, SceneObject window, WardrobeScreen screen)
    {
        var card = scene.CreateUi("Card", window, UiAnchor.Bottom, new Vector2(0f, 40f), CardSize);
        HudWidgets.Sliced(card, HudArt.Skin.Panel);
        card.Owner.AddComponent<PopIn>().fromScale = 0.8f;

        // The jumpsuit's name is only a starting text: Open ends by picking the worn outfit, which
        // refreshes the name, the status and the buttons.
        var name = HudWidgets.PanelText(scene, PickedName, card.Owner, new Vector2(0f, -44f), new Vector2(900f, 96f), Outfits.Jumpsuit.Name, 80f);
        name.Font = UiFonts.Title;
        screen.nameText = name;
        screen.statusText = HudWidgets.PanelText(scene, "Status", card.Owner, new Vector2(0f, -138f), new Vector2(900f, 60f), "", 46f);

        // The position in the catalogue sets both the tile's place and its swatch, so reordering
        // Outfits.All moves the tiles with their pictures.
        screen.tiles = [.. Outfits.All.Select((outfit, i) => Tile(scene, card.Owner, outfit, i, screen))];

        (screen.buyButton, screen.buyText) = Pill(scene, card.Owner, BuyControl, -260f, 420f, ButtonColour.Green, WardrobeScreen.BuyText);
        (screen.wearButton, screen.wearText) = Pill(scene, card.Owner, WearControl, 110f, 280f, ButtonColour.Orange, WardrobeScreen.WearText);
        var (back, _) = Pill(scene, card.Owner, BackControl, 370f, 200f, ButtonColour.Red, BackText);
        screen.buyButton.AddClick(screen.Buy);
        screen.wearButton.AddClick(screen.Wear);
        back.AddClick(screen.Close);
        // Non-null because Build calls Sounds before the furnish callback can run.
        var taps = screen.effects!;
        // BUY and WEAR are left out: the screen plays their sounds itself, and only when the
        // purchase or the change succeeds.
        foreach (var button in screen.tiles.Select(t => t.Button).Append(back))
            button.AddClick(() => taps.PlayOneShot(HudArt.Sounds.Tap));
    }

    /// <summary>The outfit's tile: its name over its picture, and under that its price with a coin, or a tick once it is owned.</summary>
    private static OutfitTile Tile(Scene scene, SceneObject card, Outfit outfit, int index, WardrobeScreen screen)
    {
        // Each row is centred on its own count. For index 7 of nine: row 1, four in the row,
        // column 2, so x = (2 - 1.5) × 190 = 95 and y = -210 - 226 = -436.
        var row = index / PerRow;
        var inRow = Math.Min(PerRow, Outfits.All.Count - row * PerRow);
        var column = index % PerRow;
        var at = new Vector2((column - (inRow - 1) / 2f) * TileStep, -210f - row * (TileSize.Y + 14f));
        var tile = scene.CreateUi(TilePrefix + outfit.Id.ToString(CultureInfo.InvariantCulture), card, UiAnchor.Top, at, TileSize);
        var face = tile.AddImage(WardrobeScreen.TileFace);
        face.CornerRadius = 26f;
        // The inset of 8 leaves a rim of the face showing, and recolouring that face is how the
        // screen marks the picked tile.
        var inner = scene.CreateUi("Inner", tile.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch(8f, 8f, 8f, 8f);
        inner.AddImage(Palette.PanelFill).CornerRadius = 20f;

        var name = scene.CreateUi(TileName, tile.Owner, UiAnchor.Top, new Vector2(0f, -14f), new Vector2(170f, 36f))
            .AddText(outfit.Name, 26f, Palette.TextDark, UiFonts.Title);
        name.Wrap = false;
        var swatch = scene.CreateUi("Swatch", tile.Owner, UiAnchor.Centre, new Vector2(0f, 2f), new Vector2(112f)).AddImage(Colour.White, Swatches.Value[index]);
        swatch.PreserveAspect = true;

        // This object holds both the coin and the amount, so the screen hides the whole price by
        // switching off one object.
        var price = scene.CreateUi(TilePrice, tile.Owner, UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(160f, 44f));
        HudWidgets.Coin(scene, "Coin", price.Owner, UiAnchor.Left, new Vector2(2f, 0f), 40f);
        var amount = scene.CreateUi(TileAmount, price.Owner, UiAnchor.Right, new Vector2(-6f, 0f), new Vector2(110f, 44f))
            .AddText(outfit.Price.ToString(CultureInfo.InvariantCulture), 36f, Palette.TextDark, UiFonts.Number);
        amount.Alignment = UiAlignment.Right;
        // Starts hidden with the price shown, as for an outfit not owned; the refresh on opening
        // sets both from the locker.
        var tick = scene.CreateUi(TileTick, tile.Owner, UiAnchor.Bottom, new Vector2(0f, 8f), new Vector2(52f), active: false)
            .AddImage(Colour.White, Tick.Value);
        tick.PreserveAspect = true;

        HudWidgets.Passive(tile.Owner);
        // Set after Passive has gone over the tile, so that the face ends up taking the presses
        // for the button.
        face.RaycastTarget = true;
        var button = tile.AddButton();
        button.AddClick(screen.Pick, outfit);
        // Hands back just the parts the screen needs later to show ownership and the pick, and to
        // attach the tap sound.
        return new OutfitTile(outfit, button, face, price.Owner, tick.Owner);
    }

    /// <summary>
    /// Here x is measured from the card's middle. BUY covers -470 to -50, WEAR -30 to 250 and BACK
    /// 270 to 470, so widening one means moving its neighbours. The label starts at 76, the size
    /// WardrobeScreen also gives to texts of up to six characters.
    /// </summary>
    private static (UiButton, UiText) Pill(Scene scene, SceneObject card, string name, float x, float width, ButtonColour colour, string word)
    {
        var pill = scene.CreateUi(name, card, UiAnchor.Bottom, new Vector2(x, 44f), new Vector2(width, 150f));
        HudWidgets.Sliced(pill, HudArt.Skin.PillButton(colour));
        var label = HudWidgets.OnFace(scene, pill.Owner, word, 76f);
        return (pill.AddButton(), label);
    }

    /// <summary>
    /// One source plays the opening, buying, wearing and tap sounds; its clips come from the HUD's
    /// shared set.
    /// </summary>
    private static void Sounds(SceneObject root, WardrobeScreen screen)
    {
        screen.effects = root.AddComponent<AudioSource>();
        var sounds = HudArt.Sounds;
        screen.openSound = sounds.Whoosh;
        screen.buySound = sounds.Coin;
        screen.wearSound = sounds.Correct;
    }
}
