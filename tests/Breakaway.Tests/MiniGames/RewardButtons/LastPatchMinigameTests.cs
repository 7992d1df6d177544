/*
 * Plays the reward board the way the theft patch opens it, from the start tap to the end of the
 * theft. OpenedWith puts a board template on a patch, and the tests work on the copy which that
 * patch makes. Press sends taps through the UI system, and results are read from the level coins,
 * the log, the recorded events and the stored currency. Boards from RewardBoard carry each
 * picture's worth in its name, so Gold2 is worth 20 and Junk2 is worth 2; the last test builds its
 * board with RewardButtonsTemplate and looks the values up in that template's tables. The caller
 * owns the returned stage and must dispose it.
 */
using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.ItemStealing;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Art;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.MiniGames.RewardButtons;

[Collection("RunEvents")]
public class LastPatchMinigameTests
{
    /// <summary>A run whose theft patch opens its copy of the reward board at once, as the stealing volume does.</summary>
    private static (RunStage Stage, LastPatchMinigame Game) Opened(int right = 3, int wrong = 3, int seed = 1, int stored = 0, int slots = 6) =>
        OpenedWith(scene => RewardBoard.Create(scene, right, wrong, slots).Owner, seed, stored);

    /// <summary>
    /// Takes the board as a function because the template can only be built once RunStage.Create
    /// supplies the scene. The theft flag and the pause come before the broadcast, so the patch
    /// opens its board in a paused run with a theft under way.
    /// </summary>
    private static (RunStage Stage, LastPatchMinigame Game) OpenedWith(Func<Scene, SceneObject> board, int seed = 1, int stored = 0)
    {
        StartingItemsStolingPatch theft = null!;
        var stage = RunStage.Create((scene, _) =>
        {
            theft = scene.CreateObject("Van").AddComponent<StartingItemsStolingPatch>();
            theft.minigamesObjs = [board(scene)];
        }, seed: seed);
        // Written before the board opens, because the game's own currency is expected to start
        // from this total.
        stage.Host.Runtime.Prefs.SetInt(StoredKeys.TotalCurrency, stored);
        stage.Tap();
        stage.Manager.isSteelingObj = true;
        MainGameManager.gamePauseStatus?.Invoke();
        theft.Owner.Broadcast(nameof(PickupItemsBaseClass.CallMiniGame));
        stage.Host.Frame();
        var game = theft.CurrentMiniGame!.GetComponent<LastPatchMinigame>()!;
        // The patch plays a copy, so pictures and coins must be looked up on the returned game;
        // those of the template are other objects.
        Assert.NotSame(theft.minigamesObjs[0], game.Owner);
        return (stage, game);
    }

    private static IEnumerable<UiImage> All(LastPatchMinigame game) => game.rightButtons.Concat(game.WrongButtons);

    /// <summary>
    /// Taps a point where the UI system says the button can be hit, and throws with the picture's
    /// name if there is none, so a covered or hidden picture does not pass as a tap without effect.
    /// </summary>
    private static void Press(RunStage stage, UiImage picture)
    {
        var point = stage.Host.Runtime.System<UiSystem>().FindTapPoint(picture.GetComponent<UiButton>()!)
            ?? throw new InvalidOperationException($"{picture.Owner.Name} cannot be tapped.");
        stage.Host.TapAt(point.X, point.Y);
    }

    /// <summary>
    /// Each group gives the smaller of 3 and its size: 2 valuables and 6 decoys draw 2 and 3, and
    /// an empty group draws none while the other still gives its three.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 3)]
    [InlineData(5, 4, 3, 3)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(2, 6, 2, 3)]
    [InlineData(0, 3, 0, 3)]
    public void Up_to_three_of_each_group_are_drawn_and_shuffled_over_distinct_slots(int right, int wrong, int rightDrawn, int wrongDrawn)
    {
        for (var seed = 0; seed < 10; seed++)
        {
            var (stage, game) = Opened(right, wrong, seed);
            using var _ = stage;

            Assert.Equal(rightDrawn, game.rightButtons.Count(p => p.Owner.ActiveSelf));
            Assert.Equal(wrongDrawn, game.WrongButtons.Count(p => p.Owner.ActiveSelf));
            Assert.Equal(rightDrawn + wrongDrawn, game.buttons.Distinct().Count());
            Assert.All(All(game), p => Assert.Equal(p.Owner.ActiveSelf, game.buttons.Contains(p.Transform)));
            // Turns each drawn picture into the index of the slot it stands on, or -1 if it stands
            // on none. Sorted, these must run from 0 without a gap, so no slot is shared and the
            // first ones are filled: five pictures on six slots take 0 to 4 and leave slot 5
            // empty.
            var slots = game.buttons.Select(b => game.positions.FindIndex(s => Vector3.Distance(s.Position, b.Position) < 1e-3f)).ToList();
            Assert.Equal(Enumerable.Range(0, game.buttons.Count), slots.Order());
            Assert.Same(game, stage.Manager.currnentMiniGame);
        }
    }

