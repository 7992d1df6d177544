/*
 * Plays whole generated levels through LevelPlayer, either winning throughout or losing at one
 * chosen patch, and checks which dialog ends the run. The course comes from the seed, so the
 * losing test searches for a seed whose course pairs the wanted patch with the wanted mini-game.
 * GameOf finds the mini-game of a patch for both the search and the choice of the patch to lose.
 */
using Breakaway.Art.Sounds;
using Breakaway.Course;
using Breakaway.Course.Patches;
using Breakaway.Course.Patches.Car;
using Breakaway.Course.Patches.Doughnut;
using Breakaway.Course.Patches.Fence;
using Breakaway.Course.Patches.Slide;
using Breakaway.Course.Patches.WallBlast;
using Breakaway.Flow;
using Breakaway.Host.Audio;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.MiniGames;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.MiniGames.PoliceChase;

namespace Breakaway.Tests.Course.Patches;

[Collection("RunEvents")]
public class WholeLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_plays_from_the_start_tap_through_the_wall_and_three_obstacles_to_the_completion_dialog(int seed)
    {
        using var level = new LevelPlayer(seed);
        level.TapStart();
        level.PlayToEnd();

        Assert.True(level.Completed, $"met {string.Join(", ", level.Met)}");
        Assert.False(level.Failed);
        var course = level.Course;
        Assert.Equal(4, course.Count);
        Assert.IsType<StartingPatch>(course[0]);
        // Met lists names in the order they were reached, so this shows that no patch was skipped,
        // repeated or met out of turn; the rewards at the end are not part of the course.
        Assert.Equal(course.Select(p => p.Owner.Name), level.Met.Where(m => m != "Rewards"));
        Assert.Equal(100, level.Manager.levelProgressAmount);
        Assert.Equal(1, level.Host.Runtime.Prefs.GetInt(StoredKeys.CompletedLevels));
        Assert.True(level.Host.Runtime.System<AudioSystem>().WasPlayed(SoundName.Explosion));
    }

    /// <summary>
    /// Each row gives a patch kind, the mini-game to lose there, and the game seconds from the
    /// answer to the failure dialog.
    /// </summary>
    [Theory]
    [InlineData(typeof(StartingPatch), typeof(SelectOptions), 5f)]
    [InlineData(typeof(FencePatch), typeof(HoopStack), 10f)]
    [InlineData(typeof(SlidingUnderPatch), typeof(FlipCard), 10f)]
    // A wrong pencil lets the runner run on into the fence, which kills him.
    [InlineData(typeof(FencePatch), typeof(ColorPuzzle), 3.9f)]
    [InlineData(typeof(SlidingUnderPatch), typeof(ShapesManager), 10f)]
    [InlineData(typeof(UnblockCarPatch), typeof(UnblockManager), 1f / UnblockSliderTemplate.TimerValue)]
    [InlineData(typeof(DoughnutPoliceGamePatch), typeof(PoliceChaseDoughnut), 2.6f)]
    public void Losing_the_mini_game_of_each_patch_kind_ends_the_run_with_the_failure_dialog(Type kind, Type miniGame, float secondsToTheEnd)
    {
        using var level = SeedWith(kind, miniGame);
        // Both types must match, because a course may hold the same patch kind with another
        // mini-game. The comparison is exact, so a subclass would not count.
        var lost = level.Course.First(p => p.GetType() == kind && GameOf(p)?.GetType() == miniGame);
        level.TapStart();
        // Compared by reference, so only this one patch is lost even if others of its kind come
        // earlier.
        level.PlayToEnd(lose: p => p == lost);

        Assert.True(level.Failed, $"met {string.Join(", ", level.Met)}");
        Assert.False(level.Completed);
        Assert.Equal(lost.Owner.Name, level.Met[^1]);
        // With the time scale at 0 game time stands still, so the elapsed time read next is still
        // that of the dialog.
        Assert.Equal(0f, level.Host.Runtime.Time.TimeScale);
        var over = level.Host.Time.Elapsed - level.AnsweredAt;
        // A row of 10 seconds accepts 9.7 to 10.3.
        Assert.InRange(over, secondsToTheEnd - 0.3, secondsToTheEnd + 0.3);
    }

    /// <summary>A level whose course holds a patch of <paramref name="kind"/> given a <paramref name="miniGame"/>.</summary>
    private static LevelPlayer SeedWith(Type kind, Type miniGame)
    {
        // Tries seeds 1 to 59. A level that does not fit is disposed before the next is built; the
        // one returned belongs to the caller.
        for (var seed = 1; seed < 60; seed++)
        {
            var level = new LevelPlayer(seed);
            if (level.Course.Any(p => p.GetType() == kind && GameOf(p)?.GetType() == miniGame)) return level;
            level.Dispose();
        }
        // Throwing here names the missing pairing, should a change in course generation leave it
        // out of these seeds.
        throw new InvalidOperationException($"No seed below 60 lays out a course with a {kind.Name} given a {miniGame.Name}.");
    }

    // The start patch is given its mini-game by the runner at its trigger: the first of its list.
    private static MiniGamesBaseClass? GameOf(Patch patch) =>
        (patch.currentMiniGame ?? patch.minigamesObjs.FirstOrDefault())?.GetComponent<MiniGamesBaseClass>();
}
