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
        Assert.Equal(course.Select(p => p.Owner.Name), level.Met.Where(m => m != "Rewards"));
        Assert.Equal(100, level.Manager.levelProgressAmount);
        Assert.Equal(1, level.Host.Runtime.Prefs.GetInt(StoredKeys.CompletedLevels));
        Assert.True(level.Host.Runtime.System<AudioSystem>().WasPlayed(SoundName.Explosion));
    }

    [Theory]
    [InlineData(typeof(StartingPatch), 5f)]
    [InlineData(typeof(FencePatch), 10f, "HoopStack")]
    [InlineData(typeof(SlidingUnderPatch), 10f)]
    [InlineData(typeof(UnblockCarPatch), 1f / UnblockSliderTemplate.TimerValue)]
    [InlineData(typeof(DoughnutPoliceGamePatch), 2.6f)]
    public void Losing_the_mini_game_of_each_patch_kind_ends_the_run_with_the_failure_dialog(Type kind, float secondsToTheEnd, string? miniGame = null)
    {
        using var level = SeedWith(kind, miniGame);
        var lost = level.Course.First(p => p.GetType() == kind && Holds(p, miniGame));
        level.TapStart();
        level.PlayToEnd(lose: p => p == lost);

        Assert.True(level.Failed, $"met {string.Join(", ", level.Met)}");
        Assert.False(level.Completed);
        Assert.Equal(lost.Owner.Name, level.Met[^1]);
        Assert.Equal(0f, level.Host.Runtime.Time.TimeScale);
        var over = level.Host.Time.Elapsed - level.AnsweredAt;
        Assert.InRange(over, secondsToTheEnd - 0.3, secondsToTheEnd + 0.3);
    }

    // A patch whose mini-game is named so (a fence, say, may hold the hoops or the meter, which end differently).
    private static bool Holds(Patch patch, string? miniGame) => miniGame is null || patch.currentMiniGame?.Name.StartsWith(miniGame, StringComparison.Ordinal) == true;

    /// <summary>A level whose course holds a patch of <paramref name="kind"/>, with that mini-game when one is named.</summary>
    private static LevelPlayer SeedWith(Type kind, string? miniGame = null)
    {
        for (var seed = 1; seed < 40; seed++)
        {
            var level = new LevelPlayer(seed);
            if (level.Course.Any(p => p.GetType() == kind && Holds(p, miniGame))) return level;
            level.Dispose();
        }
        throw new InvalidOperationException($"No seed below 40 lays out a course with a {kind.Name}.");
    }
}
