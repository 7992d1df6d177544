using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.Physics3D;
using Breakaway.Scenes;

namespace Breakaway.Benchmarks.Course;

/// <summary>The game scene loaded afresh for a course benchmark's invocation, seeded alike each time.</summary>
internal static class FreshGameScene
{
    /// <summary>
    /// Frees the last runtime's physics world and clears the game's statics first: the run events and
    /// instances are static, so the last scene's manager and HUD must not hear this one's start.
    /// </summary>
    public static Runtime Load(Runtime? last)
    {
        last?.FindSystem<PhysicsWorld3D>()?.Dispose();
        GameStatics.Reset();
        var runtime = new Runtime(new RuntimeSettings { Seed = 11 });
        SceneCatalog.Register(runtime.Scenes);
        runtime.LoadScene(SceneCatalog.MainGame);
        return runtime;
    }
}
