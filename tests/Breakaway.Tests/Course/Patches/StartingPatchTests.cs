/*
 * Follows the wall-blast patch second by second after its picker reports a win or a loss.
 * WallBlastRig plays the real picker and stamps the time of the report; each test then moves on
 * with At and looks at the scene just before and just after a step is due. Times must be asked for
 * in rising order, since game time only runs forward. The last two tests vary the numbers of
 * guards and bricks and the turn of the guns.
 */
using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Animation;
using Breakaway.Host.Physics3D;

namespace Breakaway.Tests.Course.Patches;

/// <summary>
/// The game events are static, and xUnit does not run tests of one collection in parallel, so they
/// cannot hear each other's runs.
/// </summary>
[Collection("RunEvents")]
public class StartingPatchTests
{
    /// <summary>
    /// Each step is looked at on both sides of its due time: the bomb, due at 2, must be hidden at
    /// 1.95 and shown at 2.05.
    /// </summary>
    private const double Before = -0.05;
    private const double After = 0.05;

    [Fact]
    public void A_win_stops_the_countdown_shows_the_bomb_at_2_blasts_at_4_and_resumes_at_5()
    {
        using var rig = WallBlastRig.Create().RunToThePicker();
        var stage = rig.Stage;
        var before = stage.Manager.levelProgressAmount;
        rig.Win();
        Assert.Equal(before + 25, stage.Manager.levelProgressAmount);
        Assert.False(stage.Hud.IsTimerRunning);
        Assert.Equal(1f, stage.Hud.TimeLeft);
        Assert.Equal(stage.Manager.startAnimSpeed, stage.RunnerAnimator.Speed);

        rig.At(2 + Before);
        Assert.False(rig.Patch.bomb!.ActiveSelf);
        rig.At(2 + After);
        Assert.True(rig.Patch.bomb.ActiveSelf);

        rig.At(4 + Before);
        Assert.False(rig.Patch.explosionParticles!.ActiveSelf);
        // The bricks are held kinematic up to the blast; afterwards each must be both free and
        // moving.
        Assert.All(rig.Bricks, b => Assert.True(b.IsKinematic));
        rig.At(4 + After);
        Assert.False(rig.Patch.bomb.ActiveSelf);
        Assert.True(rig.Patch.explosionParticles.ActiveSelf);
        Assert.All(rig.Bricks, b => Assert.True(!b.IsKinematic && b.Velocity.Length() > 1f));
        Assert.All(rig.Patch.policeGaurds, g => Assert.False(g.GetComponent<Animator>()!.Enabled));
        Assert.All(rig.Patch.policeGuns, g => Assert.Null(g.Transform.Parent));
        Assert.All(stage.Detection.fireOnPlayer, f => Assert.True(f.ActiveSelf));

        rig.At(5 + Before);
        Assert.Equal(0, stage.Events.Count("Resume"));
        // The bricks have flown by now, but the wall's own collider still blocks the runner until
        // the run resumes.
        Assert.True(rig.Patch.distructableWall!.GetComponent<Collider>()!.Enabled);
        rig.At(5 + After);
        Assert.Equal(5.0, rig.SinceReport(stage.Events.At("Resume")), 0.05);
        Assert.False(rig.Patch.distructableWall.GetComponent<Collider>()!.Enabled);
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        Assert.Equal(0, stage.Events.Count("Over"));
    }

    [Fact]
    public void A_loss_shows_the_pickers_wrong_item_at_2_turns_the_camera_to_it_at_4_and_ends_the_run_at_5()
    {
        using var rig = WallBlastRig.Create().RunToThePicker();
        var stage = rig.Stage;
        // The picker's random index also selects the wrong item the patch shows, so it is read
        // here for the checks below.
        var k = rig.Picker.randomValue;
        rig.Lose();
        Assert.False(stage.Hud.IsTimerRunning);

        rig.At(2 + Before);
        Assert.All(rig.Patch.allWrongItems, item => Assert.False(item.ActiveSelf));
        rig.At(2 + After);
        // Compares the indexes of the active items with k alone, so a second item shown by mistake
        // fails as well.
        Assert.Equal([k], rig.Patch.allWrongItems.Select((item, i) => (item, i)).Where(p => p.item.ActiveSelf).Select(p => p.i));

        rig.At(4 + Before);
        Assert.False(stage.Camera.isdied);
        rig.At(4 + After);
        Assert.True(stage.Camera.isdied);
        Assert.Same(rig.Patch.allWrongItems[k].Transform, stage.Camera.target);

        rig.At(5 + Before);
        Assert.Equal(0, stage.Events.Count("Over"));
        rig.At(5 + After);
        Assert.Equal(1, stage.Events.Count("Over"));
        Assert.Equal(5.0, rig.SinceReport(stage.Events.At("Over")), 0.05);
        Assert.True(stage.RunnerBody.IsKinematic);
        // A loss must leave the blast undone: no bomb, bricks still held, guards still animated.
        Assert.False(rig.Patch.bomb!.ActiveSelf);
        Assert.All(rig.Bricks, b => Assert.True(b.IsKinematic));
        Assert.All(rig.Patch.policeGaurds, g => Assert.True(g.GetComponent<Animator>()!.Enabled));
        Assert.Equal(0, stage.Events.Count("Resume"));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 0)]
    public void Without_guards_or_without_bricks_the_blast_still_opens_the_wall_and_resumes_at_5(int guards, int bricks)
    {
        using var rig = WallBlastRig.Create(guards, bricks).RunToThePicker();
        rig.Win();
        rig.At(5 + After);
        Assert.Equal(5.0, rig.SinceReport(rig.Stage.Events.At("Resume")), 0.05);
        Assert.False(rig.Patch.distructableWall!.GetComponent<Collider>()!.Enabled);
        // Assert.All passes on an empty sequence, so in the row with 0 bricks the collider and the
        // resume time carry the test.
        Assert.All(rig.Bricks, b => Assert.False(b.IsKinematic));
    }

    [Fact]
    public void Guns_fly_along_their_guards_facing_not_their_own()
    {
        // A quarter turn sets each gun square to its guard, so a gun flying along its own facing
        // would score a dot product near 0.
        using var rig = WallBlastRig.Create(gunTurn: MathF.PI / 2f).RunToThePicker();
        rig.Win();
        rig.At(4 + After);
        for (var i = 0; i < rig.Patch.policeGuns.Length; i++)
        {
            var facing = rig.Patch.policeGaurds[i].Transform.Forward;
            var flight = rig.Patch.policeGuns[i].GetComponent<RigidBody>()!.Velocity;
            // Height is dropped from both vectors, so any upward throw does not count. A dot
            // product above 0.95 allows about 18 degrees between them.
            var across = Vector3.Normalize(flight with { Y = 0f });
            Assert.True(Vector3.Dot(across, Vector3.Normalize(facing with { Y = 0f })) > 0.95f, $"gun {i} flies {flight}, its guard faces {facing}");
        }
    }
}
