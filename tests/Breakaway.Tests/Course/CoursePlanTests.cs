/*
 * Runs the real game scene with a fixed CoursePlan and compares the result with the plan. Load
 * hands the plan to PlannedCourse before the scene is built, after which LaidOutCourse describes
 * the course as "patch:mini-game" strings. Plans the pool cannot satisfy must give the same
 * message from PoolCheck and from the build itself. The last test lets the bot play two planned
 * levels to the end.
 */
using Breakaway.Autoplay;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Scenes;
using Breakaway.Scenes.MainGame.Course;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Course.Fixtures;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Course;

/// <summary>A course laid out by a plan on the real game scene instead of drawn.</summary>
[Collection("RunEvents")]
public sealed class CoursePlanTests
{
    /// <summary>
    /// The plan has to be set in this callback, because the builder lays out the course while the
    /// scene loads.
    /// </summary>
    private static MainGameHost Load(string plan, int seed = 7) =>
        new(seed, host => host.Runtime.System<PlannedCourse>().Plan = CoursePlan.Parse(plan));

    [Theory]
    [InlineData("slide:cards,fence:hoops,fence:hoops", "BarrierCheckpoint:MemoryCardsA,FenceFarm:HoopStackA,FenceYard:HoopStackB")]
    [InlineData("wall:picker,slide:cards,fence:hoops,slide:cards,fence:hoops", "GuardedWall:Picker,BarrierCheckpoint:MemoryCardsA,FenceFarm:HoopStackA,BarrierRoadworks:MemoryCardsB,FenceYard:HoopStackB")]
    [InlineData("fence,wall", "FenceFarm:*,GuardedWall:Picker")]
    public void The_middle_patches_are_the_named_ones_in_order_with_their_named_mini_games_chained_to_the_final_patch(string plan, string expected)
    {
        using var game = Load(plan);
        var builder = PatchManager.instance!;
        // The first entry is the start patch, which a plan does not name, so it is skipped.
        var middles = LaidOutCourse.Of(builder).Skip(1).ToList();

        var wanted = expected.Split(',');
        Assert.Equal(wanted.Length, middles.Count);
        // A kind alone (*) draws any mini-game its patch lists.
        Assert.All(wanted.Zip(middles), w => Assert.True(w.First.EndsWith('*') ? w.Second.StartsWith(w.First[..^1], StringComparison.Ordinal) : w.First == w.Second, $"{w.Second} for {w.First}"));
        // A pool patch is active exactly when the course uses it. The colon in the prefix stops a
        // name from matching a longer one that begins the same way.
        Assert.All(builder.allPatches, p => Assert.Equal(middles.Any(m => m.StartsWith(p.Name + ":", StringComparison.Ordinal)), p.ActiveSelf));
        // Each patch must sit exactly on the end point of the one before it, and the final patch
        // on the end point of the last middle one.
        var chain = builder.previousPatch;
        for (var i = 1; i < chain.Count; i++)
            Assert.Equal(chain[i - 1].nextPatchPoint!.Transform.Position, chain[i].Transform.Position);
        var final = Assert.Single(builder.lastPatches, p => p.ActiveSelf);
        Assert.Equal(chain[^1].nextPatchPoint!.Transform.Position, final.Transform.Position);
    }

    /// <summary>
    /// The rows cover three kinds of refusal: more patches of a kind than the pool has, a mini-game
    /// the patch does not list, and one it lists that earlier patches have used up. In the fourth
    /// row the two guard patches take the meter games, leaving none for the fence.
    /// </summary>
    [Theory]
    [InlineData("fence:hoops,fence:hoops,fence:hoops", "The course plan asks for more \"fence\" patches than the 2 the pool holds.")]
    [InlineData("slide:cards,fence:cards", "The course plan gives \"cards\" to patch 'FenceFarm', which lists only hoops, meter, colour.")]
    [InlineData("wall:rewards", "The course plan gives \"rewards\" to patch 'GuardedWall', which lists only picker.")]
    [InlineData("guard:meter,guard:meter,fence:meter", "The course plan gives \"meter\" to patch 'FenceFarm', but each one it lists is taken by an earlier patch.")]
    [InlineData("slide:cards,slide:cards,slide:cards", "The course plan asks for more \"slide\" patches than the 2 the pool holds.")]
    public void A_plan_the_pool_cannot_follow_is_found_before_a_level_and_stops_the_build_with_a_line_saying_why(string plan, string message)
    {
        Assert.Equal(message, PoolCheck.Problem(CoursePlan.Parse(plan)));
        var error = Assert.Throws<InvalidOperationException>(() => Load(plan).Dispose());
        // Load threw, so there is no host to dispose and the static game state must be reset by
        // hand for the next test.
        GameStatics.Reset();
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("fence:hoops,fence:hoops")]
    [InlineData("slide:candy,slide:cards,guard:meter,fence:meter")]
    [InlineData("fence,fence,slide,slide,wall")]
    public void A_plan_the_pool_can_follow_passes_the_check(string plan) => Assert.Null(PoolCheck.Problem(CoursePlan.Parse(plan)));

    [Fact]
    public void The_bot_plays_planned_levels_through_to_completion_and_every_level_follows_the_plan()
    {
        using var game = new BotHost(seed: 7, levels: 2, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("slide:cards,fence:hoops,fence:hoops"));
        var courses = game.PlayRecordingCourses();

        // Distinct folds equal courses together, so one entry here and a count of two below mean
        // both levels followed the plan.
        Assert.Equal(["BarrierCheckpoint:MemoryCardsA,FenceFarm:HoopStackA,FenceYard:HoopStackB"], courses.Distinct());
        Assert.Equal(2, courses.Count);
        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        Assert.StartsWith("level 2: completed, coins ", game.Lines[1]);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
        Assert.True(game.Bot.MovesMade > 12, $"only {game.Bot.MovesMade} moves");
    }
}
