using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Scenes;

namespace Breakaway.Tests.Autoplay;

/// <summary>
/// The whole game's frame (runner, camera, HUD, physics, animation, the bot watching) allocates nothing once
/// it is warm, on the run between obstacles and while a mini-game's countdown drains, so a long run never
/// stops for the collector.
/// </summary>
[Collection("RunEvents")]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_warm_running_frame_allocates_nothing()
    {
        // Both levels lay out the same middle patches, so the first grows the physics engine's pools to the
        // working size of the second, where it is measured; a drawn second level may hold more bodies.
        using var game = new BotHost(seed: 7, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("wall:picker,doughnut:chase,fence:hoops"));
        game.Until(() => game.Running, "the run to start");
        var first = game.Host.Scene;
        game.Until(() => game.Host.Scene != first && game.Running, "the second level's run", 180f);
        // The run's first frames start its tweens and sounds.
        game.Host.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(UiManager.instance!.IsTimerRunning, "a mini-game opened inside the measured frames");
        Assert.True(game.Manager.speed > 0f, "the runner stopped inside the measured frames");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_frame_of_an_open_mini_game_left_to_run_down_allocates_nothing()
    {
        // Level 2 is played through first, so everything the next one meets is warm; level 3 opens with the
        // theft, which has no wrong move, so losing it on purpose means leaving it to run down.
        using var game = new BotHost(seed: 7, firstScene: SceneCatalog.MainGame, course: CoursePlan.Parse("slide:cards,fence:hoops,slide:cards"),
            beforeLoad: host => { host.Runtime.Prefs.SetInt(StoredKeys.LevelNo, 2); host.Runtime.Prefs.SetInt(StoredKeys.LevelNoIndex, 1); });
        var first = game.Host.Scene;
        game.Until(() => game.Host.Scene != first && MainGameManager.instance is not null, "level 3 to load", seconds: 180f);
        game.Bot.LoseRate = 1;
        game.Until(() => UiManager.instance?.IsTimerRunning == true, "the theft of level 3 to open");
        // Past the frames in which the mini-game opens.
        game.Host.Frames(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(UiManager.instance!.IsTimerRunning, $"the countdown of {MainGameManager.instance?.currnentMiniGame?.GetType().Name} ran out inside the measured frames");
        Assert.Equal(0, allocated);
    }
}
