/*
 * Checks how the run manager moves the runner, his animation and the clock through a run: waiting,
 * start tap, pause, resume, game over and completion. The tests raise the static run events
 * themselves and then read speed, time scale and position from the scene. Distances are checked as
 * ranges, because simulated time advances in whole frames.
 */
using Breakaway.Flow;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the run
/// events are static and shared.
/// </summary>
[Collection("RunEvents")]
public sealed class RunManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with its own
    /// game.
    /// </summary>
    private readonly MainGameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Before_the_tap_the_scene_is_frozen_whatever_the_speed()
    {
        var start = game.Runner.Transform.Position;
        game.Host.Advance(2f);

        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.Equal(0f, game.Manager.gameTime);
        Assert.Equal(start, game.Runner.Transform.Position);
        // The speed is already 6 while nothing moves, so it is the zero time scale that holds the
        // scene.
        Assert.Equal(6f, game.Speed);
        Assert.True(game.Shown("GameStartPanel"));
        Assert.Equal("Idle", game.RunnerAnimator.CurrentStateName);
    }

    [Fact]
    public void The_start_tap_runs_the_runner_down_the_road_at_the_scene_speed()
    {
        var start = game.Runner.Transform.Position;
        game.TapToStart();

        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.False(game.Shown("GameStartPanel"));
        Assert.Equal(6f, game.Manager.startingPlayerSpeed);
        Assert.Equal(1f, game.Manager.startAnimSpeed);

        game.Host.Advance(2f);
        var moved = game.Runner.Transform.Position - start;
        // Two seconds at speed 6 make 12 units, with half a unit allowed either way.
        Assert.InRange(moved.X, 11.5f, 12.5f);
        Assert.Equal(0f, moved.Y, 3);
        Assert.Equal(0f, moved.Z, 3);
        Assert.Equal("Running", game.RunnerAnimator.CurrentStateName);
        Assert.InRange(game.Manager.gameTime, 1.95f, 2.05f);
        Assert.Equal(1, game.Manager.gameTimer);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_pause_stops_the_runner_and_a_resume_restores_the_start_tap_values(bool stealing, float animationSpeedWhilePaused)
    {
        game.TapToStart();
        game.Host.Advance(0.5f);
        game.Manager.isSteelingObj = stealing;

        // With isSteelingObj set the animation keeps its speed of 1 through the pause; without it
        // the animation stops at 0. The runner himself stops in both cases.
        MainGameManager.gamePauseStatus?.Invoke();
        var stoppedAt = game.Runner.Transform.Position;
        game.Host.Advance(1f);

        Assert.Equal(0f, game.Speed);
        Assert.Equal(animationSpeedWhilePaused, game.RunnerAnimator.Speed);
        Assert.Equal(stoppedAt.X, game.Runner.Transform.Position.X, 3);

        // Another part of the game slows him meanwhile (the car patch does); the resume undoes it.
        game.Manager.speed = 2f;
        MainGameManager.OnGameResume?.Invoke();
        // The resume goes back to the 6 recorded at the start tap, not to the 2 set during the
        // pause.
        Assert.Equal(6f, game.Speed);
        Assert.Equal(1f, game.RunnerAnimator.Speed);
        game.Host.Advance(1f);
        Assert.InRange(game.Runner.Transform.Position.X - stoppedAt.X, 5.5f, 6.5f);
    }

    [Fact]
    public void A_second_pause_changes_nothing_and_one_resume_runs_again()
    {
        game.TapToStart();
        MainGameManager.gamePauseStatus?.Invoke();
        // If this second pause recorded the current values, it would store speed 0 and the resume
        // would leave the runner standing.
        MainGameManager.gamePauseStatus?.Invoke();
        MainGameManager.OnGameResume?.Invoke();
        Assert.Equal(6f, game.Speed);
        Assert.Equal(1f, game.RunnerAnimator.Speed);
    }

    [Fact]
    public void Game_over_stops_the_runner_but_not_his_animation()
    {
        game.TapToStart();
        game.Host.Advance(0.5f);
        MainGameManager.OnGameOver?.Invoke();

        Assert.Equal(0f, game.Speed);
        // The animator keeps its own speed of 1, while the time scale of 0 below freezes the
        // scene.
        Assert.Equal(1f, game.RunnerAnimator.Speed);
        Assert.Equal(0f, game.Host.Time.TimeScale);
        Assert.True(game.Shown("GameFailDialog"));
    }

    [Fact]
    public void Each_completion_counts_one_completed_level_from_a_fresh_store()
    {
        var prefs = game.Host.Runtime.Prefs;
        Assert.False(prefs.HasKey(StoredKeys.CompletedLevels));
        game.TapToStart();
        MainGameManager.OnGameComplete?.Invoke();
        Assert.Equal(1, prefs.GetInt(StoredKeys.CompletedLevels));
        // Raised twice in one run to show that the count follows the event, with no guard against
        // a repeat.
        MainGameManager.OnGameComplete?.Invoke();
        Assert.Equal(2, prefs.GetInt(StoredKeys.CompletedLevels));
        Assert.Equal(0f, game.Speed);
    }

    [Theory]
    [InlineData(3.99f, 3)]
    [InlineData(0.5f, 0)]
    [InlineData(10.02f, 10)]
    public void The_whole_seconds_counter_truncates_the_run_time(float gameTime, int expected)
    {
        game.TapToStart();
        game.Manager.gameTime = gameTime;
        // With time stopped, the next frame adds nothing to gameTime, so the counter is computed
        // from exactly the value given: 3.99 gives 3, where rounding would give 4.
        game.Host.Time.TimeScale = 0f;
        game.Host.Frame();
        Assert.Equal(expected, game.Manager.gameTimer);
    }
}
