using System.Numerics;
using Breakaway.Autoplay;
using Breakaway.Flow;
using Breakaway.Flow.Launch;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Scenes;

namespace Breakaway.Tests.Autoplay;

/// <summary>
/// The bot against the real scenes, pressing only through the pointer. Until the course is there a level
/// ends when the test raises the run's events the way the finish line or a mini-game's countdown does.
/// </summary>
[Collection("RunEvents")]
public sealed class PlayBotTests
{
    [Fact]
    public void From_a_first_launch_it_accepts_consent_and_starts_the_run()
    {
        using var game = new BotHost();
        game.Until(() => game.Running, "the run to start");

        Assert.Equal(1, game.Host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
        // One move accepts the consent and one starts the run.
        Assert.Equal(2, game.Bot.MovesMade);
        Assert.True(game.Manager.speed > 0f);
    }

    [Fact]
    public void A_privacy_notice_open_over_the_consent_card_is_closed_first_and_consent_still_accepted()
    {
        using var game = new BotHost();
        game.Host.Frame();
        game.Host.Scene.FindAll<LoadMainScene>().Single().PrivacyPolicy();
        game.Until(() => game.Running, "the run to start");

        Assert.Equal(1, game.Host.Runtime.Prefs.GetInt(StoredKeys.GdprDone));
        // Closing the notice costs one move on top of the two of a plain first launch.
        Assert.Equal(3, game.Bot.MovesMade);
    }

    [Fact]
    public void On_completion_it_reports_the_level_and_presses_next_which_loads_the_following_level()
    {
        using var game = new BotHost(levels: 2, firstScene: SceneCatalog.MainGame);
        game.Until(() => game.Running, "the run to start");
        // These 1.5 s of play are the time that the level line below reports.
        game.Host.Advance(1.5f);
        MainGameManager.OnGameComplete?.Invoke();
        // Raising the event does not itself replace the scene; that takes the bot's press during
        // later frames, so the old scene can still be captured here.
        var first = game.Host.Scene;
        game.Until(() => game.Host.Scene != first, "Next to reload the scene");

        Assert.Equal(["level 1: completed, coins 12, 1.5 s"], game.Lines);
        Assert.Equal(2, game.Host.Runtime.Prefs.GetInt(StoredKeys.LevelNo));
        Assert.False(UiManager.isRestart);
        // The bot was given two levels and has finished one, so it must carry on.
        Assert.False(game.Host.Runtime.QuitRequested);
    }

    [Fact]
    public void A_mini_game_it_knows_is_won_by_pressing_its_piece_and_the_run_goes_on()
    {
        using var game = new BotHost(firstScene: SceneCatalog.MainGame);
        game.Bot.Add(new StandInStrategy());
        game.Until(() => game.Running, "the run to start");
        var puzzle = StandInMiniGame.Open(game.Host.Scene, drainPerSecond: 0.2f);
        game.Until(() => puzzle.wins > 0, "the bot to solve the stand-in", seconds: 4f);

        Assert.Equal(1, puzzle.wins);
        Assert.True(game.Manager.speed > 0f);
        // Solving a mini-game does not end the level, so nothing is reported yet.
        Assert.Empty(game.Lines);
    }

    /// <summary>
    /// Two routes to the same failure: a bot that knows the puzzle but loses at rate 1, and one
    /// that never loses on purpose but has no strategy for it.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0)]
    [InlineData(false, 0.0)]
    public void Losing_on_purpose_or_meeting_an_unknown_mini_game_lets_the_countdown_fail_the_run_then_it_retries(bool knowsIt, double loseRate)
    {
        using var game = new BotHost(loseRate: loseRate, firstScene: SceneCatalog.MainGame);
        if (knowsIt) game.Bot.Add(new StandInStrategy());
        game.Until(() => game.Running, "the run to start");
        var puzzle = StandInMiniGame.Open(game.Host.Scene, drainPerSecond: 1f);
        var first = game.Host.Scene;
        game.Until(() => game.Host.Scene != first, "the retry to reload the scene", seconds: 5f);

        Assert.Equal(0, puzzle.wins);
        Assert.Single(game.Lines);
        // The seconds are left out of the comparison, since they depend on how long the countdown
        // took.
        Assert.StartsWith("level 1: failed (time), coins 0, ", game.Lines[0]);
        Assert.True(UiManager.isRestart);
        Assert.Equal(1, game.Host.Runtime.Prefs.GetInt(StoredKeys.LevelNo));
        // The missing strategy is logged just in the unknown case; losing on purpose must not look
        // like an inability to play.
        Assert.Equal(!knowsIt, game.Host.LogLines.Any(l => l.Contains("no way to play StandInMiniGame", StringComparison.Ordinal)));
    }

    [Fact]
    public void After_the_last_level_it_prints_the_summary_leaves_the_dialog_up_a_moment_and_quits()
    {
        using var game = new BotHost(levels: 1, firstScene: SceneCatalog.MainGame);
        game.Until(() => game.Running, "the run to start");
        MainGameManager.OnGameComplete?.Invoke();
        // One frame lets the bot notice the end and report it, so the linger is timed from here.
        game.Host.Frame();
        var reported = game.Host.Time.UnscaledElapsed;
        game.Until(() => game.Host.Runtime.QuitRequested, "the bot to quit", seconds: 5f);

        Assert.Equal(2, game.Lines.Count);
        // Completion is raised as soon as the run starts, hence 0.0 s of game time.
        Assert.Equal("autoplay: 1 levels, 1 completed, 0 failed, 12 coins, 0.0 s of game time", game.Lines[1]);
        Assert.InRange(game.Host.Time.UnscaledElapsed - reported, PlayBot.LingerSeconds - 0.05, PlayBot.LingerSeconds + 0.1);
        Assert.True(game.Host.Scene.Find("GameCompleteDialog") is not null, "the completion dialog was dismissed");
        // The stored level stays at 1 because Next was not pressed; where the bot does press it,
        // the value becomes 2.
        Assert.Equal(1, game.Host.Runtime.Prefs.GetInt(StoredKeys.LevelNo));
    }

    [Fact]
    public void A_covered_control_is_never_pressed_and_a_level_nothing_ends_is_reported_stuck()
    {
        using var game = new BotHost(firstScene: SceneCatalog.MainGame);
        // Shortened so that the bot gives up within the 5 seconds allowed below.
        game.Bot.StallSeconds = 3f;
        // A pane over everything: the pill is still shown, but no tap reaches it.
        var cover = game.Host.Scene.CreateCanvas("Cover", sortOrder: 50).Owner;
        game.Host.Scene.CreateUi("Pane", cover, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).AddImage(Colour.Clear);
        game.Until(() => game.Host.Runtime.QuitRequested, "the bot to give up", seconds: 5f);

        Assert.Equal(0, game.Bot.MovesMade);
        Assert.True(game.Bot.Stuck);
        // The run never started and scaled time stands still, so the stall has to be noticed
        // without relying on game time.
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.StartsWith("level 1: stuck", game.Lines[0]);
        Assert.Contains(", 1 stuck,", game.Lines[1]);
    }

    [Fact]
    public void The_same_seed_makes_the_same_lose_on_purpose_choices()
    {
        // Plays eight rounds and returns their outcomes as a string of W and L, so that two runs
        // can be compared at once.
        static string Play(int seed)
        {
            using var game = new BotHost(seed: seed, loseRate: 0.5, firstScene: SceneCatalog.MainGame);
            game.Bot.Add(new StandInStrategy());
            var outcomes = new List<char>();
            for (var round = 0; round < 8; round++)
            {
                game.Until(() => game.Running, "the run to start");
                var scene = game.Host.Scene;
                var puzzle = StandInMiniGame.Open(scene, drainPerSecond: 2f);
                game.Until(() => puzzle.wins > 0 || game.Host.Scene != scene, "the stand-in to end", seconds: 5f);
                outcomes.Add(puzzle.wins > 0 ? 'W' : 'L');
                // A win leaves the level running, so the test completes it to reach the next
                // scene. After a loss the bot's retry reloads the scene without help.
                if (puzzle.wins > 0) MainGameManager.OnGameComplete?.Invoke();
                game.Until(() => game.Host.Scene != scene, "the next level", seconds: 5f);
            }
            return new string([.. outcomes]);
        }

        var first = Play(7);
        Assert.Equal(first, Play(7));
        // Both outcomes must occur, or the equality above would also hold for a bot that ignores
        // the lose rate.
        Assert.Contains('W', first);
        Assert.Contains('L', first);
    }

    [Fact]
    public void Its_lose_on_purpose_draws_come_from_its_own_generator_so_a_seed_lays_out_the_same_courses_at_any_lose_rate()
    {
        static List<string> Courses(double loseRate)
        {
            using var game = new BotHost(seed: 7, loseRate: loseRate, levels: 3, firstScene: SceneCatalog.MainGame);
            var courses = game.PlayRecordingCourses();
            // The last line is the summary. The others must be completions, because a failed level
            // would be retried in a new scene and add another course to the list.
            Assert.All(game.Lines.SkipLast(1), l => Assert.Contains(": completed,", l));
            return courses;
        }

        var sure = Courses(0);
        Assert.Equal(3, sure.Count);
        // Three different courses show that the layout really varies, so the comparison that
        // follows means something.
        Assert.Equal(3, sure.Distinct().Count());
        // The rate is above zero but far too small to cause a loss in practice, so any difference
        // in the courses would come from the bot's draws disturbing the layout's random numbers.
        Assert.Equal(sure, Courses(0.000001));
    }

    [Fact]
    public void It_plays_whole_levels_of_the_real_course_to_completion_and_the_same_seed_replays_them()
    {
        static List<string> Play()
        {
            // Begins at the first scene, so the consent and start screens are played as well.
            using var game = new BotHost(seed: 7, levels: 2);
            game.Until(() => game.Host.Runtime.QuitRequested, "two levels", seconds: 200f);
            Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
            return game.Lines;
        }

        var lines = Play();
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("level 1: completed, coins ", lines[0]);
        Assert.StartsWith("level 2: completed, coins ", lines[1]);
        Assert.StartsWith("autoplay: 2 levels, 2 completed, 0 failed, ", lines[2]);
        // The lines contain coins and seconds, so equality means that the replay matched in its
        // results and timing, not just in being completed.
        Assert.Equal(lines, Play());
    }

    [Fact]
    public void Relayed_taps_made_by_an_outside_driver_play_a_whole_level_and_a_lost_tap_is_decided_afresh()
    {
        using var game = new BotHost(seed: 7, levels: 1);
        var asked = new Queue<BotMove>();
        // With a relay set, the bot hands over its moves instead of pressing, and the test has to
        // carry them out.
        game.Bot.Relay = asked.Enqueue;
        // The first tap is dropped, as a driver that missed it would; the bot asks again once it gives up waiting.
        game.Until(() => asked.Count > 0, "the first relayed tap");
        var dropped = asked.Dequeue();
        // Long enough for the bot to stop waiting and pause before it asks again, yet short enough
        // that a single new request is queued.
        game.Host.Frames(PointerMove.RelayWaitFrames + PointerMove.PauseFrames + 1);
        // The card is still settling, so the second ask lands a few pixels from the first.
        Assert.Single(asked);
        Assert.False(dropped.IsDrag || asked.Peek().IsDrag);
        Assert.InRange(Vector2.Distance(dropped.From, asked.Peek().From), 0f, 10f);
        // A relayed tap that never arrived does not count as a move made.
        Assert.Equal(0, game.Bot.MovesMade);

        var seconds = 0f;
        // The limit ends the loop if the bot never quits. It adds up the frames stepped here and
        // those charged by Tap and Drag.
        while (!game.Host.Runtime.QuitRequested && seconds < 200f)
        {
            // At most one move is carried out before the next frame, so the game can react before
            // another is taken.
            if (asked.TryDequeue(out var move))
            {
                seconds += move.IsDrag ? Drag(game.Host, move) : Tap(game.Host, move);
            }
            game.Host.Frame();
            seconds += TestKit.TestHost.FrameTime;
        }

        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        // Consent and start alone take two moves, so more than three shows that the bot also acted
        // during the level.
        Assert.True(game.Bot.MovesMade > 3, $"only {game.Bot.MovesMade} taps were made");
    }

    // As the driver makes them: a tap held for two frames; a drag pressed, moved over eight frames and let go.
    private static float Tap(TestKit.TestHost host, BotMove move)
    {
        host.TapAt(move.From.X, move.From.Y);
        // Charges three frames for the tap to the caller's time budget.
        return 3 * TestKit.TestHost.FrameTime;
    }

    private static float Drag(TestKit.TestHost host, BotMove move)
    {
        const int steps = 8;
        host.PressAt(move.From.X, move.From.Y);
        // Counting from 1 to 8 puts the first stop an eighth of the way along and the last exactly
        // on the target, so the release comes where the pointer already is.
        for (var k = 1; k <= steps; k++)
        {
            var at = Vector2.Lerp(move.From, move.To, k / (float)steps);
            host.PointerTo(at.X, at.Y);
            host.Frame();
        }
        host.ReleaseAt(move.To.X, move.To.Y);
        // Eight frames of movement plus two for the press and the release.
        return (steps + 2) * TestKit.TestHost.FrameTime;
    }
}
