/*
 * Checks how tweens relate to time: the game's time scale, unscaled tweens, and a tween's own time
 * scale, which can itself be tweened. A time-scale tween belongs to the target of the tween it
 * drives, so per-target control reaches both. Most scenes come from TweenScene, while the test of
 * a throwing callback builds its own Runtime to collect the log.
 */
using System.Numerics;
using Breakaway.Host.Loop;
using Breakaway.Host.Objects;
using Breakaway.Host.Services;
using Breakaway.Host.Tweens;

namespace Breakaway.Tests.Host.Tweens;

public class TweenTimeTests
{
    [Fact]
    public void Time_scale_zero_freezes_game_time_tweens_but_not_unscaled_ones()
    {
        var (host, box) = TweenScene.Make();
        var dialog = host.Scene.CreateObject("Dialog");
        var frozen = Tween.MoveX(box, 10f, 0.5f);
        var flourish = Tween.Scale(dialog, 2f, 0.5f).Unscaled();
        host.Time.TimeScale = 0f;

        host.Advance(1f);

        Assert.Equal(0f, box.Position.X);
        Assert.Equal(0f, frozen.Elapsed);
        Assert.True(flourish.IsComplete);
        Assert.Equal(new Vector3(2), dialog.Transform.LocalScale);

        host.Time.TimeScale = 2f;
        // At double speed 0.26 s counts as 0.52 s, just over the tween's half second.
        host.Advance(0.26f);
        Assert.True(frozen.IsComplete);
        Assert.Equal(10f, box.Position.X);
    }

    /// <summary>
    /// With a linear change over one second, the time played is the average of the two scales: from
    /// 0.5 to 1 gives 0.75 s, and from 0 to 2 gives 1 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0.5f, 1f, 0.75f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 2f, 1f)]
    public void Tweening_a_tweens_time_scale_changes_how_much_of_it_plays(float from, float to, float playedAfterOneSecond)
    {
        var (host, coin) = TweenScene.Make();
        var flight = Tween.MoveY(coin, 20f, 2f).Ease(Ease.Linear);
        flight.TimeScale = from;
        var speedUp = Tween.TimeScaleOf(flight, to, 1f).Ease(Ease.Linear);

        host.AdvanceUntil(() => speedUp.IsComplete);

        Assert.Equal(to, flight.TimeScale);
        Assert.Equal(playedAfterOneSecond, flight.Elapsed, 1);
        // The flight covers 20 units in 2 s, so its height is ten times the time it has played,
        // whatever its scale was on the way.
        Assert.Equal(flight.Elapsed * 10f, coin.Position.Y, 3);
        Assert.Same(coin, speedUp.Target);
    }

    [Fact]
    public void A_coin_hidden_by_its_flights_time_scale_tween_disappears_one_second_into_a_two_second_flight()
    {
        var (host, coin) = TweenScene.Make();
        var flight = Tween.MoveY(coin, 8f, 2f);
        // Going from 1 to 1 changes no speed, so this tween serves as a one-second timer on the
        // flight.
        Tween.TimeScaleOf(flight, 1f, 1f).Ease(Ease.Linear).OnComplete(() => coin.SetActive(false));

        host.Advance(1.02f);

        Assert.False(coin.ActiveSelf);
        Assert.InRange(flight.Elapsed, 1f, 1.04f);
        // Hiding the coin does not end its flight, which still has about a second to go.
        Assert.True(flight.IsActive);
    }

    [Fact]
    public void Pausing_a_target_holds_its_time_scale_tween_too()
    {
        var (host, coin) = TweenScene.Make();
        var flight = Tween.MoveY(coin, 8f, 2f);
        var slowDown = Tween.TimeScaleOf(flight, 0f, 1f);

        // Counts the flight and the tween of its time scale, as both have the coin as their
        // target.
        Assert.Equal(2, Tween.Pause(coin));
        host.Advance(1f);

        Assert.Equal(1f, flight.TimeScale);
        Assert.True(slowDown.IsPaused);
    }

    [Fact]
    public void A_throwing_completion_callback_is_reported_and_the_other_tweens_still_finish()
    {
        var lines = new List<string>();
        var log = new Log();
        // Collects log lines in a list, so the report of the failure can be searched for the
        // object's name and the exception's message.
        log.AddSink(lines.Add);
        var runtime = new Runtime(new RuntimeSettings { Seed = 1, Log = log });
        SceneObject a = null!, b = null!;
        runtime.Scenes.Register("S", scene =>
        {
            a = scene.CreateObject("A");
            b = scene.CreateObject("B");
        });
        runtime.LoadScene("S");
        var done = false;
        // Started before the tween of b, so if the exception escaped the update, b's callback
        // would be at risk.
        Tween.MoveX(a, 1f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.MoveX(b, 1f, 0.1f).OnComplete(() => done = true);

        // Ten frames make about 0.17 s, enough for both 0.1 s tweens.
        for (var i = 0; i < 10; i++) runtime.Frame(1f / 60f);

        Assert.True(done);
        Assert.Equal(1f, b.Position.X);
        Assert.Equal(1, runtime.HookErrorCount);
        Assert.Contains(lines, l => l.Contains("'A'") && l.Contains("boom"));
    }
}
