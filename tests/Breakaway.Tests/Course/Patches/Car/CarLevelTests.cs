/*
 * Plays complete levels with one or two car patches, letting the bot solve or lose the
 * sliding-block yard, and checks the result line, the log and the car's animation state.
 * CoursePlan fixes which patches and mini-games appear, while the seed varies the rest. Each test
 * runs the host until the first result line is written, then inspects the scene as the level left
 * it.
 */
using Breakaway.Art.Props;
using Breakaway.Course;
using Breakaway.Course.Patches.Car;
using Breakaway.Flow;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.Course.Patches.Car;

/// <summary>Whole levels of the real game with a car patch in the middle, the bot at the pointer.</summary>
[Collection("RunEvents")]
public class CarLevelTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_bot_drags_the_yard_clear_and_the_level_runs_on_past_the_car_to_completion(int seed)
    {
        using var game = new BotHost(seed: seed, levels: 1, course: CoursePlan.Parse("car:slider"));
        game.Until(() => game.Lines.Count > 0, "the level to end", seconds: 120f);

        Assert.StartsWith("level 1: completed", game.Lines[0]);
        Assert.Equal(3, game.Host.LogCount("Reached at point2"));
        Assert.Equal(0, game.Host.LogCount("Hereeee..........."));
        // Single also asserts that exactly one car patch in the scene is marked as placed.
        var patch = game.Host.Scene.FindAll<UnblockCarPatch>().Single(p => p.isLoaded);
        Assert.Equal(CarAnimations.Unlock, patch.BlockObjs[patch.randomVal].CurrentStateName);
    }

    [Fact]
    public void Two_cars_in_one_course_open_their_own_yards_each_counted_from_nothing()
    {
        using var game = new BotHost(seed: 2, levels: 1, course: CoursePlan.Parse("car:slider,car:slider"));
        game.Until(() => game.Lines.Count > 0, "the level to end", seconds: 150f);

        Assert.StartsWith("level 1: completed", game.Lines[0]);
        // One yard logs this line three times, as the single-car level shows, so two yards must
        // give six. A count carried over from the first yard would change the total.
        Assert.Equal(6, game.Host.LogCount("Reached at point2"));
        // A yard has a patch attached only once it was opened, so this filter leaves the yards
        // that were played.
        var yards = game.Host.Scene.FindAll<UnblockManager>().Where(y => y.attatchedPatch is not null).ToList();
        Assert.Equal(2, yards.Count);
        Assert.NotSame(yards[0].attatchedPatch, yards[1].attatchedPatch);
    }

    [Fact]
    public void A_blundering_bot_leaves_the_yard_alone_and_the_countdown_ends_the_run_there()
    {
        // The bot decides for each mini-game in turn whether to lose it; a seed where it keeps the theft and
        // the wall and lets the yard go.
        for (var seed = 1; seed <= 40; seed++)
        {
            using var game = new BotHost(seed: seed, loseRate: 0.5, levels: 1, course: CoursePlan.Parse("car:slider"));
            game.Until(() => game.Lines.Count > 0, "the level to end", seconds: 120f);
            // Seeds where the level was completed, or where the run ended in some other mini-game,
            // are skipped. The first fitting seed is checked and ends the test; if none fits, the
            // test fails instead of passing without a check.
            if (!game.Lines[0].StartsWith("level 1: failed", StringComparison.Ordinal) || MainGameManager.instance?.currnentMiniGame is not UnblockManager yard) continue;

            Assert.Equal(0, DraggablePieceSlider.parkedCount);
            Assert.Equal(0, game.Host.LogCount("Reached at point2"));
            // An arrow that is still active marks a piece that was not picked up, so this covers
            // moves that parked nothing as well.
            Assert.All(yard.allPieces, p => Assert.True(p.arrowAnim!.ActiveSelf, $"{p.Owner.Name} was picked up"));
            var patch = game.Host.Scene.FindAll<UnblockCarPatch>().Single(p => p.isLoaded);
            Assert.Equal(CarAnimations.Parked, patch.BlockObjs[patch.randomVal].CurrentStateName);
            Assert.True(UiManager.instance!.uiElements.gameFailDialog!.ActiveSelf);
            return;
        }
        Assert.Fail("No seed up to 40 lets the bot lose only the yard.");
    }
}
