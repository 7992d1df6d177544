using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;

namespace Breakaway.Tests.MiniGames.RewardButtons;

/// <summary>
/// A reward-buttons board template on a canvas of its own: picture buttons bound to their coin value and
/// their flying coin, six layout slots and a coin counter near the top of the screen. The theft patch plays a copy.
/// </summary>
public static class RewardBoard
{
    public const float CounterY = 800f;

    /// <summary>Valuables are worth 10, 20, 30…; decoys 1, 2, 3…; up to six layout slots.</summary>
    public static LastPatchMinigame Create(Scene scene, int right, int wrong, int slots = 6)
    {
        var root = SceneObject.CreateTemplate("Rewards");
        root.AddComponent<Canvas>().SortOrder = 5;
        var game = root.AddComponent<LastPatchMinigame>();
        var panel = scene.CreateUi("Panel", root, UiAnchor.Centre, Vector2.Zero, new Vector2(900, 900));
        for (var k = 0; k < slots; k++)
            game.positions.Add(scene.CreateUi($"Slot{k}", panel.Owner, UiAnchor.Centre, new Vector2(-300 + 300 * (k % 3), 150 - 300 * (k / 3)), new Vector2(10, 10)).Transform);
        game.rightButtons = [.. Enumerable.Range(1, right).Select(i => Picture(scene, panel.Owner, game, $"Gold{i}", 10 * i))];
        game.WrongButtons = [.. Enumerable.Range(1, wrong).Select(i => Picture(scene, panel.Owner, game, $"Junk{i}", i))];
        game.coinsPosition = scene.CreateUi("Counter", root, UiAnchor.Centre, new Vector2(0, CounterY), new Vector2(80, 80)).Transform;
        return game;
    }

    /// <summary>A picture's coin, wherever it has flown to on the board.</summary>
    public static SceneObject CoinOf(LastPatchMinigame game, UiImage picture) => game.Owner.FindDescendant($"{picture.Owner.Name} coin")!;

    private static UiImage Picture(Scene scene, SceneObject panel, LastPatchMinigame game, string name, int value)
    {
        var rect = scene.CreateUi(name, panel, UiAnchor.Centre, new Vector2(0, -2000), new Vector2(240, 240), active: false);
        var image = rect.AddImage(Colour.White);
        rect.Owner.AddComponent<ButtonChecking>();
        var coin = scene.CreateUi($"{name} coin", rect.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(90, 90), active: false);
        coin.AddImage(new Colour(1f, 0.8f, 0.2f));
        scene.CreateUi("Value", coin.Owner, UiAnchor.Centre, Vector2.Zero, new Vector2(90, 90)).AddText("", 40, Colour.White);
        rect.AddButton().AddClick(game.ButtonFunction, value).AddClick(game.SetCoinImage, coin.Owner);
        return image;
    }
}
