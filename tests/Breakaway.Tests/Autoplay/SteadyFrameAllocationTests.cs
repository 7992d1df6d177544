using Breakaway.Flow;
using Breakaway.Scenes;

namespace Breakaway.Tests.Autoplay;

/// <summary>
/// The whole game's frame on the run between obstacles (runner, camera, HUD, physics, animation, the bot
/// watching) allocates nothing once it is warm, so a long run never stops for the collector.
/// </summary>
[Collection("RunEvents")]
public sealed class SteadyFrameAllocationTests
{
    [Fact]
    public void A_warm_running_frame_allocates_nothing()
    {
        using var game = new BotHost(seed: 7, firstScene: SceneCatalog.MainGame);
        game.Until(() => game.Running, "the run to start");
        // Measured on the second level: the first grows the physics engine's pools to their working size.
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
}