    [Theory]
    [InlineData(3, 3, 5)]
    [InlineData(2, 6, 4)]
    public void A_board_with_fewer_slots_than_drawn_pictures_is_refused(int right, int wrong, int slots)
    {
        var error = Assert.Throws<InvalidOperationException>(() => Opened(right, wrong, slots: slots));
        // The exception leaves Opened before it can return a stage, so there is nothing to
        // dispose; the static state is reset by hand, ahead of the message checks, so that a
        // failing check cannot skip it.
        GameStatics.Reset();
        Assert.Contains($"{slots} slots", error.Message);
        Assert.Contains($"{Math.Min(3, right) + Math.Min(3, wrong)} pictures", error.Message);
    }

    [Fact]
    public void The_layout_differs_between_plays()
    {
        var layouts = new HashSet<string>();
        for (var seed = 0; seed < 20; seed++)
        {
            var (stage, game) = Opened(seed: seed);
            using var _ = stage;
            // Writes the layout as picture names in slot order, so two plays count as equal only
            // when each slot holds the same picture.
            layouts.Add(string.Join(",", game.positions.Select(slot => game.buttons.First(b => Vector3.Distance(b.Position, slot.Position) < 1e-3f).Owner.Name)));
        }
        Assert.True(layouts.Count > 10);
    }

