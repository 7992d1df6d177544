/*
 * Checks what happens to running tweens when they are paused, played, rewound, killed or lose
 * their scene. Each test builds a fresh host through TweenScene, starts tweens through the static
 * Tween methods, steps time with the host, then looks at the object and the tween's state. The
 * per-target calls return how many tweens they affected, and the tests assert those counts as well
 * as the motion.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Tests.Host.Tweens;

public class TweenControlTests
{
    [Fact]
    public void A_tween_paused_mid_way_then_smooth_rewound_runs_back_over_the_time_played_to_exactly_its_start()
    {
        // Fractions that floats cannot hold exactly, so the exact comparisons below fail if the
        // start is recomputed rather than restored.
        var start = new Vector3(1.3f, 2.7f, -0.9f);
        var (host, box) = TweenScene.Make(start);
        var completions = 0;
        var tween = Tween.Move(box, new Vector3(11.3f, 2.7f, -0.9f), 1f).Ease(Ease.Linear).OnComplete(() => completions++);

        host.Advance(0.5f);
        Assert.Equal(1, Tween.Pause(box));
        var pausedAt = box.Position;
        host.Advance(0.5f);
        Assert.Equal(pausedAt, box.Position);
        Assert.True(tween.IsPaused);

        Assert.Equal(1, Tween.SmoothRewind(box));
        host.Advance(0.25f);
        // Half a second of a 10-unit move reaches about 6.3, and a quarter second back takes off
        // 2.5, leaving 3.8. One decimal allows for whole-frame steps.
        Assert.Equal(3.8f, box.Position.X, 1);
        // Longer than the quarter second still to run back, so the rewind must stop at the start
        // and not run past it.
        host.Advance(0.3f);

        Assert.Equal(start, box.Position);
        Assert.Equal(start, box.Transform.LocalPosition);
        Assert.Equal(0f, tween.Elapsed);
        // A fully rewound tween is held paused but still active, so it can be played again, and
        // reaching the start does not count as completion.
        Assert.True(tween.IsPaused);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completions);
        host.Advance(1f);
        Assert.Equal(start, box.Position);
    }

    [Fact]
    public void Rewinding_a_swinging_pointer_runs_back_the_swing_under_way_and_holds_it_at_its_start()
    {
        var (host, pointer) = TweenScene.Make();
        pointer.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 0, 25));
        Tween? second = null;
        Tween.Rotate(pointer, new Vector3(0, 0, -60), 0.4f).Ease(Ease.Linear)
            .OnComplete(() => second = Tween.Rotate(pointer, new Vector3(0, 0, 60), 0.4f).Ease(Ease.Linear));

        // The first swing takes 0.4 s, so the second is about 0.2 s in when it is paused.
        host.Advance(0.6f);
        Tween.Pause(pointer);
        Assert.Equal(1, Tween.SmoothRewind(pointer));
        host.Advance(0.6f);

        // The first swing had finished and left; only the second runs back, to where the first ended.
        TweenRotationTests.AssertSameRotation(EulerAngles.ToQuaternion(new Vector3(0, 0, -60)), pointer.Transform.Rotation);
        Assert.True(second!.IsPaused);
        Assert.Equal(0f, second.Elapsed);
    }

    [Fact]
    public void Play_resumes_a_paused_tween_from_where_it_stood()
    {
        var (host, box) = TweenScene.Make();
        var tween = Tween.MoveX(box, 10f, 1f).Ease(Ease.Linear);
        host.Advance(0.5f);
        tween.Pause();
        host.Advance(2f);
        Assert.Equal(1, Tween.Play(box));

        // Half a second before the pause plus a quarter after it gives 7.5; the two paused seconds
        // add nothing. The next 0.3 s passes the one-second duration.
        host.Advance(0.25f);
        Assert.Equal(7.5f, box.Position.X, 1);
        host.Advance(0.3f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Kill_ends_every_tween_of_one_target_where_it_stands_and_no_other()
    {
        var (host, box) = TweenScene.Make();
        var other = host.Scene.CreateObject("Other");
        var callbacks = new List<string>();
        var a = Tween.MoveX(box, 10f, 1f).OnComplete(() => callbacks.Add("a"));
        var b = Tween.Scale(box, 3f, 1f).OnComplete(() => callbacks.Add("b"));
        Tween.MoveX(other, 10f, 0.5f).OnComplete(() => callbacks.Add("other"));

        host.Advance(0.25f);
        var x = box.Position.X;
        // Counts both tweens of the box although they drive different properties. The other
        // object's tween is left to finish.
        Assert.Equal(2, Tween.Kill(box));
        host.Advance(1f);

        Assert.Equal(["other"], callbacks);
        Assert.True(a.IsKilled && b.IsKilled);
        Assert.Equal(x, box.Position.X);
        Assert.False(Tween.IsTweening(box));
        Assert.Equal(0, Tween.Pause(box));
    }

    [Fact]
    public void A_callback_may_kill_its_targets_other_tweens_and_chain_a_new_one()
    {
        var (host, box) = TweenScene.Make();
        var slow = Tween.MoveY(box, 5f, 2f);
        Tween.MoveX(box, 1f, 0.1f).OnComplete(() =>
        {
            // The kill has to come before the new move, since the other way round it would end the
            // new tween too.
            Tween.Kill(box);
            Tween.MoveX(box, -1f, 0.1f);
        });

        host.Advance(0.5f);

        Assert.True(slow.IsKilled);
        Assert.Equal(-1f, box.Position.X);
        Assert.False(Tween.IsTweening(box));
    }

    [Fact]
    public void Unloading_the_scene_ends_every_tween()
    {
        var (host, box) = TweenScene.Make();
        var completions = 0;
        var tween = Tween.MoveX(box, 10f, 1f).OnComplete(() => completions++);
        host.Frame();

        host.Load("Next", scene => scene.CreateObject("Fresh"));
        // Runs past the tween's one-second duration, so a callback that survived the unload would
        // have been counted.
        host.Advance(2f);

        Assert.True(tween.IsKilled);
        Assert.Equal(0, completions);
        Assert.Equal(0, host.Runtime.System<TweenSystem>().Count);
    }
}
