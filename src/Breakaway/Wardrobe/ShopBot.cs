/*
 * Plays the wardrobe through its buttons: Control returns the next button to press, or null for
 * none, and works out the step afresh from the screen. Two fields carry over between calls: the
 * scene already visited and the name of the outfit chosen there. A purchase therefore unfolds over
 * several calls, as each press changes the labels, ticks and greyed buttons that the next call
 * reads.
 */
using System.Globalization;
using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;

namespace Breakaway.Wardrobe;

/// <summary>
/// The bot's visit to the wardrobe, once at each level's start: open it, pick the dearest outfit not yet owned
/// whose price the coin counter covers, BUY it, WEAR it, and go back to the start panel. It reads what the screen
/// shows (the tiles' names, prices and ticks, the picked name, the coin counter, which buttons are greyed out).
/// </summary>
public sealed class ShopBot : IScreenStrategy
{
    /// <summary>
    /// Set when the open window is first seen, not when the opening button is returned, so that
    /// button is offered until the window shows.
    /// </summary>
    private Scene? visited;
    private string? wanted;

    public UiButton? Control(Runtime runtime)
    {
        if (runtime.ActiveScene is not { } scene || UiManager.instance is not { mainCanvasObj: { } canvas } hud) return null;
        var window = canvas.Owner.FindDescendant(WardrobeTemplate.Window);
        if (window is not { ActiveInHierarchy: true })
        {
            // This scene's visit is over; without this check the bot would reopen the wardrobe
            // after BACK.
            if (scene == visited) return null;
            return hud.uiElements.gameStartPanel is { ActiveInHierarchy: true } panel ? ButtonIn(panel, WardrobeTemplate.OpenControl) : null;
        }
        var tiles = Tiles(window);
        if (scene != visited)
        {
            visited = scene;
            wanted = Choose(tiles, Coins(hud));
            if (wanted is not null) runtime.Log.Write($"Autoplay: going for the {wanted} outfit.");
        }
        if (tiles.FirstOrDefault(t => t.Name == wanted) is { Owned: false } tile)
        {
            // BUY acts on the picked outfit, so the tile is pressed until the name shown matches
            // it.
            if (Shown(window, WardrobeTemplate.PickedName) != tile.Name) return tile.Button;
            if (ButtonIn(window, WardrobeTemplate.BuyControl) is { Interactable: true } buy) return buy;
        }
        else if (wanted is not null && ButtonIn(window, WardrobeTemplate.WearControl) is { Interactable: true } wear)
        {
            return wear;
        }
        // Reached, for one, when the wanted outfit is worn, since WEAR is then greyed out.
        return ButtonIn(window, WardrobeTemplate.BackControl);
    }

    private readonly record struct SeenTile(string Name, int? Price, bool Owned, UiButton Button);

    /// <summary>
    /// With 500 coins and only the jumpsuit owned, HIKER at 450 wins over OLD SCHOOL at 300. A null
    /// price fails the comparison, and no match yields a default tile whose Name is null.
    /// </summary>
    private static string? Choose(List<SeenTile> tiles, int coins) =>
        tiles.Where(t => !t.Owned && t.Price <= coins).OrderByDescending(t => t.Price).FirstOrDefault().Name;

    private static List<SeenTile> Tiles(SceneObject window)
    {
        var tiles = new List<SeenTile>();
        foreach (var button in window.GetComponentsInChildren<UiButton>())
        {
            var tile = button.Owner;
            // The window's other buttons, such as BUY and BACK, lack the prefix and are passed
            // over.
            if (!tile.Name.StartsWith(WardrobeTemplate.TilePrefix, StringComparison.Ordinal) || Shown(tile, WardrobeTemplate.TileName) is not { } name) continue;
            var price = tile.FindChild(WardrobeTemplate.TilePrice) is { ActiveSelf: true } shown ? Number(Shown(shown, WardrobeTemplate.TileAmount)) : null;
            var owned = tile.FindChild(WardrobeTemplate.TileTick) is { ActiveSelf: true };
            tiles.Add(new SeenTile(name, price, owned, button));
        }
        return tiles;
    }

    private static int Coins(UiManager hud) => Number(hud.CurrencyText?.Text) ?? 0;

    /// <summary>
    /// Plain digits only: a sign, space or separator gives null, so "1,200" would not be read as a
    /// price.
    /// </summary>
    private static int? Number(string? text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : null;

    private static string? Shown(SceneObject root, string name) => root.FindDescendant(name)?.GetComponent<UiText>()?.Text;

    private static UiButton? ButtonIn(SceneObject root, string name) => root.FindDescendant(name)?.GetComponent<UiButton>();
}
