using Breakaway.Course;
using Breakaway.Flow;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>A patch kind of the simplest sort: a win runs on, a loss ends the run; it logs its own step.</summary>
public sealed class TestPatch : Patch
{
    public override void OnSuccess()
    {
        base.OnSuccess();
        Log.Write($"{Owner.Name} success action");
        MainGameManager.OnGameResume?.Invoke();
    }

    public override void OnFail()
    {
        base.OnFail();
        MainGameManager.OnGameOver?.Invoke();
    }
}
