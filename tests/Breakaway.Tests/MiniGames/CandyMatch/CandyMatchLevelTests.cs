/*
 * Runs whole levels on the course plan slide:candy and judges them by the recorded courses, the
 * first result line and the host's log. One test expects the bot to win with several seeds; in the
 * other it makes a useless swap on purpose, and the level's countdown then ends the run.
 */
using Breakaway.Course;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.CandyMatch;

/// <summary>Whole levels of the real game with the candy board at the barrier, played by the bot through the pointer.</summary>
[Collection("RunEvents")]
public class CandyMatchLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_lines_up_three_sweets_slides_under_the_barrier_and_completes_the_level(int seed)
    {
        using var game = new BotHost(seed, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("slide:candy"));
        var courses = game.PlayRecordingCourses();

        Assert.Equal(["BarrierCheckpoint:CandyMatchA"], courses);
        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        Assert.Equal(1, game.Host.LogCount("GameWin"));
        // The board logs this once per clearing, so a cascade gives more than one, while GameWin
        // above comes once per win.
        Assert.True(game.Host.LogCount("game win") >= 1);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
    }

    [Fact]
    public void Losing_on_purpose_it_makes_a_swap_that_lines_up_nothing_and_the_countdown_ends_the_run()
    {
        // Seed 5: the bot's own draws keep the opening picker and lose the candy board.
        using var game = new BotHost(seed: 5, loseRate: 0.5, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("slide:candy"));
        game.PlayRecordingCourses();

        Assert.StartsWith("level 1: failed (time), coins ", game.Lines[0]);
        Assert.Equal(0, game.Host.LogCount("Failure"));
        var board = game.Host.Scene.FindAll<ShapesManager>(includeInactive: true).Single(b => b.attatchedPatch is not null);
        Assert.False(board.isGameWin);
        Assert.Equal(0, game.Host.LogCount("game win"));
        // The first drag stops the hint routine for good, so a stopped routine shows that the bot
        // did move and did not just wait.
        Assert.False(board.CheckPotentialMatchesRoutine!.IsRunning, "no drag was made on the board");
        Assert.Equal(GameState.None, board.state);
    }
}
