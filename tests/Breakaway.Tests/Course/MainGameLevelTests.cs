/*
 * Plays the real game scene with its real mini-games, which a MiniGameBot solves, where
 * LevelPlayTests uses a bare scene and test mini-games. MainGameHost loads the scene and offers
 * the start tap, taps by name and the wait for a reload. PlayToResult is the loop at the centre:
 * it answers whatever is open, or runs one frame when nothing is, until a result dialog shows. The
 * tests then compare what was met with the course read from the patch manager.
 */
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.UI;
using Breakaway.MiniGames.RewardButtons;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Course;

/// <summary>Levels of the real game scene, played only through the pointer, as a player plays them.</summary>
[Collection("RunEvents")]
public sealed class MainGameLevelTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each gets its own
    /// host with the same seed, and Dispose ends it.
    /// </summary>
    private readonly MainGameHost game = new(seed: 7);

    public void Dispose() => game.Dispose();

    private PatchManager Builder => PatchManager.instance!;

    /// <summary>
    /// Computed from the current patch manager on each read, so after a reload it describes the new
    /// level; keep a copy to compare with the old one.
    /// </summary>
    private List<string> Course => [.. Builder.previousPatch.Select(p => p.Owner.Name), .. Builder.lastPatches.Where(p => p.ActiveSelf).Select(p => p.Name)];

    private void Tap(UiButton button)
    {
        // Asks the UI where a tap would reach the button and throws if nowhere does, so a covered
        // or hidden button fails the test instead of being pressed anyway.
        var point = game.Host.Runtime.System<UiSystem>().FindTapPoint(button) ?? throw new InvalidOperationException($"No tap reaches {button.Owner.Name}.");
        game.Host.TapAt(point.X, point.Y);
    }

    /// <summary>Plays until a result dialog shows; returns what was met on the way: "Rewards" and the patches whose mini-game was won.</summary>
    private List<string> PlayToResult(bool answer = true)
    {
        var bot = new MiniGameBot(game.Host);
        var met = new List<string>();
        // The loop stops after 7200 passes even if no dialog has shown and then returns normally,
        // so callers must check for the dialog themselves.
        for (var frame = 0; frame < 120 * 60 && !game.Shown("GameCompleteDialog") && !game.Shown("GameFailDialog"); frame++)
        {
            // Three right pictures finish the board; once successValue reaches 3 this branch is
            // passed over and frames run again.
            if (game.Host.Scene.FindAll<LastPatchMinigame>().FirstOrDefault(b => b.successValue < 3 && b.buttons.Count > 0) is { } board)
            {
                met.Add("Rewards");
                // The three pictures are copied to a list first, so a tap that changes the board's
                // buttons cannot upset the loop.
                foreach (var picture in board.buttons.Take(3).ToList()) Tap(picture.Owner.GetComponent<UiButton>()!);
            }
            else if (answer && bot.OpenGame() is { } miniGame)
            {
                met.Add(miniGame.attatchedPatch!.Name);
                bot.Answer(miniGame, win: true);
            }
            else
            {
                game.Host.Frame();
            }
        }
        return met;
    }

    [Fact]
    public void A_level_runs_from_the_start_tap_through_the_theft_and_every_obstacle_to_the_next_level_on_a_new_course()
    {
        var course = Course;
        Assert.Equal(5, course.Count);
        game.TapToStart();

        var met = PlayToResult();

        Assert.True(game.Shown("GameCompleteDialog"), $"No completion; met {string.Join(", ", met)}.");
        Assert.Equal(["Rewards", .. course.Take(4)], met);
        Assert.Equal(100, game.Manager.levelProgressAmount);
        var coins = game.Hud.levelCoins;
        Assert.True(coins > 12);

        game.Tap("NextButton");
        game.AdvanceUntilReloaded();

        var prefs = game.Host.Runtime.Prefs;
        Assert.Equal(2, prefs.GetInt(StoredKeys.LevelNo));
        Assert.Equal(coins, prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(["StartPatch1", "FinalPatch1"], new[] { Course[0], Course[^1] });
        game.TapToStart();
        Assert.Equal("Rewards", PlayToResult()[0]);
        Assert.True(game.Shown("GameCompleteDialog"));
    }

    [Fact]
    public void Leaving_a_mini_game_unanswered_runs_the_countdown_out_and_the_retry_skips_the_theft()
    {
        game.TapToStart();
        PlayToResult();
        Assert.True(game.Shown("GameCompleteDialog"));
        game.Tap("NextButton");
        game.AdvanceUntilReloaded();
        game.TapToStart();

        // The theft is played, but the first obstacle's mini-game stays open until the countdown
        // fails the run, so nothing more is met.
        Assert.Equal(["Rewards"], PlayToResult(answer: false));
        Assert.True(game.Shown("GameFailDialog"));
        // Running out of time leaves the runner alive, unlike losing an obstacle, which sets
        // isDead.
        Assert.False(game.Runner.GetComponent<PlayerDetection>()!.isDead);

        // The retry comes with the failure card, after the capture's beat.
        game.Host.AdvanceUntil(() => game.Shown("RetryButton"), 2f, "the failure card");
        game.Tap("RetryButton");
        game.AdvanceUntilReloaded();
        game.TapToStart();
        var met = PlayToResult();

        // The flag set by the retry is still on after the replay, and it is what keeps the theft
        // out of the list.
        Assert.True(UiManager.isRestart);
        Assert.DoesNotContain("Rewards", met);
        Assert.True(game.Shown("GameCompleteDialog"));
    }
}
