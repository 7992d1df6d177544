/*
 * Sends the runner into each kind of obstacle through real physics contacts and checks what his
 * death sets off: the ragdoll and its throw, the camera's new target, the runner's own state and
 * the game over three seconds later. A test builds its obstacles inside RunStage.Create, taps to
 * start the run, and advances until a death or a ragdoll shows. Wire, walls and sliding obstacles
 * hide the runner but leave his object active, while a bullet switches it off.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Tests.Course.Fixtures;

namespace Breakaway.Tests.Runner;

/// <summary>The runner's deaths, found by the physics engine while the run manager moves him kinematically.</summary>
[Collection("RunEvents")]
public class ContactRulesTests
{
    /// <summary>
    /// The wire is a volume and the other kinds are solid, so deaths are found both by entering and
    /// by colliding. All span 6 across the road and rest on the ground: the heights 1 and 2 are
    /// centred at 0.5 and 1.
    /// </summary>
    private static SceneObject Obstacle(Scene scene, string tag, float z) => tag == Tags.BarbedWire
        ? CourseParts.Volume(scene, tag, tag, new Vector3(0, 0.5f, z), new Vector3(6, 1, 0.3f))
        : CourseParts.Solid(scene, tag, tag, new Vector3(0, 1, z), new Vector3(6, 2, 0.5f));

    /// <summary>
    /// A sliding obstacle logs the same line as the wire, so the expected text cannot be built from
    /// the tag.
    /// </summary>
    [Theory]
    [InlineData(Tags.BarbedWire, "collided with BarbedWire")]
    [InlineData(Tags.BrickWall, "Collide with BrickWall")]
    [InlineData(Tags.SlidingObstacle, "collided with BarbedWire")]
    public void A_death_happens_once_and_fails_the_run_three_seconds_later(string tag, string line)
    {
        // A second obstacle of the same kind one second further on must not kill him again.
        using var stage = RunStage.Create((scene, _) =>
        {
            Obstacle(scene, tag, 5f);
            Obstacle(scene, tag, 10f);
        });
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Detection.isDead, 5f, "the death");
        var diedAt = stage.Host.Time.Elapsed;
        var ragdoll = Assert.Single(stage.Ragdolls);
        // The camera follows the ragdoll's first child, not its root.
        Assert.Same(ragdoll.Transform.GetChild(0), stage.Camera.target);
        Assert.True(stage.Camera.isdied);
        // The runner is hidden by switching off his children; his own object stays active and can
        // still meet other things.
        Assert.All(stage.Runner.Transform.Children, c => Assert.False(c.Owner.ActiveSelf));
        Assert.True(stage.Runner.ActiveSelf);
        Assert.Equal(1, stage.Host.LogCount(line));

        stage.Host.Advance(2.9f);
        Assert.Equal(0, stage.Events.Count("Over"));
        stage.Host.AdvanceUntil(() => stage.Events.Count("Over") == 1, 1f, "the game over");
        // The game over may come up to one frame at 60 a second after the three seconds, and the
        // 1e-4 below allows for rounding.
        Assert.InRange(stage.Events.At("Over") - diedAt, 3.0 - 1e-4, 3.0 + 1.0 / 60);
        stage.Host.Advance(3f);

        Assert.Single(stage.Ragdolls);
        Assert.Equal(1, stage.Events.Count("Over"));
        Assert.Equal(1, stage.Host.LogCount(line));
    }

    [Fact]
    public void A_brick_wall_drops_the_ragdoll_beside_the_runner_thrown_back_from_where_they_touched()
    {
        // The runner does not move. The wall is 1 deep and centred at z 50.8, so its near face at
        // 50.3 is already close enough to his centre at 50 to touch his collider.
        using var stage = RunStage.Create((scene, _) => CourseParts.Solid(scene, "Wall", Tags.BrickWall, new Vector3(10, 0, 50.8f), new Vector3(6, 2, 1)),
            runnerAt: new Vector3(10, 0, 50), speed: 0f);
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Ragdolls.Count == 1, 1f, "the wall death");

        var ragdoll = stage.Ragdolls[0];
        // The ragdoll lands 2 to the runner's right and 2 behind him: (10 + 2, 0, 50 - 2).
        Assert.Equal(new Vector3(12, 0, 48), ragdoll.Transform.Position);
        Assert.Equal(stage.Runner.Transform.Rotation, ragdoll.Transform.Rotation);
        // An impulse of 130 on a 10 kg ragdoll, level with the ground, from the wall's near face towards the runner.
        var velocity = ragdoll.GetComponent<RigidBody>()!.Velocity with { Y = 0f };
        // Speed is impulse over mass, so 130 / 10 gives 13.
        Assert.Equal(2f * RagdollThrow.FirstObstacleReach / 10f, velocity.Length(), 2);
        Assert.True(velocity.Z < 0f, $"thrown {velocity}, not back from the wall");
        Assert.False(stage.Runner.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(stage.RunnerBody.IsKinematic);
    }

    [Fact]
    public void On_a_course_along_x_the_wall_drops_the_ragdoll_back_on_the_runners_side_of_it_not_past_it()
    {
        using var stage = RunStage.Create((scene, s) =>
        {
            // Facing along x, the runner has the wall's near face at 10.8 - 0.5 = 10.3, the same
            // 0.3 ahead of him as in the test along z.
            s.Runner.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            CourseParts.Solid(scene, "Wall", Tags.BrickWall, new Vector3(10.8f, 0, 50), new Vector3(1, 2, 6));
        }, runnerAt: new Vector3(10, 0, 50), speed: 0f);
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Ragdolls.Count == 1, 1f, "the wall death");

        var at = stage.Ragdolls[0].Transform.Position;
        // The offset of 2 right and 2 back turns with the runner: back is now -x, giving 10 - 2 =
        // 8, and right is -z, giving 50 - 2 = 48. An offset fixed in world axes would put the
        // ragdoll at x 12, beyond the wall.
        Assert.Equal(8f, at.X, 3);
        Assert.Equal(48f, at.Z, 3);
        Assert.True(stage.Ragdolls[0].GetComponent<RigidBody>()!.Velocity.X < 0f, "the ragdoll is not thrown back from the wall");
    }

    /// <summary>The ragdoll's flat launch velocity when the runner, standing <paramref name="along"/> metres down the road, meets the obstacle.</summary>
    private static Vector3 LaunchAt(string tag, float along)
    {
        // Everything is placed relative to the runner's start, so two calls differ only in how far
        // down the road the death happens. For a bullet he stands still and it covers the 4 units
        // at 20 a second; otherwise he runs at 5 into an obstacle 2 ahead.
        using var stage = RunStage.Create((scene, _) =>
        {
            if (tag != Tags.EnemyBullet)
            {
                Obstacle(scene, tag, along + 2f);
                return;
            }
            var bullet = CourseParts.Solid(scene, "Bullet", tag, new Vector3(0, 1, along + 4f), new Vector3(0.2f));
            var body = bullet.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Mass = 0.05f;
            body.Velocity = new Vector3(0, 0, -20);
        }, runnerAt: new Vector3(0, 0, along), speed: tag == Tags.EnemyBullet ? 0f : 5f);
        stage.Tap();
        stage.Host.AdvanceUntil(() => stage.Ragdolls.Count == 1, 3f, "the death");
        var velocity = stage.Ragdolls[0].GetComponent<RigidBody>()!.Velocity;
        return velocity with { Y = 0f };
    }

    [Theory]
    [InlineData(Tags.BrickWall)]
    [InlineData(Tags.SlidingObstacle)]
    [InlineData(Tags.EnemyBullet)]
    public void A_death_at_the_last_obstacle_of_a_course_throws_the_ragdoll_back_as_hard_as_one_at_the_first(string tag)
    {
        // A throw worked out from world positions, not from the contact relative to the runner,
        // would differ greatly between 5 and 140 along the road.
        var first = LaunchAt(tag, 5f);
        var last = LaunchAt(tag, 140f);

        Assert.Equal(first.X, last.X, 2);
        Assert.Equal(first.Z, last.Z, 2);
        Assert.True(last.Z < 0f, $"not thrown back from the obstacle: {last}");
    }

    [Fact]
    public void A_wire_throws_the_ragdoll_straight_up_from_where_the_runner_stood()
    {
        using var stage = RunStage.Create((scene, _) => Obstacle(scene, Tags.BarbedWire, 5f));
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Ragdolls.Count == 1, 5f, "the wire death");

        var ragdoll = stage.Ragdolls[0];
        // Unlike a wall, the wire leaves the ragdoll at the runner's own place along the road.
        Assert.Equal(stage.Runner.Transform.Position.Z, ragdoll.Transform.Position.Z, 3);
        var velocity = ragdoll.GetComponent<RigidBody>()!.Velocity;
        // An impulse of 50 on 10 kg gives 5 upwards. It must be read as soon as the ragdoll
        // appears, since even 0.02 seconds of gravity would take off about 0.2 and fail the two
        // decimals.
        Assert.Equal(50f / 10f, velocity.Y, 2);
        Assert.Equal(0f, velocity.Z, 2);
        // The wire leaves the runner's collider on, where a brick wall switches it off, so he can
        // still be hit afterwards.
        Assert.True(stage.Runner.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void A_bullet_takes_the_runner_out_altogether_and_the_run_still_fails_three_seconds_later()
    {
        using var stage = RunStage.Create((scene, _) =>
        {
            var bullet = CourseParts.Solid(scene, "Bullet", Tags.EnemyBullet, new Vector3(0, 1, 6), new Vector3(0.2f));
            var body = bullet.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Mass = 0.05f;
            body.Velocity = new Vector3(0, 0, -20);
        }, speed: 0f);
        stage.Tap();

        stage.Host.AdvanceUntil(() => stage.Detection.isDead, 2f, "the shot");
        var diedAt = stage.Host.Time.Elapsed;

        // The runner's object is off from here on, so the three-second countdown to the game over
        // must not depend on it being active.
        Assert.False(stage.Runner.ActiveSelf);
        Assert.Single(stage.Ragdolls);
        Assert.True(stage.Camera.isdied);
        stage.Host.AdvanceUntil(() => stage.Events.Count("Over") == 1, 4f, "the game over");
        Assert.InRange(stage.Events.At("Over") - diedAt, 3.0 - 1e-4, 3.0 + 1.0 / 60);
    }

    [Fact]
    public void After_a_wire_death_a_bullet_still_kills_the_hidden_runner_again()
    {
        using var stage = RunStage.Create((scene, _) =>
        {
            Obstacle(scene, Tags.BarbedWire, 3f);
            // This bullet has no body and hangs still, so the second death needs the hidden runner
            // to keep moving from the wire at 3 to the bullet at 8.
            CourseParts.Solid(scene, "Bullet", Tags.EnemyBullet, new Vector3(0, 1, 8), new Vector3(0.3f));
        });
        stage.Tap();

        // The wire has already set isDead, so the wait is for the runner's object to go off, which
        // only the bullet does.
        stage.Host.AdvanceUntil(() => !stage.Runner.ActiveSelf, 5f, "the shot after the wire");
        stage.Host.Advance(4f);

        Assert.Equal(2, stage.Ragdolls.Count);
        // The first failure's dialog freezes time, so the second death's game over never comes.
        Assert.Equal(1, stage.Events.Count("Over"));
        Assert.Equal(0f, stage.Host.Time.TimeScale);
    }
}
