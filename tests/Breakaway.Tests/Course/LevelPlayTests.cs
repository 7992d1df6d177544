/*
 * Each test creates a LevelDriver, which builds LevelScene and plays it by tapping and by
 * answering test mini-games. Play starts with a frame that lays out the course and a tap on the
 * start panel; PlayToEnd then runs until a result dialog shows and returns what was met. Moving on
 * or retrying loads the level again in the same host, so stored values carry over and can be
 * compared. The tests share static run state, which is why they sit in one collection and clear
 * the restart flag.
 */
using Breakaway.Flow;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course;

/// <summary>Whole levels of the real course, played through the pointer in a bare game scene.</summary>
[Collection("RunEvents")]
public class LevelPlayTests
{
    [Fact]
    public void The_course_is_laid_out_in_the_first_frame_while_the_scene_is_still_frozen()
    {
        using var level = new LevelDriver();
        level.Host.Frame();

        // The middle three patches are drawn at random, so their names are taken from the course
        // itself. What is fixed is the first patch, the final one and the total of five.
        Assert.Equal(["StartPatch0", .. level.Course.Skip(1).Take(3), "FinalPatch0"], level.Course);
        Assert.Equal(3, level.Builder.allPatches.Count(p => p.ActiveSelf));
        Assert.True(level.Builder.startingMiniGamePatch[0].ActiveSelf);
        Assert.Equal(0f, level.Host.Time.TimeScale);
        Assert.Equal(0f, level.Manager.player!.Transform.Position.X);
        Assert.True(level.Hud.uiElements.gameStartPanel!.ActiveSelf);
        Assert.Equal(1, level.Stored(StoredKeys.LevelCount));
    }

    [Fact]
    public void A_level_is_played_from_the_start_tap_to_the_next_level_on_a_new_course()
    {
        using var level = new LevelDriver(seed: 3);
        level.TapStart();
        // Course is worked out afresh on each read, so the first level's order is saved before
        // play and the next layout can change it.
        var firstCourse = level.Course;

        var met = level.PlayToEnd();

        Assert.True(level.Completed, $"Level ended without completing; met {string.Join(", ", met)}.");
        // The theft comes first, then the start patch and the three middle ones. The fifth name,
        // the final patch, is not met as a mini-game.
        Assert.Equal(["Rewards", .. firstCourse.Take(4)], met);
        Assert.Equal(100, level.Manager.levelProgressAmount);
        Assert.Equal(1, level.Events.Count("Complete"));
        Assert.True(level.Hud.levelCoins > 12);
        // Read before the tap, since the next level's scene brings a HUD of its own. No currency
        // was stored before, so the total must equal this one level's coins.
        var coins = level.Hud.levelCoins;

        level.TapDialogButton("NextButton");
        level.Host.Frame();

        Assert.Equal(2, level.Stored(StoredKeys.LevelNo));
        Assert.Equal(coins, level.Stored(StoredKeys.TotalCurrency));
        Assert.Equal("StartPatch1", level.Course[0]);
        Assert.Equal("FinalPatch1", level.Course[^1]);
        Assert.Equal(0f, level.Host.Time.TimeScale);
        level.TapStart();
        Assert.True(level.PlayToEnd().Count >= 4);
        Assert.True(level.Completed);
    }

    [Fact]
    public void A_lost_obstacle_kills_the_runner_and_the_retry_replays_the_same_ends_without_the_theft()
    {
        using var level = new LevelDriver(seed: 5);
        level.TapStart();
        var course = level.Course;

        // The wall opens for the win at the start; the first middle obstacle is lost.
        var met = level.PlayToEnd(win: game => game.attatchedPatch!.Name == course[0]);

        Assert.True(level.Failed);
        Assert.True(level.Manager.player!.GetComponent<Breakaway.Runner.PlayerDetection>()!.isDead);
        // A mini-game is noted before it is answered, so the lost one is in the list too. The
        // theft is played by tapping pictures and never reaches the win function, which is why it
        // succeeds here.
        Assert.Equal(["Rewards", course[0], course[1]], met);

        level.TapDialogButton("RetryButton");
        level.Host.Frame();
        Assert.True(UiManager.isRestart);
        try
        {
            level.TapStart();
            // Only the two ends are compared; the test makes no claim about the patches between
            // them.
            Assert.Equal(course[0], level.Course[0]);
            Assert.Equal(course[^1], level.Course[^1]);
            Assert.DoesNotContain("Rewards", level.PlayToEnd());
            Assert.True(level.Completed);
        }
        finally
        {
            UiManager.isRestart = false;
        }
    }

    [Fact]
    public void An_unanswered_mini_game_runs_the_countdown_out_and_fails_the_run()
    {
        using var level = new LevelDriver();
        level.TapStart();
        // The theft's pause is awaited and its pictures are then left untapped, so only the
        // countdown can end the run.
        level.Host.AdvanceUntil(() => level.Events.Count("Pause") == 1, 10f, "the theft");

        level.Host.AdvanceUntil(() => level.Failed, 15f, "the countdown to run out");

        Assert.Equal(1, level.Events.Count("Over"));
        Assert.Equal(0f, level.Host.Time.TimeScale);
    }

    [Fact]
    public void Over_the_levels_the_start_text_promises_a_theft_exactly_where_a_cash_van_waits_the_first_level_apart()
    {
        using var level = new LevelDriver();
        var mismatches = new List<int>();
        // Each pass looks at one level without playing it, then stores the progress and reloads,
        // so 21 levels are covered quickly.
        for (var levelNo = 1; levelNo <= 21; levelNo++)
        {
            level.Host.Frame();
            var promise = level.Hud.uiElements.startText!.Text;
            // The trigger child tells a cash van from other starting pieces. Single also requires
            // exactly one starting piece to be active.
            var van = level.Builder.startingMiniGamePatch.Single(e => e.ActiveSelf).FindChild("StoleMiniGameTrigger") is not null;
            Assert.Equal(levelNo, level.Stored(StoredKeys.LevelNo));
            if (van != (promise == LevelProgression.StealText)) mismatches.Add(levelNo);

            var prefs = level.Host.Runtime.Prefs;
            // The index is copied before Advance moves the stored progress on, so it still belongs
            // to the level just seen.
            prefs.SetInt(StoredKeys.PreviousLevelValue, prefs.GetInt(StoredKeys.LevelNoIndex));
            LevelProgression.Advance(prefs, level.Host.Runtime.Random, isDoubleWithVideo: false, levelCoins: 0);
            level.Host.Runtime.LoadScene(LevelScene.Name);
            level.Host.Frame();
        }
        // A level is listed when text and van disagree in either direction. Level 1 must be the
        // only one, so levels 2 to 21 must all agree.
        Assert.Equal([1], mismatches);
    }
}
