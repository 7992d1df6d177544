using Breakaway.Flow;
using Breakaway.Host.Objects;

namespace Breakaway.Course;

/// <summary>
/// A plain patch kind for obstacles that have no action of their own yet: a win clears the obstacle out of
/// the way, and either way the run goes on, so a loss leaves the runner to meet the obstacle.
/// </summary>
public sealed class ResumingPatch : Patch
{
    public SceneObject[] obstacles = [];

    public override void OnSuccess()
    {
        base.OnSuccess();
        foreach (var obstacle in obstacles) obstacle.SetActive(false);
        MainGameManager.OnGameResume?.Invoke();
    }

    public override void OnFail()
    {
        base.OnFail();
        MainGameManager.OnGameResume?.Invoke();
    }
}
