/*
 * Covers a tween's life from start to end: default easing, landing on the exact end value,
 * completion callbacks, delays, and moves in world or local space. Tests build a scene with
 * TweenScene, start tweens, step the host by frames or seconds, and read the object's transform.
 * Several also ask the TweenSystem or the tween itself whether it has finished, been killed or
 * left the system.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Tweens;

namespace Breakaway.Tests.Host.Tweens;

public class TweenPlaybackTests
{
    /// <summary>
    /// A null leaves Ease uncalled. A quarter of the way through a 10-unit move, out-quadratic
    /// gives 10 × 0.4375 = 4.375.
    /// </summary>
    [Theory]
    [InlineData(null, 4.375f)]
    [InlineData(Ease.OutQuad, 4.375f)]
    [InlineData(Ease.Linear, 2.5f)]
    [InlineData(Ease.InOutQuad, 1.25f)]
    public void A_tween_that_sets_no_easing_follows_out_quadratic(Ease? ease, float xAtQuarter)
    {
        var (host, box) = TweenScene.Make();
        var tween = Tween.Move(box, new Vector3(10, 0, 0), 1f);
        if (ease is { } e) tween.Ease(e);

        // Fifteen frames of 1/60 s make a quarter of the one-second tween.
        host.Frames(15);

        Assert.Equal(ease ?? Ease.OutQuad, tween.Curve);
        Assert.Equal(xAtQuarter, box.Position.X, 2);
    }

    [Fact]
    public void A_finished_tween_lands_on_its_end_value_then_calls_back_once_and_leaves_the_system()
    {
        var (host, box) = TweenScene.Make(new Vector3(0.1f, 0.2f, 0.3f));
        var end = new Vector3(0.7f, -1.3f, 2.9f);
        var seen = new List<Vector3>();
        // OutBack overshoots near its end, and the callback records the position it sees. A list
        // holding just the end value shows that the value was written before the call and that the
        // call came once.
        var tween = Tween.Move(box, end, 0.5f).Ease(Ease.OutBack).OnComplete(() => seen.Add(box.Position));

        host.Advance(1f);

        Assert.Equal([end], seen);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.Equal(0, host.Runtime.System<TweenSystem>().Count);
    }

    [Fact]
    public void Completion_callbacks_chain_steps_each_starting_from_where_the_last_ended()
    {
        // A card flip: the cover goes narrow, then the face is shown and goes full.
        var (host, cover) = TweenScene.Make();
        var face = host.Scene.CreateObject("Face", active: false);
        face.Transform.LocalScale = new Vector3(0, 1, 1);
        var steps = new List<string>();

        // The second step is created inside the first one's callback, so its clock starts on that
        // frame.
        Tween.Scale(cover, new Vector3(0, 1, 1), 0.07f).Ease(Ease.InOutQuad).OnComplete(() =>
        {
            steps.Add($"narrow@{host.Time.Elapsed:0.00}");
            face.SetActive(true);
            Tween.Scale(face, 1f, 0.07f).Ease(Ease.InOutQuad).OnComplete(() => steps.Add($"full@{host.Time.Elapsed:0.00}"));
        });

        host.Advance(0.5f);

        // At 60 frames a second a 0.07 s tween needs five frames, finishing at 0.083 s. The next
        // takes five more, to 0.167 s, as the time left over from the first step is not carried
        // on.
        Assert.Equal(["narrow@0.08", "full@0.17"], steps);
        Assert.Equal(new Vector3(0, 1, 1), cover.Transform.LocalScale);
        Assert.Equal(Vector3.One, face.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        var (host, box) = TweenScene.Make();
        var tween = Tween.MoveY(box, 10f, 1f).Ease(Ease.Linear).Delay(0.5f);

        host.Advance(0.25f);
        // Moved while the delay still runs. The tween must start from 4 and not from the 0 it had
        // when created, and must not write the position meanwhile.
        box.Position = new Vector3(0, 4, 0);
        host.Advance(0.25f);
        Assert.Equal(4f, box.Position.Y, 3);

        host.Advance(0.5f);
        // Halfway from 4 to 10 is 7; a start value read at creation would have given 5.
        Assert.Equal(7f, box.Position.Y, 1);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Axis_tweens_leave_the_other_axes_free_so_two_can_share_an_object()
    {
        var (host, box) = TweenScene.Make(new Vector3(1, 2, 3));
        Tween.MoveX(box, -4f, 0.5f);
        Tween.MoveY(box, 8f, 1f);

        host.Advance(1.1f);

        Assert.Equal(new Vector3(-4, 8, 3), box.Position);
    }

    /// <summary>
    /// The parent is moved, turned 90° and doubled in size, so world and local coordinates differ
    /// in position, direction and length. The world target is compared with a tolerance because it
    /// passes through the parent's transform; the local one must be exact.
    /// </summary>
    [Fact]
    public void World_moves_reach_world_targets_and_local_moves_local_ones_under_a_turned_scaled_parent()
    {
        var (host, parent) = TweenScene.Make(new Vector3(5, 0, 0));
        parent.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
        parent.Transform.LocalScale = new Vector3(2);
        var world = host.Scene.CreateObject("World", parent);
        var local = host.Scene.CreateObject("Local", parent);

        Tween.Move(world, new Vector3(1, 2, 3), 0.5f);
        Tween.LocalMove(local, new Vector3(0, 2.17f, 0.5f), 0.5f);
        host.Advance(0.6f);

        AssertClose(new Vector3(1, 2, 3), world.Position);
        Assert.Equal(new Vector3(0, 2.17f, 0.5f), local.Transform.LocalPosition);
    }

    [Fact]
    public void Tweens_keep_running_on_an_inactive_object_and_end_without_callback_when_it_is_destroyed()
    {
        var (host, box) = TweenScene.Make();
        var other = host.Scene.CreateObject("Other");
        var completions = 0;
        Tween.MoveX(box, 10f, 0.5f).OnComplete(() => completions++);
        // Adds 100 where the box adds 1, so the total tells which callback ran: 1 means the box's
        // alone.
        var doomed = Tween.MoveX(other, 10f, 0.5f).OnComplete(() => completions += 100);

        box.SetActive(false);
        host.Advance(0.2f);
        other.Destroy();
        host.Advance(0.5f);

        Assert.Equal(10f, box.Position.X);
        Assert.Equal(1, completions);
        Assert.True(doomed.IsKilled);
    }

    /// <summary>
    /// Starting a tween on a template throws and names the template, while killing tweens on it
    /// just reports none.
    /// </summary>
    [Fact]
    public void Only_live_objects_can_be_tweened()
    {
        var template = SceneObject.CreateTemplate("Card");
        var error = Assert.Throws<InvalidOperationException>(() => Tween.Scale(template, 0f, 0.1f));
        Assert.Contains("'Card'", error.Message);
        Assert.Equal(0, Tween.Kill(template));
    }

    /// <summary>
    /// Compares by distance with an absolute tolerance. A NaN distance fails too, since it is not
    /// less than anything.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, got {actual}");
}
