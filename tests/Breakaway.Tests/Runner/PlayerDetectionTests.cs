/*
 * Checks what the runner's detection does on contacts that do not kill him, and the fire and
 * grounded state it controls. Tests put a tagged volume or solid on the road, start the run with a
 * tap and advance until the contact has had its effect. The last two call the detection directly,
 * with no obstacle on the road.
 */
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Runner;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Runner;

[Collection("RunEvents")]
public class PlayerDetectionTests
{
    [Fact]
    public void A_coin_volume_only_switches_itself_off()
    {
        BoxCollider coins = null!;
        using var stage = RunStage.Create((scene, _) =>
            coins = CourseParts.Volume(scene, "Coins", Tags.EarnCoins, new Vector3(0, 1, 3), new Vector3(2, 2, 1)).GetComponent<BoxCollider>()!);
        stage.Tap();

        // Only the collider goes off and the object stays active. The run goes on as before: no
        // event but Start, the same speed, and no coins added by the volume itself.
        stage.Host.AdvanceUntil(() => !coins.Enabled, 3f, "the coin volume");
        stage.Host.Advance(0.5f);

        Assert.True(coins.Owner.ActiveSelf);
        Assert.DoesNotContain(stage.Events.Events, e => e.Name != "Start");
        Assert.Equal(stage.Manager.startingPlayerSpeed, stage.Manager.speed);
        Assert.Equal(0, stage.Hud.levelCoins);
    }

    [Fact]
    public void A_wall_remover_takes_its_wall_away_before_the_runner_meets_it()
    {
        DisableWall remover = null!;
        using var stage = RunStage.Create((scene, _) =>
        {
            var wall = CourseParts.Solid(scene, "Wall", Tags.BrickWall, new Vector3(0, 1, 6), new Vector3(6, 2, 0.5f));
            // The remover covers z 2.5 to 3.5 and the wall begins at 5.75, so the runner reaches
            // the remover first. Waiting until he is past 9 proves that he went through the wall's
            // place alive.
            remover = CourseParts.Volume(scene, "Remover", Tags.WallDisable, new Vector3(0, 1, 3), new Vector3(6, 2, 1)).AddComponent<DisableWall>();
            remover.wall = wall;
        });
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Runner.Transform.Position.Z > 9f, 5f, "the runner to pass the wall's place");

        Assert.False(remover.wall!.ActiveSelf);
        Assert.False(stage.Detection.isDead);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Touching_the_ground_grounds_the_runner_again(bool ground, bool grounded)
    {
        using var stage = RunStage.Create((scene, _) =>
        {
            // The slab is 1 thick and centred at -0.45, so its top is at 0.05, just above the zero
            // level, which makes sure the runner touches it.
            if (ground) CourseParts.Solid(scene, "Road", Tags.Ground, new Vector3(0, -0.45f, 0), new Vector3(10, 1, 100));
        });
        // Cleared by hand so that a true at the end can only come from touching the road; without
        // a road it has to stay false.
        stage.Detection.isGrounded = false;
        stage.Tap();

        stage.Host.Advance(0.5f);

        Assert.Equal(grounded, stage.Detection.isGrounded);
    }

    [Fact]
    public void The_runner_fire_burns_for_four_seconds_of_game_time()
    {
        using var stage = RunStage.Create();
        stage.Host.Frame();

        stage.Detection.ActiveFire(true);
        Assert.All(stage.Detection.fireOnPlayer, f => Assert.True(f.ActiveSelf));
        // Six seconds is longer than the fire burns, yet it is still lit, because time before the
        // run starts does not count.
        stage.Host.Advance(6f);
        Assert.All(stage.Detection.fireOnPlayer, f => Assert.True(f.ActiveSelf));

        stage.Manager.TapToEscape();
        // Together 3.9 and 0.2 seconds bracket the four: still burning just before, out just
        // after.
        stage.Host.Advance(3.9f);
        Assert.All(stage.Detection.fireOnPlayer, f => Assert.True(f.ActiveSelf));
        stage.Host.Advance(0.2f);
        Assert.All(stage.Detection.fireOnPlayer, f => Assert.False(f.ActiveSelf));
    }

    [Fact]
    public void The_grounded_flag_of_the_runner_animation_can_be_cleared()
    {
        using var stage = RunStage.Create();
        stage.Host.Frame();

        // The animator is read with no frame in between, so the flag has to be cleared within the
        // call itself.
        stage.Detection.WaitForIsGrounded();

        Assert.False(stage.RunnerAnimator.GetBool("Grounded"));
    }
}
