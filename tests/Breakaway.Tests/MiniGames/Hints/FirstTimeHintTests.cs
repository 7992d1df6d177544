/*
 * Each test works on its own temporary data folder, which stands for one player's saved state; a
 * later launch is a second host opened on that folder after the first is disposed. Whole levels go
 * through BotHost, while the HUD and the tile board are tapped directly through MainGameHost.
 * Showing polls for a visible hand of a given kind and Shown then fetches it. Between the two
 * launches of a compared level, KeepOnlyTheSeenFlags strips the folder down to the hint flags.
 */
using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.MiniGames.Hints;

/// <summary>
/// The first-time hand, met in whole levels played by the bot through the pointer: it shows on the first
/// meeting with a kind and goes at the first press there, which marks the kind seen in the data folder; a
/// later launch on that folder plays the same level without it, move for move and coin for coin.
/// </summary>
[Collection("RunEvents")]
public sealed class FirstTimeHintTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each case, so no flag set by one
    /// case can hide the hand in another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-hints-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The plan fence:hoops is listed twice, for hoops and for rewards: one level can show hands of
    /// several kinds, and each case follows only the kind it names.
    /// </summary>
    [Theory]
    [InlineData("fence:hoops", "hoops")]
    [InlineData("slide:cards", "cards")]
    [InlineData("car:slider", "slider")]
    [InlineData("doughnut:chase", "chase")]
    [InlineData("guard:shapes", "shapes")]
    [InlineData("guard:dodge", "dodge")]
    [InlineData("guard:meter", "meter")]
    [InlineData("fence:colour", "colour")]
    [InlineData("slide:candy", "candy")]
    [InlineData("fence:hoops", "rewards")]
    public void The_first_meeting_shows_the_hand_until_the_first_press_and_a_later_launch_plays_the_same_level_without_it(string plan, string kind)
    {
        string[] firstLines;
        int firstMoves;
        // The first host is closed before the folder is edited and opened again, so its lines and
        // move count are kept outside the block for the comparison.
        using (var first = Level(plan))
        {
            first.Until(() => Showing(first, kind), $"the {kind} hint", 120f);
            var key = FirstTimeHint.KeyPrefix + kind;
            // Being shown does not mark a kind as seen: the flag is still 0 here and becomes 1
            // only with the press awaited below.
            Assert.Equal(0, first.Host.Runtime.Prefs.GetInt(key));
            // It is drawn, and a player presses where it points: the press goes through it to whatever lies beneath.
            var hint = Shown(first, kind);
            var ui = first.Host.Runtime.System<UiSystem>();
            Assert.Contains(ui.DrawList(), item => item.Graphic == hint.handImage);
            var under = ui.HitTest(hint.hand!.ScreenRect.Centre);
            Assert.False(under is { } item && item.Canvas == hint.canvas, "The hand takes presses.");

            // The wait ends as soon as the hand is gone, while the press that removed it is still
            // held, which is what the PointerDown check relies on.
            first.Until(() => !Showing(first, kind), "the first press in the mini-game");
            Assert.True(first.Host.Runtime.Input.PointerDown, "The hand went without a press.");
            Assert.Equal(1, first.Host.Runtime.Prefs.GetInt(key));

            first.PlayRecordingCourses();
            Assert.StartsWith("level 1: completed, coins ", first.Lines[0]);
            firstLines = [.. first.Lines];
            firstMoves = first.Bot.MovesMade;
        }

        KeepOnlyTheSeenFlags(kind);
        using var second = Level(plan);
        var shown = false;
        // The flag is gathered on each poll until the game quits, because a hand that came and
        // went would no longer be visible at the end.
        second.Until(() =>
        {
            shown |= Showing(second, kind);
            return second.Host.Runtime.QuitRequested;
        }, "the same level played again", 300f);
        Assert.False(shown, $"The {kind} hint showed again on a later launch.");
        Assert.Equal(firstLines, second.Lines);
        // An equal move count shows that the hand cost the first run no extra press and left the
        // seeded level undisturbed.
        Assert.Equal(firstMoves, second.Bot.MovesMade);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_hoop_stacks_hand_shows_a_move_the_dealt_rings_allow(int seed)
    {
        using var game = new BotHost(seed: seed, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("fence:hoops"), dataFolder: folder);
        game.Until(() => Showing(game, "hoops"), "the hoops hint", 120f);
        game.Host.Frame();
        var hint = Shown(game, "hoops");
        var rings = Breakaway.MiniGames.HoopStack.HoopStack.Instance!.RingTags();
        // The hand's two stops are turned back into leg numbers by exact X. IndexOf gives -1 for a
        // stop that is on no leg, and the assertions below refuse that.
        var from = Array.IndexOf(HoopStackTemplate.LegX, hint.offsets[0].X);
        var to = Array.IndexOf(HoopStackTemplate.LegX, hint.offsets[1].X);
        var dealt = string.Join(" | ", rings.Select(r => string.Join(",", r)));

        // The move is judged by the game's own rules. The ring lifted is the top one, so a leg of
        // two passes place 1, and a full leg of a single colour is refused.
        Assert.True(from >= 0 && rings[from].Count > 0 && HoopRules.CanLift(rings[from].Count, rings[from].Count - 1, rings[from].All(t => t == rings[from][^1])), $"lift from {from}: {dealt}");
        Assert.True(to >= 0 && HoopRules.CanDrop(rings[to].Count, to, from), $"drop {from}->{to}: {dealt}");
    }

    [Fact]
    public void A_first_meeting_with_only_a_press_on_the_hud_left_to_run_out_keeps_the_kind_unseen_so_the_next_launch_shows_the_hand_again()
    {
        string kind;
        using (var game = new MainGameHost(seed: 7, dataFolder: folder))
        {
            game.TapToStart();
            game.Host.AdvanceUntil(() => game.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true).Any(h => h.Showing), 30f, "the first mini-game's hand");
            var hint = game.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true).Single(h => h.Showing);
            // No course plan is given, so the kind met depends on the seed; it is read from the
            // hint and carried over to the second launch.
            kind = hint.kind;
            game.Tap("SoundButton");
            Assert.True(hint.Showing, "A press on the HUD took the hand away.");
            // Nothing is pressed inside the mini-game, so time runs out and the retry button marks
            // the failed run.
            game.Host.AdvanceUntil(() => game.Shown("RetryButton"), 30f, "the countdown to fail the run");
            Assert.Equal(0, game.Host.Runtime.Prefs.GetInt(FirstTimeHint.KeyPrefix + kind));
        }

        // The folder is reopened just as the failed run left it, without KeepOnlyTheSeenFlags.
        using var again = new BotHost(seed: 7, levels: 1, firstScene: SceneCatalog.MainGame, dataFolder: folder);
        again.Until(() => Showing(again, kind), $"the {kind} hand on the next launch", 120f);
    }

    [Fact]
    public void The_tile_board_shows_its_hand_once_and_the_tap_where_it_points_still_picks_the_tile()
    {
        using (var game = new MainGameHost(seed: 5, dataFolder: folder))
        {
            game.Tap("TileBoardButton");
            game.Host.Advance(0.5f);
            var hint = game.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true).Single(h => h.kind == TileMatchHint.Kind);
            Assert.True(hint.Showing);

            var tile = BoardManager.instance!.tiles[2, 3].GetComponent<Tile>()!;
            var at = tile.Transform.Position;
            // This one tap has to do two things: send the hand away and still reach the tile
            // beneath it.
            game.Host.TapWorld(new Vector2(at.X, at.Y));
            Assert.False(hint.Showing);
            Assert.True(tile.isSelected);
            game.Tap("CloseButton");
        }

        using var again = new MainGameHost(seed: 5, dataFolder: folder);
        again.Tap("TileBoardButton");
        again.Host.Advance(0.5f);
        // The board must be proved open first, or the absence of a hand would mean nothing.
        Assert.True(again.Host.Scene.Find("TileMatch")!.GetComponent<TileMatchPanel>()!.IsOpen);
        Assert.DoesNotContain(again.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true), h => h.Showing);
    }

    /// <summary>
    /// Seed and folder are the same for both launches of a plan, so any difference between them
    /// comes from what the folder holds.
    /// </summary>
    private BotHost Level(string plan) =>
        new(seed: 2, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse(plan), dataFolder: folder);

    private static bool Showing(BotHost game, string kind) =>
        game.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true).Any(h => h.kind == kind && h.Showing);

    /// <summary>
    /// Single throws when no hand or more than one matches, so call this only once Showing has
    /// returned true.
    /// </summary>
    private static FirstTimeHint Shown(BotHost game, string kind) =>
        game.Host.Scene.FindAll<FirstTimeHint>(includeInactive: true).Single(h => h.kind == kind && h.Showing);

    // A new launch reads the flag from the folder; the level's progress goes back to the start, so the second
    // launch plays the very level the first did.
    private void KeepOnlyTheSeenFlags(string kind)
    {
        // A separate store reads the folder afresh, so the assertion below proves that the flag
        // reached the disk and not just the first host's memory.
        var store = new PreferencesStore(folder, new Log(), new ManualClock(DateTime.UnixEpoch));
        // ToList takes a copy before DeleteAll; a lazy query would run only in the last loop,
        // after the values had been deleted.
        var seen = store.Values.Where(v => v.Key.StartsWith(FirstTimeHint.KeyPrefix, StringComparison.Ordinal)).ToList();
        Assert.Contains(new KeyValuePair<string, int>(FirstTimeHint.KeyPrefix + kind, 1), seen);
        store.DeleteAll();
        foreach (var (key, value) in seen) store.SetInt(key, value);
    }
}
