/*
 * Checks the built main game scene against what the run relies on: names and tags, animator states
 * and triggers, the ground's colliders and the camera's framing. xUnit makes a new instance of the
 * class for each test case, so each gets its own freshly loaded MainGameHost, and Dispose clears
 * the static run state after it. Some tests read the scene as loaded; those that need motion call
 * TapToStart first and then advance the manual clock. The road runs along +X with Z across it and
 * Y up, and the positions and directions below depend on that.
 */
using Breakaway.Host.Objects;
using System.Numerics;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Rendering;
using Breakaway.Scenes;
using Breakaway.Scenes.MainGame;

namespace Breakaway.Tests.Scenes;

[Collection("RunEvents")]
public sealed class MainGameSceneTests : IDisposable
{
    private readonly MainGameHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_main_game_scene_is_registered_behind_the_launch_scene()
    {
        Assert.Equal("MainGame", SceneCatalog.MainGame);
        Assert.Equal(Breakaway.Scenes.Launch.LaunchScene.Name, SceneCatalog.First);
        Assert.True(game.Host.Runtime.Scenes.Contains("MainGame"));
        Assert.Equal("MainGame", game.Host.Scene.Name);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains("unknown", StringComparison.OrdinalIgnoreCase) || l.Contains("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_runner_is_a_tagged_kinematic_body_facing_down_the_road_with_his_figure_below_him()
    {
        var runner = game.Runner;
        Assert.Equal("Player", runner.Name);
        Assert.Equal("Player", runner.Tag);
        Assert.Same(runner, game.Host.Scene.FindWithTag("Player"));
        Assert.True(Vector3.Distance(Vector3.UnitX, runner.Transform.Forward) < 1e-4f);
        Assert.True(runner.GetComponent<RigidBody>()!.IsKinematic);
        Assert.NotNull(runner.GetComponent<Collider>());
        Assert.NotEqual(0, runner.Transform.ChildCount);
        // A death hides the direct children: nothing the runner needs to keep working may live there.
        foreach (var child in runner.Transform.Children) Assert.Empty(child.Owner.GetComponentsInChildren<Collider>(includeInactive: true));
    }

    [Theory]
    [InlineData("Idle")]
    [InlineData("Running")]
    [InlineData("Checking")]
    [InlineData("Jump")]
    [InlineData("Slide")]
    [InlineData("BombPlant")]
    public void Every_state_the_game_plays_on_the_runner_exists(string state)
    {
        // Play asks for the state by name and the frame lets the animator run once, so a missing
        // state shows up in CurrentStateName or as an "unknown" log line.
        game.RunnerAnimator.Play(state);
        game.Host.Frame();
        Assert.Equal(state, game.RunnerAnimator.CurrentStateName);
        Assert.DoesNotContain(game.Host.LogLines, l => l.Contains(state, StringComparison.Ordinal) && l.Contains("unknown", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData("GameStart", "Running")]
    [InlineData("Checking", "Checking")]
    [InlineData("Slide", "Slide")]
    [InlineData("BombPlant", "BombPlant")]
    public void The_runners_triggers_lead_where_the_patches_expect(string trigger, string state)
    {
        var animator = game.RunnerAnimator;
        game.TapToStart();
        game.Host.Advance(0.3f);
        // The tap has to reach Running on its own within 0.3 s, so the GameStart row sets no
        // trigger and the other rows set theirs from the run.
        if (trigger != "GameStart") animator.SetTrigger(trigger);
        game.Host.Advance(0.1f);
        Assert.Equal(state, animator.CurrentStateName);
        animator.SetBool("Grounded", false);
        Assert.False(animator.GetBool("Grounded"));
    }

    [Theory]
    [InlineData("Jump")]
    [InlineData("Slide")]
    public void A_jump_or_a_slide_ends_back_in_the_run(string state)
    {
        game.TapToStart();
        game.RunnerAnimator.Play(state);
        game.Host.Advance(1.5f);
        Assert.Equal("Running", game.RunnerAnimator.CurrentStateName);
    }

    [Fact]
    public void The_ground_under_the_road_is_tagged_and_long_enough_for_a_course()
    {
        var world = game.Host.Runtime.System<PhysicsWorld3D>();
        foreach (var x in new[] { -20f, 0f, 150f, 300f, 420f })
        {
            // The ray starts 5 above the road and ends 5 below it. The mask has every layer bit
            // set but IgnoreRaycast, so objects on that layer cannot hide the ground.
            Assert.True(world.Raycast(new Vector3(x, 5f, 2f), -Vector3.UnitY, 10f, ~(1 << Layers.IgnoreRaycast), out var hit), $"no ground at x = {x}");
            Assert.True(hit.Collider.Owner.Tag == "Ground", $"at x = {x} the ray meets {hit.Collider.Owner.Name} ({hit.Collider.Owner.Tag}, trigger {hit.Collider.IsTrigger})");
            Assert.Equal(0f, hit.Point.Y, 3);
        }
    }

    [Fact]
    public void The_main_camera_follows_the_runner_from_behind_and_above()
    {
        var camera = game.Host.Runtime.MainCamera!;
        Assert.Same(game.Camera.Owner, camera.Owner);
        Assert.Same(game.Runner.Transform, game.Camera.target);
        Assert.Same(camera.Owner, game.Manager.mainCamera);
        var fromRunner = camera.Transform.Position - game.Runner.Transform.Position;
        // The runner faces +X, so a negative X difference is behind him.
        Assert.True(fromRunner.X < -3f && fromRunner.Y > 3f, $"camera at {fromRunner} from the runner");
        Assert.Equal(fromRunner.X, game.Camera.offset.X, 3);
        Assert.True(camera.Transform.Forward.X > 0.7f && camera.Transform.Forward.Y < -0.2f);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_portrait_screen_shows_the_runner_low_and_centred_with_the_road_ahead_above_him(int width, int height)
    {
        var camera = game.Host.Runtime.MainCamera!;
        var screen = new Vector2(width, height);
        var runner = camera.WorldToScreenPoint(game.Runner.Transform.Position + new Vector3(0, 1f, 0), screen);
        Assert.InRange(runner.X / width, 0.45f, 0.55f);
        Assert.InRange(runner.Y / height, 0.6f, 0.85f);

        var ahead = camera.WorldToScreenPoint(game.Runner.Transform.Position + new Vector3(30f, 0f, 0f), screen);
        // Screen Y grows downwards: with the runner at 0.7 of the height, the point 30 ahead of
        // him must lie between 0.15 and 0.5.
        Assert.InRange(ahead.Y / height, 0.15f, runner.Y / height - 0.2f);
        var roadEdge = camera.WorldToScreenPoint(game.Runner.Transform.Position + new Vector3(8f, 0f, WorldSetup.RoadWidth / 2f), screen);
        Assert.InRange(roadEdge.X / width, 0f, 1f);
        // A point behind the camera can also project inside the screen, so the depth is checked
        // too.
        Assert.True(runner.Z > 0f && ahead.Z > 0f);
    }

    [Fact]
    public void The_camera_keeps_pace_with_the_runner()
    {
        game.TapToStart();
        game.Host.Advance(3f);
        // If the runner moves d in a step and the camera then closes 1/8 of the gap, the lag L
        // settles where L = (L + d) × 7/8, which is 7d. The 1.2 allowed below therefore covers a d
        // of up to about 0.17 per step.
        var gap = game.Camera.Transform.Position.X - game.Runner.Transform.Position.X;
        // Trailing at 1/8 per step: the lag settles near speed × step × 7 behind the offset.
        Assert.InRange(gap, CameraSetup.RunOffset.X - 1.2f, CameraSetup.RunOffset.X);
        Assert.Equal(CameraSetup.RunOffset.Y, game.Camera.Transform.Position.Y, 3);
    }
}
