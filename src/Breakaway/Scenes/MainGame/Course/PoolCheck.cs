using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.Loop;

namespace Breakaway.Scenes.MainGame.Course;

/// <summary>
/// Whether the game scene's middle pool can follow a course plan, asked before a launch plays any level: a plan
/// it cannot follow would otherwise stop the first level's build with the run standing still.
/// </summary>
public static class PoolCheck
{
    public static string? Problem(CoursePlan plan)
    {
        var runtime = new Runtime(new RuntimeSettings { Seed = 1 });
        SceneCatalog.Register(runtime.Scenes);
        runtime.LoadScene(SceneCatalog.MainGame);
        var builder = PatchManager.instance ?? throw new InvalidOperationException("The game scene has no course builder.");
        var problem = plan.Problem([.. builder.allPatches.Select(p => p.GetComponent<Patch>()!)]);
        GameStatics.Reset();
        return problem;
    }
}
