/*
 * Checks how the timing meter picks a dial, swings its needle, judges a stop and passes the result
 * to the patch it sits on. Most tests open the meter on a guard through GuardRig, and one attaches
 * it by hand to a fence. A test either places the needle or mark itself and calls StopAcion, or
 * skips the judging with GameWin or GameLose. Results are read from log lines, bullets, the
 * runner's body and the static MainGameManager.OnGameResume event, whose handlers must be removed
 * again.
 */
using System.Numerics;
using Breakaway.Course.Patches.Fence;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Host.UI;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.Tests.Course.Patches;
using Breakaway.Tests.Course.Patches.Guard;
using G = Breakaway.MiniGames.TimingMeter.DialGeometry;

namespace Breakaway.Tests.MiniGames.TimingMeter;

/// <summary>
/// Shares a collection with the other run tests so they do not run in parallel; the resume event
/// and the run manager are static.
/// </summary>
[Collection("RunEvents")]
public class TimingMeterTests
{
    private static readonly TimingMeterLook Look = TimingMeterLook.From(Kit.Shared.Skin);

    private static SceneObject Meter(Scene scene) => TimingMeterTemplate.Build(scene, Look);

    private static SliderScript MeterOf(GuardRig rig) => rig.MiniGame.GetComponent<SliderScript>()!;

    /// <summary>
    /// The dial is drawn at random, so a test states which dials suit it as a condition on
    /// currentMeterValue, with a text naming what it wants.
    /// </summary>
    private static GuardRig OnDial(Func<int, bool> dial, string what) => GuardRig.Opened(r => dial(MeterOf(r).currentMeterValue), Meter, what);

    /// <summary>
    /// Demands exactly one success line, so a win performed twice also fails.
    /// </summary>
    private static bool Won(GuardRig rig) => rig.Host.LogCount("Perform Success Action") == 1;

    /// <summary>
    /// The band is open at both ends: either limit loses, while 0.002 inside it wins.
    /// </summary>
    [Theory]
    [InlineData(TimingMeterTemplate.BandFrom, false)]
    [InlineData(TimingMeterTemplate.BandFrom + 0.002f, true)]
    [InlineData(0f, true)]
    [InlineData(TimingMeterTemplate.BandTo - 0.002f, true)]
    [InlineData(TimingMeterTemplate.BandTo, false)]
    [InlineData(-0.45f, false)]
    public void Dial_0_wins_only_strictly_inside_its_band(float q, bool wins)
    {
        using var rig = OnDial(k => k == 0, "dial 0");
        var meter = MeterOf(rig);
        // q is the quaternion's z part, the sine of half the needle's angle, and the w part keeps
        // the length at one. For q = -0.45, w is about 0.893 and the needle stands near -53.5
        // degrees.
        meter.pointer!.Transform.Rotation = new Quaternion(0f, 0f, q, MathF.Sqrt(1f - q * q));

        meter.StopAcion();
        Assert.Equal(wins, Won(rig));
        // One result writes its outcome line twice, and the opposite outcome must not appear at
        // all.
        Assert.Equal(2, rig.Host.LogCount(wins ? "Success" : "Failure"));
        Assert.Equal(0, rig.Host.LogCount(wins ? "Failure" : "Success"));
    }

    [Theory]
    [InlineData(130f, false)]
    [InlineData(129.9f, true)]
    [InlineData(0f, true)]
    [InlineData(-300f, false)]
    public void A_mark_dial_wins_only_with_the_tip_nearer_than_130_units_to_the_shown_mark(float away, bool wins)
    {
        using var rig = OnDial(k => k > 0, "a dial with marks");
        var meter = MeterOf(rig);
        // The needle is set upright before the tip is read, because turning it would move the tip
        // and spoil the distance set next.
        meter.pointer!.Transform.Rotation = Quaternion.Identity;
        var tip = meter.pointerPlaceholder!.Transform.Position;
        meter.randomActiveImage!.Transform.Position = tip + new Vector3(away, 0f, 0f);

        meter.StopAcion();
        // The distance carries no sign, so a mark at -300 measures 300 and loses.
        Assert.Equal(MathF.Abs(away), meter.distance, 0.001f);
        Assert.Equal(wins, Won(rig));
    }

    [Fact]
    public void Every_dial_is_drawn_somewhere_with_its_own_needle_and_marks_and_only_the_mark_dials_show_one_mark()
    {
        var seen = new HashSet<int>();
        // Twelve seeds have to be enough to draw each dial at least once, as the count after the
        // loop demands. A change in how random numbers are consumed can upset that without any
        // dial being broken.
        for (var seed = 1; seed <= 12; seed++)
        {
            using var rig = GuardRig.Create(seed, Meter).RunToTrigger();
            var meter = MeterOf(rig);
            var k = meter.currentMeterValue;
            seen.Add(k);
            Assert.Same(Look.Dials[k], meter.meterPlaceholder!.Sprite);
            Assert.Same(Look.Needles[k], meter.pointerPlaceholder!.Sprite);
            var shown = meter.possibleSuccessPlaceholders.Where(m => m.Owner.ActiveSelf).ToArray();
            if (k == 0)
            {
                Assert.Empty(shown);
                continue;
            }
            Assert.Same(meter.randomActiveImage, Assert.Single(shown).Owner);
            // Dial 0 has no marks, so the mark sets start at dial 1: dial 1 uses MarkSets[0].
            Assert.Equal(Look.MarkSets[k - 1], meter.possibleSuccessPlaceholders.Select(m => m.Sprite));
        }
        Assert.Equal(Look.Dials.Length, seen.Count);
    }

