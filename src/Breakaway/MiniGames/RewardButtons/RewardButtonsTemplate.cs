using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;

namespace Breakaway.MiniGames.RewardButtons;

/// <summary>
/// The theft's reward board as a template the item-stealing patch copies: a card of six slots over the paused
/// course, valuables worth a lot and decoys worth little, each picture a button that takes its coins, sends a
/// coin flying to the counter and then locks, so no picture is taken twice. A taken picture keeps its colour
/// and gets a check badge; when the picks are over the rest grey out.
/// </summary>
public static class RewardButtonsTemplate
{
    public const int CanvasSortOrder = 5;
    public const float CardSize = 270f;
    public const float BadgeSize = 96f;
    public static readonly int[] ValuableValues = [50, 40, 30, 20, 25];
    public static readonly int[] DecoyValues = [2, 3, 1, 4, 2, 5];

    private static readonly Vector2[] Slots =
    [
        new(-310f, 120f), new(0f, 120f), new(310f, 120f),
        new(-310f, -200f), new(0f, -200f), new(310f, -200f),
    ];

    public static SceneObject Build(Scene scene, RewardButtonsLook look, Transform coinCounter, string name, string title, Colour header)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<Canvas>().SortOrder = CanvasSortOrder;
        var game = root.AddComponent<LastPatchMinigame>();
        game.coinsPosition = coinCounter;

        scene.CreateObject("Veil", root).AddComponent<UiRect>().Stretch(top: 300f).AddImage(Palette.Scrim);
        var panel = scene.CreateUi("Panel", root, UiAnchor.Centre, new Vector2(0f, -140f), new Vector2(1000f, 1060f));
        panel.AddImage(Palette.PanelFill).CornerRadius = 56f;
        var ribbon = scene.CreateUi("Ribbon", panel.Owner, UiAnchor.Top, new Vector2(0f, 60f), new Vector2(760f, 150f));
        ribbon.AddImage(header).CornerRadius = 40f;
        var heading = scene.CreateObject("Title", ribbon.Owner).AddComponent<UiRect>().Stretch().AddText(title, 70f, Palette.TextWhite, UiFonts.Title);
        heading.OutlineColour = Palette.Outline;
        heading.OutlineWidth = 4f;
        scene.CreateUi("Hint", panel.Owner, UiAnchor.Top, new Vector2(0f, -130f), new Vector2(880f, 110f))
            .AddText("Pick 3 things. The shiny ones are worth the most!", 46f, Palette.TextDark);

        foreach (var slot in Slots)
            game.positions.Add(scene.CreateUi("Slot", panel.Owner, UiAnchor.Centre, slot, new Vector2(CardSize)).Transform);
        game.rightButtons = [.. look.Valuables.Select((sprite, i) => Picture(scene, panel.Owner, game, look, $"Valuable{i}", sprite, ValuableValues[i % ValuableValues.Length]))];
        game.WrongButtons = [.. look.Decoys.Select((sprite, i) => Picture(scene, panel.Owner, game, look, $"Decoy{i}", sprite, DecoyValues[i % DecoyValues.Length]))];
        game.rewardValues = [.. ValuableValues, .. DecoyValues];
        RewardButtonsHint.Add(scene, game);
        return root;
    }

    /// <summary>A picture card, hidden until drawn; its coin waits inside it with the value label as its first child.</summary>
    private static UiImage Picture(Scene scene, SceneObject panel, LastPatchMinigame game, RewardButtonsLook look, string name, Sprite sprite, int value)
    {
        var card = scene.CreateUi(name, panel, UiAnchor.Centre, Vector2.Zero, new Vector2(CardSize), active: false);
        var face = card.AddImage(Palette.TextWhite);
        face.CornerRadius = 36f;
        card.Owner.AddComponent<ButtonChecking>();
        var picture = scene.CreateObject("Picture", card.Owner).AddComponent<UiRect>().Stretch(30f, 30f, 30f, 30f).AddImage(Colour.White, sprite);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;

        var coin = scene.CreateUi("Coin", card.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(120f), active: false);
        var disc = coin.AddImage(look.Coin is null ? Palette.CoinGold : Colour.White, look.Coin);
        disc.CornerRadius = look.Coin is null ? 60f : 0f;
        disc.RaycastTarget = false;
        var label = scene.CreateObject("Value", coin.Owner).AddComponent<UiRect>().Stretch().AddText("", 54f, Palette.TextWhite, UiFonts.Number);
        label.OutlineColour = Palette.Outline;
        label.OutlineWidth = 4f;

        var taken = card.Owner.AddComponent<PictureTaken>();
        taken.badge = CheckBadge(scene, card.Owner);

        // The value first, so the coin shows this picture's coins; then the coin; then the card is marked and locks.
        var button = card.AddButton().AddClick(game.ButtonFunction, value).AddClick(game.SetCoinImage, coin.Owner);
        button.AddClick(taken.Take);
        button.AddClick(static (UiButton b) => b.Interactable = false, button);
        return face;
    }

    /// <summary>A green disc with a white tick in an outline ring, on the card's top-right corner; hidden until the picture is taken.</summary>
    private static SceneObject CheckBadge(Scene scene, SceneObject card)
    {
        var badge = scene.CreateUi("CheckBadge", card, UiAnchor.TopRight, new Vector2(-10f, -10f), new Vector2(BadgeSize), active: false);
        badge.AddImage(Palette.Outline).CornerRadius = BadgeSize / 2f;
        var disc = scene.CreateUi("Disc", badge.Owner, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Stretch(8f, 8f, 8f, 8f);
        disc.AddImage(Palette.ButtonGreen).CornerRadius = BadgeSize / 2f - 8f;
        // The tick: a short stroke down to the right, a long one up to the right, meeting low left of the middle.
        Stroke(scene, badge.Owner, new Vector2(-12f, -2f), 30f, -45f);
        Stroke(scene, badge.Owner, new Vector2(9f, 6f), 52f, 50f);
        foreach (var graphic in badge.Owner.GetComponentsInChildren<UiGraphic>(includeInactive: true)) graphic.RaycastTarget = false;
        return badge.Owner;
    }

    private static void Stroke(Scene scene, SceneObject badge, Vector2 at, float length, float degrees)
    {
        var stroke = scene.CreateUi("Stroke", badge, UiAnchor.Centre, at, new Vector2(length, 14f));
        stroke.AddImage(Palette.TextWhite).CornerRadius = 7f;
        stroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
