/*
 * Runs CameraFollow in a scene holding just a runner and a camera, and checks where the camera
 * stands after a known number of physics steps. While the runner lives the camera follows along x
 * alone; once isdied is set it follows in all three axes with the death offset. The constructor
 * builds the scene anew for each test, and tests then change the follow's public fields before
 * stepping.
 */
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Runner;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Runner;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters because
/// CameraFollow.instance is static and another scene's camera could replace it.
/// </summary>
[Collection("RunEvents")]
public sealed class CameraFollowTests
{
    private static readonly Vector3 CameraStart = new(-5f, 7f, 1f);
    /// <summary>
    /// With the runner at x 10 the living goal is 10 - 6 = 4. The 100s on Y and Z would throw the
    /// camera far off if the living follow ever used them.
    /// </summary>
    private static readonly Vector3 Offset = new(-6f, 100f, 100f);
    private static readonly Vector3 DeathOffset = new(-3f, 4f, 2f);

    private readonly TestHost host = new();
    private CameraFollow follow = null!;
    private SceneObject runner = null!;

    public CameraFollowTests() => host.Build(scene =>
    {
        runner = scene.CreateObject("Runner");
        runner.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var camera = scene.CreateObject("Camera");
        camera.Transform.LocalPosition = CameraStart;
        follow = camera.AddComponent<CameraFollow>();
        follow.target = runner.Transform;
        follow.offset = Offset;
        follow.deathOffset = DeathOffset;
    });

    private Vector3 Camera => follow.Transform.Position;

    /// <summary>Runs exactly one physics step.</summary>
    private void Step() => host.Frame(0.02f);

    [Fact]
    public void It_starts_with_its_defaults_and_is_the_singleton()
    {
        // A component made outside a scene shows the defaults untouched by the constructor's
        // settings. Making it must not take over the singleton, which is still the scene's camera.
        var fresh = new CameraFollow();
        Assert.Equal(0.125f, fresh.smoothSpeed);
        Assert.False(fresh.isdied);
        Assert.Equal(Vector3.Zero, fresh.offset);
        Assert.Equal(Vector3.Zero, fresh.deathOffset);
        Assert.Same(follow, CameraFollow.instance);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.125f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    public void Each_step_closes_the_clamped_share_of_the_gap_along_x_only(float smoothSpeed, float share)
    {
        follow.smoothSpeed = smoothSpeed;
        Step();
        // From x -5 to the goal at 4 the gap is 9, so a share of 0.125 ends at -3.875. A
        // smoothSpeed of 2 is held to 1 and lands on 4 without overshooting, and -0.5 is held to 0
        // and leaves the camera at -5.
        var goal = 10f + Offset.X;
        Assert.Equal(CameraStart.X + (goal - CameraStart.X) * share, Camera.X, 4);
        Assert.Equal(CameraStart.Y, Camera.Y);
        Assert.Equal(CameraStart.Z, Camera.Z);
    }

    [Fact]
    public void The_follow_runs_in_physics_steps_not_frames()
    {
        follow.smoothSpeed = 1f;
        // Half a physics step of time passes, so nothing moves yet. The next half completes the
        // 0.02 seconds and the camera goes all the way to 4 at once.
        host.Frame(0.01f);
        Assert.Equal(CameraStart, Camera);
        host.Frame(0.01f);
        Assert.Equal(4f, Camera.X, 4);
    }

    [Fact]
    public void A_jump_or_a_sideways_push_of_the_living_runner_does_not_move_the_camera()
    {
        follow.smoothSpeed = 1f;
        Step();
        runner.Transform.Position = new Vector3(10f, 3f, -2.5f);
        // With the full share in force, any follow in Y or Z would show after this single step.
        Step();
        Assert.Equal(new Vector3(4f, CameraStart.Y, CameraStart.Z), Camera);
    }

    [Fact]
    public void After_a_death_it_glides_to_the_new_target_in_every_axis()
    {
        var ragdoll = host.Scene.CreateObject("Ragdoll");
        ragdoll.Transform.Position = new Vector3(20f, 1f, -3f);
        follow.SetTarget(ragdoll.Transform);
        follow.isdied = true;
        // The goal is (17, 5, -1). From (-5, 7, 1) the default share of an eighth takes the first
        // step to (-2.25, 6.75, 0.75).
        var goal = ragdoll.Transform.Position + DeathOffset;

        Step();
        Assert.True(Vector3.Distance(CameraStart + (goal - CameraStart) * 0.125f, Camera) < 1e-4f);
        host.Advance(3f);
        Assert.True(Vector3.Distance(goal, Camera) < 0.01f, $"camera at {Camera}, goal {goal}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_target_or_a_destroyed_one_freezes_the_camera_where_it_stands(bool died)
    {
        follow.isdied = died;
        Step();
        // One step at the default share leaves the camera well short of its goal, so it would
        // visibly move on if it still followed anything.
        var stoodAt = Camera;
        follow.SetTarget(null);
        host.Advance(1f);
        Assert.Equal(stoodAt, Camera);

        // The runner is made the target again and destroyed before any step runs, so the camera
        // holds a reference to a dead object instead of null.
        follow.SetTarget(runner.Transform);
        runner.Destroy();
        host.Advance(1f);
        Assert.Equal(stoodAt, Camera);
    }
}