    [Fact]
    public void Three_taps_take_their_coins_end_the_theft_and_lock_every_picture()
    {
        var (stage, game) = Opened(stored: 500);
        using var _ = stage;
        var picks = new[] { game.buttons[0], game.buttons[3], game.buttons[5] }.Select(t => t.Owner.GetComponent<UiImage>()!).ToList();
        // Reads the worth from the last character of the name, ten times the digit for gold: Gold3
        // gives 30 and Junk3 gives 3. This works only while the numbers have one digit.
        var values = picks.Select(p => p.Owner.Name.StartsWith("Gold", StringComparison.Ordinal) ? 10 * (p.Owner.Name[^1] - '0') : p.Owner.Name[^1] - '0').ToList();

        Press(stage, picks[0]);
        Press(stage, picks[1]);
        // Two picks must leave the theft running; the third is the one that ends it.
        Assert.Equal(0, stage.Events.Count("Resume"));
        Assert.True(stage.Manager.isSteelingObj);
        Press(stage, picks[2]);

        Assert.Equal(values.Sum(), stage.Hud.levelCoins);
        Assert.Equal(500 + values.Sum(), game.currency);
        // The picks raise the game's own currency, while the stored total stays at 500 when the
        // theft ends.
        Assert.Equal(500, stage.Host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(3, game.successValue);
        Assert.Equal(1, stage.Host.LogCount("Success"));
        Assert.Equal(1, stage.Host.LogCount("Perform Success Action"));
        Assert.Equal(1, stage.Events.Count("Resume"));
        Assert.False(stage.Manager.isSteelingObj);
        Assert.Equal("Running", stage.RunnerAnimator.CurrentStateName);
        Assert.All(All(game), p => Assert.False(p.GetComponent<UiButton>()!.Interactable));
        Assert.Equal(0, stage.Manager.levelProgressAmount);
    }

    [Fact]
    public void A_picture_pressed_twice_counts_twice()
    {
        var (stage, game) = Opened();
        using var _ = stage;
        var gold = game.rightButtons.First(p => p.Owner.ActiveSelf);
        var junk = game.WrongButtons.First(p => p.Owner.ActiveSelf);

        // On this board a picture stays live after a press, and the tally counts presses, not
        // different pictures. Gold2 twice and Junk3 once make three picks worth 2 * 20 + 3 = 43.
        Press(stage, gold);
        Press(stage, gold);
        Press(stage, junk);

        var goldValue = 10 * (gold.Owner.Name[^1] - '0');
        Assert.Equal(2 * goldValue + (junk.Owner.Name[^1] - '0'), stage.Hud.levelCoins);
        Assert.Equal(1, stage.Events.Count("Resume"));
    }

    [Fact]
    public void A_coin_with_the_value_flies_up_from_the_picture_and_vanishes_a_second_into_its_flight()
    {
        var (stage, game) = Opened();
        using var _ = stage;
        var gold = game.rightButtons.First(p => p.Owner.ActiveSelf);
        var coin = RewardBoard.CoinOf(game, gold);
        var start = gold.Transform.Position;

        // The same order as the clicks RewardBoard binds to a picture: the value goes in first,
        // and the coin then shows it. The 30 is passed by hand, so the text need not match the
        // worth of this picture.
        game.ButtonFunction(30);
        game.SetCoinImage(coin);

        Assert.True(coin.ActiveSelf);
        Assert.Same(game.Transform, coin.Transform.Parent);
        Assert.Equal(start, coin.Transform.Position);
        Assert.Equal("30", coin.Transform.GetChild(0).Owner.GetComponent<UiText>()!.Text);
        stage.Host.Advance(0.5f);
        var midway = coin.Transform.Position;
        Assert.InRange(midway.Y, start.Y + 1f, RewardBoard.CounterY);
        // The coin keeps the X of its picture, so it rises straight up even from a slot to one
        // side of the counter.
        Assert.Equal(start.X, midway.X, 3);
        // Brings the flight to 0.95 seconds, with the coin still showing; the next step takes it
        // to 1.05, past the second.
        stage.Host.Advance(0.45f);
        Assert.True(coin.ActiveSelf);
        stage.Host.Advance(0.1f);
        Assert.False(coin.ActiveSelf);
    }

    [Fact]
    public void After_the_theft_its_board_is_hidden_but_not_its_root()
    {
        var (stage, game) = Opened();
        using var _ = stage;
        // ToList fixes the three pictures before the first press, so the loop does not depend on
        // game.buttons staying unchanged while presses are handled.
        foreach (var picture in game.buttons.Take(3).ToList()) Press(stage, picture.Owner.GetComponent<UiImage>()!);
        stage.Host.Advance(0.6f);

        Assert.True(game.Owner.ActiveSelf);
        Assert.False(game.Owner.FindChild("Panel")!.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_theft_board_lays_out_three_valuables_and_three_decoys_and_takes_each_picture_once(int seed)
    {
        var (stage, game) = OpenedWith(scene =>
        {
            var counter = scene.CreateObject("Counter").Transform;
            return RewardButtonsTemplate.Build(scene, RewardButtonsLook.From(Kit.Shared.Pictures), counter, "Loot", "PICK THE LOOT!", Palette.PanelHeader);
        }, seed);
        using var _ = stage;
        Assert.Equal((3, 3), (game.rightButtons.Count(p => p.Owner.ActiveSelf), game.WrongButtons.Count(p => p.Owner.ActiveSelf)));
        Assert.Equal(6, game.buttons.Select(b => b.Position).Distinct().Count());
        Assert.All(game.buttons, b => Assert.Contains(game.positions, slot => Vector3.Distance(slot.Position, b.Position) < 1e-3f));

        var gold = game.rightButtons.First(p => p.Owner.ActiveSelf);
        var junk = game.WrongButtons.First(p => p.Owner.ActiveSelf);
        // The value tables run parallel to the button arrays, so a picture's index in its own
        // array finds its worth.
        int ValueOf(UiImage picture) => game.rightButtons.Contains(picture)
            ? RewardButtonsTemplate.ValuableValues[Array.IndexOf(game.rightButtons, picture)]
            : RewardButtonsTemplate.DecoyValues[Array.IndexOf(game.WrongButtons, picture)];
        // Looked up before the press, because a coin in flight is moved off its picture and would
        // no longer be found as its child.
        var goldCoin = gold.Owner.FindChild("Coin")!;
        Press(stage, gold);
        Assert.Equal(ValueOf(gold).ToString(System.Globalization.CultureInfo.InvariantCulture), goldCoin.Transform.GetChild(0).Owner.GetComponent<UiText>()!.Text);
        // The second press on the same picture must add neither coins nor a pick: the sum below
        // holds gold once, and three presses have not yet logged "Success".
        Press(stage, gold);
        Press(stage, junk);
        Assert.Equal(ValueOf(gold) + ValueOf(junk), stage.Hud.levelCoins);
        Assert.Equal(0, stage.Host.LogCount("Success"));

        // Excludes the two pictures already taken, since only a new one can be the third pick.
        Press(stage, game.buttons.Select(b => b.Owner.GetComponent<UiImage>()!).First(p => p != gold && p != junk));
        Assert.Equal(1, stage.Host.LogCount("Success"));
        Assert.False(stage.Manager.isSteelingObj);
    }
}
