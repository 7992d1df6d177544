/*
 * Runs the real warm-up steps: preparing methods ahead of their first call, doing start-up work on
 * a thread, and exercising the physics hooks.
 */
using Breakaway.Host.Loop;
using Breakaway.Host.Physics3D;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Host.Services;

/// <summary>The start-up warm-up: it must get through whole assemblies and survive failing work.</summary>
public sealed class CodeWarmupTests
{
    [Fact]
    public void Preparing_the_runtime_and_the_game_skips_what_cannot_be_prepared_and_compiles_the_rest()
    {
        var prepared = CodeWarmup.Prepare([typeof(Runtime).Assembly, typeof(Breakaway.Scenes.SceneCatalog).Assembly]);
        // A low floor instead of an exact count lets the code grow or shrink, yet still catches a
        // scan that gives up early.
        Assert.True(prepared > 1000, $"only {prepared} methods were prepared");
    }

    [Fact]
    public void Failing_work_does_not_stop_the_warm_up_thread()
    {
        var ran = false;
        var thread = CodeWarmup.Start([], () => throw new InvalidOperationException("no art"), () => ran = true);
        // The time limit turns a hang into a failure, and joining first ensures that the flag is
        // read only after the work has ended.
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)));
        Assert.True(ran);
    }

    [Fact]
    public void The_physics_exercise_reaches_the_zone_and_contact_hooks()
    {
        Assert.True(PhysicsWarmup.Run() >= 2);
    }
}