    [Fact]
    public void The_needle_swings_to_the_right_end_then_the_left_one_swing_at_a_time_and_a_stop_holds_it_until_the_next_swing()
    {
        using var rig = GuardRig.Create(1, Meter).RunToTrigger();
        var meter = MeterOf(rig);
        var needle = meter.pointer!;
        var swing = TimingMeterTemplate.SwingSeconds;
        var opened = rig.Host.Time.Elapsed;
        float Angle() => G.DegreesOf(needle.Transform.Rotation);

        // Samples 0.02 seconds before the swing ends, while the needle is close to its limit and
        // has not turned back.
        rig.Host.AdvanceUntil(() => rig.Host.Time.Elapsed - opened >= swing - 0.02, 2f);
        // The float 3f is a tolerance of three degrees; an integer 3 there would mean three
        // decimal places.
        Assert.Equal(-SliderScript.SwingDegrees, Angle(), 3f);
        rig.Host.AdvanceUntil(() => rig.Host.Time.Elapsed - opened >= 2 * swing - 0.02, 2f);
        Assert.Equal(SliderScript.SwingDegrees, Angle(), 3f);

        // Stops about 2.5 swings in. A third of a swing later it is about 2.83, still within the
        // same swing, so the needle must not have moved.
        rig.Host.Advance(swing / 2f);
        meter.StopAcion();
        var held = Angle();
        rig.Host.Advance(swing / 3f);
        Assert.Equal(held, Angle(), 0.01f);
        rig.Host.AdvanceUntil(() => rig.Host.Time.Elapsed - opened >= 4 * swing + 0.2, 3f);
        Assert.NotEqual(held, Angle(), 1f);
    }

    [Fact]
    public void The_stop_pill_takes_one_press_so_the_guard_hears_one_result()
    {
        using var rig = GuardRig.Create(1, Meter).RunToTrigger();
        var stop = rig.MiniGame.FindDescendant("StopButton")!.GetComponent<UiButton>()!;
        rig.Tap(stop);
        Assert.False(stop.Interactable);
        rig.Host.Advance(0.3f);
        var face = stop.GetComponent<UiRect>()!.ScreenRect;
        // The second press is a plain pointer tap at the middle of the pill's screen rectangle,
        // sent after the first has made it non-interactable.
        rig.Host.TapAt(face.X + face.Width / 2f, face.Y + face.Height / 2f);

        Assert.Single(rig.Bullets);
        Assert.Equal(1, rig.Events.Count("Resume"));
        // Which result the stop gives does not matter here; one result of either kind adds up to
        // two lines.
        Assert.Equal(2, rig.Host.LogCount("Success") + rig.Host.LogCount("Failure"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_a_guard_the_runner_is_moved_before_the_patch_hears_the_result(bool win)
    {
        // Aimed at lane 2: a win pushes the runner to lane 0 (−z), a loss into lane 2 (+z).
        using var rig = GuardRig.Opened(r => r.Patch.randomAnimValue == 2, Meter, "a guard aiming at lane 2");
        var meter = MeterOf(rig);
        // Starts as NaN so the comparison fails if the resume event never fires.
        var pushAtResume = float.NaN;
        void Probe() => pushAtResume = rig.RunnerBody.Velocity.Z;
        MainGameManager.OnGameResume += Probe;
        try
        {
            if (win) meter.GameWin();
            else meter.GameLose();
        }
        finally
        {
            // The event is static, so a handler left behind would run in later tests.
            MainGameManager.OnGameResume -= Probe;
        }
        // An impulse of 9 divided by the body's mass gives the sideways speed, negative for a win
        // and positive for a loss. Reading it inside the event proves the push came before the
        // patch resumed the game.
        Assert.Equal((win ? -1f : 1f) * 9f / rig.RunnerBody.Mass, pushAtResume, 3);
        Assert.Equal(win ? 1 : 0, rig.Host.LogCount("Perform Success Action"));
        Assert.Single(rig.Bullets);
        Assert.Equal(win, rig.LaneWhenTheShotArrives() != 2);
    }

    [Fact]
    public void On_a_fence_a_win_starts_the_jump_before_the_patch_hears_it()
    {
        using var rig = CrossingRig<FencePatch>.Create().RunAndPause();
        var meterObject = Meter(rig.Stage.Scene);
        var meter = meterObject.GetComponent<SliderScript>()!;
        // The meter is built directly here, so the patch is attached by hand, before activation
        // lets the meter run its first frame.
        meter.attatchedPatch = rig.Patch.Owner;
        meterObject.SetActive(true);
        rig.Stage.Host.Frame();
        var fence = rig.ColliderOf(rig.Patch.randomVal);
        // Left null until the event fires; Assert.False rejects null, so a missing resume fails
        // too.
        bool? fenceSolidAtResume = null;
        void Probe() => fenceSolidAtResume = fence.Enabled;
        MainGameManager.OnGameResume += Probe;
        try
        {
            meter.GameWin();
        }
        finally
        {
            MainGameManager.OnGameResume -= Probe;
        }
        Assert.False(fenceSolidAtResume);
        Assert.False(rig.Stage.RunnerBody.IsKinematic);
        Assert.Equal(1, rig.Stage.Host.LogCount("Perform Success Action"));
    }
}
