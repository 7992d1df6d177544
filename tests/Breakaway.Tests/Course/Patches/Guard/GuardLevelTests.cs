using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Runner;
using Breakaway.Scenes;
using Breakaway.Tests.Autoplay;

namespace Breakaway.Tests.Course.Patches.Guard;

/// <summary>Whole levels with guards on the course, played by the bot through the pointer.</summary>
[Collection("RunEvents")]
public class GuardLevelTests
{
    [Theory]
    [InlineData("guard:dodge,fence:meter,guard:meter", 3)]
    [InlineData("guard:meter,slide:cards,guard:dodge", 5)]
    public void A_level_with_two_guards_is_won_through_the_pointer(string plan, int seed)
    {
        using var game = new BotHost(seed: seed, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse(plan));
        game.Until(() => game.Lines.Count > 0, "the level to end", 150f);

        Assert.StartsWith("level 1: completed, coins ", game.Lines[0]);
        Assert.Equal(2, game.Host.Scene.RootObjects.Count(o => o.Name == "Bullet"));
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("no way to play", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("guard:dodge")]
    [InlineData("guard:meter")]
    public void A_guard_lost_on_purpose_shoots_the_runner_and_the_run_fails_three_seconds_later(string plan)
    {
        using var game = new BotHost(seed: 3, levels: 1, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse(plan));
        game.Until(() => MainGameManager.instance?.levelProgressAmount >= 25, "the wall to be blown", 60f);
        // Only the guard's game is lost: into the aimed lane, or stopped off the green.
        game.Bot.LoseRate = 1;
        var runner = game.Manager.player!;
        var detection = runner.GetComponent<PlayerDetection>()!;
        game.Until(() => detection.isDead, "the shot", 40f);
        var shotAt = game.Host.Time.Elapsed;

        // The bullet, not the countdown: the run resumed when the guard fired, and only a shot takes the runner's own object.
        Assert.False(UiManager.instance!.IsTimerRunning);
        Assert.False(runner.ActiveSelf);
        Assert.Single(game.Host.Scene.RootObjects, o => o.Name == "PlayerRagdoll");
        game.Until(() => game.Lines.Count > 0, "the failure card", 10f);
        Assert.StartsWith("level 1: failed", game.Lines[0]);
        Assert.InRange(game.Host.Time.Elapsed - shotAt, 3.0, 4.2);
    }
}
