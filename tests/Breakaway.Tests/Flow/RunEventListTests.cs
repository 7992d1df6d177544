/*
 * Guards the static run events against subscribers left over from earlier scenes. The events
 * outlive a scene, so a manager or HUD that failed to unsubscribe would still be called after a
 * reload. One test reloads many times and inspects the invocation lists after each reload; the
 * other checks the subscription order and that deactivation empties the lists.
 */
using Breakaway.Flow;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

[Collection("RunEvents")]
public sealed class RunEventListTests
{
    /// <summary>
    /// Built anew on each read, because adding or removing a handler replaces the delegate and a
    /// stored array would go stale.
    /// </summary>
    private static Delegate?[] Events =>
    [
        MainGameManager.OnGameStart, MainGameManager.gamePauseStatus, MainGameManager.OnGameResume,
        MainGameManager.OnGameOver, MainGameManager.OnGameComplete,
    ];

    private static void AssertOnlyTheLiveSubscribers()
    {
        // Looked up on each call, since a reload puts new instances in place.
        var manager = MainGameManager.instance!;
        var hud = UiManager.instance!;
        foreach (var e in Events)
        {
            Assert.NotNull(e);
            var targets = e.GetInvocationList().Select(d => d.Target).ToList();
            // The count catches a leftover from an old scene, which the two Contains checks alone
            // would let through.
            Assert.Equal(2, targets.Count);
            Assert.Contains(manager, targets);
            Assert.Contains(hud, targets);
        }
    }

    [Fact]
    public void After_fifty_reloads_each_run_event_holds_only_the_live_run_manager_and_hud()
    {
        using var game = new MainGameHost();
        AssertOnlyTheLiveSubscribers();
        var firstManager = MainGameManager.instance;
        for (var i = 0; i < 50; i++)
        {
            // Rotates through the three ways to reload: 50 rounds give 17 restarts, 17 retries and
            // 16 next levels.
            switch (i % 3)
            {
                case 0:
                    game.TapToStart();
                    game.Tap("RestartButton");
                    break;
                case 1:
                    game.TapToStart();
                    MainGameManager.OnGameOver?.Invoke();
                    game.Tap("RetryButton");
                    break;
                default:
                    game.TapToStart();
                    MainGameManager.OnGameComplete?.Invoke();
                    game.Tap("NextButton");
                    break;
            }
            game.AdvanceUntilReloaded();
            AssertOnlyTheLiveSubscribers();
        }
        Assert.NotSame(firstManager, MainGameManager.instance);
    }

    [Fact]
    public void The_run_manager_subscribes_before_the_hud_in_scene_order_and_both_leave_on_deactivation()
    {
        using var game = new MainGameHost();
        foreach (var e in Events) Assert.Equal([game.Manager, game.Hud], e!.GetInvocationList().Select(d => d.Target));

        game.Hud.Owner.SetActive(false);
        game.Manager.Owner.SetActive(false);
        // A delegate field becomes null when its last handler is removed, so null means nobody is
        // subscribed.
        Assert.All(Events, Assert.Null);
    }
}
