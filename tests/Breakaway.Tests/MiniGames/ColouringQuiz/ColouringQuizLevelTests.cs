/*
 * Plays a whole one-level game with BotHost on a course fixed to the colouring quiz at the fence,
 * then judges it from the bot's report in game.Lines and from the host's log. PlayRecordingCourses
 * has to run first, since it plays the level that fills both. One test expects a win on three
 * seeds, the other a loss through a wrong pencil.
 */
using Breakaway.Course;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

/// <summary>Whole levels of the real game with the colouring quiz at the fence, played by the bot through the pointer.</summary>
[Collection("RunEvents")]
public class ColouringQuizLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bot_colours_the_picture_jumps_the_fence_and_completes_the_level(int seed)
    {
        using var game = new BotHost(seed, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("fence:colour"));
        var courses = game.PlayRecordingCourses();

        Assert.Equal(["FenceFarm:ColorPuzzleA"], courses);
        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        Assert.Equal(1, game.Host.LogCount("GameWin"));
        Assert.Equal(0, game.Host.LogCount("GameOver"));
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
    }

    [Fact]
    public void Losing_on_purpose_it_takes_a_wrong_pencil_and_the_runner_meets_the_fence()
    {
        // Seed 5: the bot's own draws keep the opening picker and lose the colouring quiz.
        using var game = new BotHost(seed: 5, loseRate: 0.5, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("fence:colour"));
        game.PlayRecordingCourses();

        Assert.StartsWith("level 1: failed (wrong pencil), coins ", game.Lines[0]);
        Assert.Equal(0, game.Host.LogCount("Failure"));
        Assert.Equal(1, game.Host.LogCount("GameOver"));
        Assert.Equal(0, game.Host.LogCount("GameWin"));
        // The search takes in inactive objects, so the puzzle is found even if it has been
        // switched off by the end of the run. Single also demands that exactly one puzzle was
        // bound to a patch.
        var puzzle = game.Host.Scene.FindAll<ColorPuzzle>(includeInactive: true).Single(p => p.attatchedPatch is not null);
        Assert.True(puzzle.DontDoOnTouch);
    }
}
