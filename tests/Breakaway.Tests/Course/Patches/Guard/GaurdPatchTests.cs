/*
 * Checks that a guard's shot hits or misses according to the lane the runner stands in as it comes
 * level with him. GuardRig runs him into the trigger, which opens the mini-game; a test then
 * answers through the real dodge game, through a test game, or by calling the patch's own methods.
 * After that the bullet is followed frame by frame, or the push, the wait and the return are
 * timed. Lanes 0, 1 and 2 run from negative to positive Z, with lane 1 at zero.
 */
using System.Numerics;
using Breakaway.Art.Figures;
using Breakaway.Art.Sounds;
using Breakaway.Host.Animation;
using Breakaway.Host.Audio;
using Breakaway.Host.Physics3D;
using Breakaway.Course.Patches.Guard;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Course.Patches.Guard;

/// <summary>
/// xUnit runs the classes of one collection in turn, so these tests do not overlap the fence tests,
/// which carry the same name; the run manager is reached through a static instance.
/// </summary>
[Collection("RunEvents")]
public class GaurdPatchTests
{
    /// <summary>
    /// Gives 18 rows: three moves by three aims, for both looks of the guard. Move equals aim in 6
    /// of them, and those are the rows where he is shot.
    /// </summary>
    public static TheoryData<int, int, bool> MovesAgainstAims()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var bridge in new[] { false, true })
        for (var move = 0; move < 3; move++)
        for (var aim = 0; aim < 3; aim++) data.Add(move, aim, bridge);
        return data;
    }

    [Theory]
    [MemberData(nameof(MovesAgainstAims))]
    public void A_dodge_into_the_aimed_lane_is_shot_and_any_other_lane_is_missed(int move, int aim, bool bridge)
    {
        using var rig = GuardRig.Aiming(aim, DodgeGame, bridge).RunToTrigger();
        var dodge = rig.MiniGame.GetComponent<DirectionsMiniGame>()!;
        // The position in the array is the lane the move leads to, so the same number serves as
        // move, expected moveValue and expected lane.
        Action[] moves = [dodge.MoveLeft, dodge.Jump, dodge.MoveRight];

        moves[move]();
        // Taken before any frame passes: the bullet, the resume and the progress checked below
        // must come from the press itself.
        var shotAt = rig.Host.Time.Elapsed;
        Assert.Equal(move, rig.Patch.moveValue);
        Assert.Single(rig.Bullets);
        Assert.Equal(1, rig.Events.Count("Resume"));
        Assert.Equal(rig.Manager.startingPlayerSpeed, rig.Manager.speed);
        var won = move != aim;
        Assert.Equal(won ? 1 : 0, rig.Host.LogCount("Perform Success Action"));
        Assert.Equal(won ? 25 : 0, rig.Manager.levelProgressAmount);

        // This call steps the frames, and it returns on the frame where the bullet is level with
        // the runner or has killed him. metAt is right only when read straight after it.
        Assert.Equal(move, rig.LaneWhenTheShotArrives());
        var metAt = rig.Host.Time.Elapsed;
        Assert.Equal(!won, rig.Detection.isDead);
        Assert.Equal(won, rig.Runner.ActiveSelf);
        // Longer than the three seconds between a death and the Over event, so a count of zero
        // after a win is not just a check made too soon.
        rig.Host.Advance(3.5f);
        Assert.Equal(won ? 0 : 1, rig.Events.Count("Over"));
        Assert.Equal(won ? 0 : 1, rig.Host.Scene.RootObjects.Count(o => o.Name == "HitSparks"));
        if (won) return;
        // Shot as he comes level with the guard's aim, and the run is lost three seconds after the death.
        Assert.InRange(metAt - shotAt, 0.5, 1.2);
        Assert.Equal(3.0, rig.Events.At("Over") - metAt, 0.05);
        Assert.Single(rig.Host.Scene.RootObjects, o => o.Name == "PlayerRagdoll");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_win_reported_by_another_game_takes_the_runner_out_of_the_aimed_lane_and_a_loss_puts_him_in_it(int aim)
    {
        using (var win = GuardRig.Aiming(aim, GuardRig.Bare<TestMiniGame>).RunToTrigger())
        {
            // The timer check is what moves the runner, as the push tests show by calling it
            // alone. A bullet must exist once both calls are made, because LaneWhenTheShotArrives
            // throws unless it finds exactly one.
            win.Patch.CheckTimerWin();
            win.Patch.OnSuccess();
            Assert.NotEqual(aim, win.LaneWhenTheShotArrives());
            win.Host.Advance(0.5f);
            Assert.False(win.Detection.isDead);
        }
        using var loss = GuardRig.Aiming(aim, GuardRig.Bare<TestMiniGame>).RunToTrigger();
        loss.Patch.CheckTImerFail();
        loss.Patch.OnFail();
        Assert.Equal(aim, loss.LaneWhenTheShotArrives());
        Assert.True(loss.Detection.isDead);
        Assert.False(loss.Runner.ActiveSelf);
    }

    /// <summary>
    /// A win leaves the aimed lane and a loss enters it: a win against aim 1 goes to lane 2 (side
    /// 1), a win against aim 2 to lane 0 (side -1). A win against aim 0 and a loss against aim 1
    /// stay in lane 1, so the next test has them.
    /// </summary>
    [Theory]
    [InlineData(1, true, 1f, "Going back from right.........................")]
    [InlineData(2, true, -1f, "Going back from left.........................")]
    [InlineData(0, false, -1f, "Going back from left.........................")]
    [InlineData(2, false, 1f, "Going back from right.........................")]
    public void A_push_lands_on_the_next_lane_and_the_push_back_two_seconds_later_brings_him_back_to_lane_1(int aim, bool win, float side, string line)
    {
        using var rig = GuardRig.Aiming(aim, GuardRig.Bare<TestMiniGame>).RunToTrigger();
        if (win) rig.Patch.CheckTimerWin();
        else rig.Patch.CheckTImerFail();
        var t0 = rig.Host.Time.Elapsed;
        Assert.False(rig.RunnerBody.IsKinematic);
        // LanePush acts as an impulse, so the sideways speed is the push divided by the body's
        // mass, read before a frame can change it.
        Assert.Equal(side * GaurdPatch.LanePush / rig.RunnerBody.Mass, rig.RunnerBody.Velocity.Z, 3);

        rig.Host.Advance(1.9f);
        Assert.Equal(side * GuardParts.LaneWidth, rig.Runner.Transform.Position.Z, 0.05f);
        Assert.Equal(0, rig.Host.LogCount(line));
        // 1.9 seconds have passed, so the 0.2 limit ends the wait near 2.1; the range below then
        // holds the return to about two seconds after the first push.
        rig.Host.AdvanceUntil(() => rig.Host.LogCount(line) == 1, 0.2f, "the way back");
        Assert.InRange(rig.Host.Time.Elapsed - t0, 1.98, 2.04);
        Assert.Equal(-side * GaurdPatch.LanePush / rig.RunnerBody.Mass, rig.RunnerBody.Velocity.Z, 3);
        Assert.Equal(0, rig.Host.LogCount(line == GaurdPatch.BackFromLeft ? GaurdPatch.BackFromRight : GaurdPatch.BackFromLeft));

        // The body is still free 0.9 seconds after the push back and kinematic again by 1.05,
        // which puts the end of the return at about one second.
        rig.Host.Advance(0.9f);
        Assert.False(rig.RunnerBody.IsKinematic);
        rig.Host.Advance(0.15f);
        Assert.True(rig.RunnerBody.IsKinematic);
        Assert.Equal(0f, rig.Runner.Transform.Position.Z, 0.03f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Staying_in_lane_1_lets_the_runner_go_for_a_second_without_a_push(int aim, bool win)
    {
        using var rig = GuardRig.Aiming(aim, GuardRig.Bare<TestMiniGame>).RunToTrigger();
        if (win) rig.Patch.CheckTimerWin();
        else rig.Patch.CheckTImerFail();
        Assert.False(rig.RunnerBody.IsKinematic);
        Assert.False(rig.Detection.isGrounded);
        Assert.Equal(0f, rig.RunnerBody.Velocity.Z);
        rig.Host.Advance(0.95f);
        Assert.False(rig.RunnerBody.IsKinematic);
        rig.Host.Advance(0.1f);
        Assert.True(rig.RunnerBody.IsKinematic);
        Assert.Equal(0f, rig.Runner.Transform.Position.Z, 0.01f);
        Assert.Equal(0, rig.Host.LogCount(GaurdPatch.BackFromLeft) + rig.Host.LogCount(GaurdPatch.BackFromRight));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_look_shows_only_the_aimed_target_and_the_shot_is_seen_and_heard(bool bridge)
    {
        // Any aim will do for this seed, since the checks go by randomAnimValue and not by a fixed
        // lane.
        using var rig = GuardRig.Create(2, GuardRig.Bare<TestMiniGame>, bridge).RunToTrigger();
        var patch = rig.Patch;
        Assert.Equal([patch.randomAnimValue], Enumerable.Range(0, 3).Where(i => patch.animPoints[i].ActiveSelf));
        for (var lane = 0; lane < 3; lane++)
            Assert.Equal((lane - 1) * GuardParts.LaneWidth, patch.animPoints[lane].Transform.Position.Z, 0.001f);
        var aimed = patch.animPoints[patch.randomAnimValue].Transform.Position;
        var towards = Vector3.Normalize(aimed - patch.bulletPos!.Position);
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them; 0.9999 allows about 0.8 degrees.
        Assert.True(Vector3.Dot(towards, patch.bulletPos.Forward) > 0.9999f, "the muzzle does not face the aimed target");

        rig.MiniGame.GetComponent<TestMiniGame>()!.Win();
        var shot = Assert.Single(rig.Bullets);
        Assert.Equal("EnemyBullet", shot.Tag);
        var flight = shot.GetComponent<RigidBody>()!.Velocity;
        Assert.True(Vector3.Distance(patch.bulletPos.Forward * GuardParts.BulletFlightSpeed, flight) < 0.01f, $"flies at {flight}");
        var guard = patch.AiPolice!;
        var flash = guard.FindPath(GuardAnimations.FlashPath)!;
        rig.Host.AdvanceUntil(() => flash.ActiveSelf, 0.1f, "the muzzle flash");
        Assert.Equal(GuardAnimations.Shoot, guard.GetComponent<Animator>()!.CurrentStateName);
        Assert.True(rig.Host.Runtime.System<AudioSystem>().WasPlayed(SoundName.Gunshot));
        rig.Host.Advance(0.3f);
        Assert.False(flash.ActiveSelf);
    }

    /// <summary>
    /// Gives the dodge the same push as the patch, so its speed must follow LanePush if that
    /// changes.
    /// </summary>
    private static SceneObject DodgeGame(Scene scene)
    {
        var obj = GuardRig.Bare<DirectionsMiniGame>(scene);
        obj.GetComponent<DirectionsMiniGame>()!.speed = GaurdPatch.LanePush;
        return obj;
    }
}
