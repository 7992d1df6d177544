using Breakaway.Course;
using Breakaway.Flow;

namespace Breakaway.Tests.Course.Fixtures;

/// <summary>A patch kind of the simplest sort: either way the run goes on, as at a fence; it logs its own step.</summary>
public sealed class TestPatch : Patch
{
    public override void OnSuccess()
    {
        base.OnSuccess();
        Log.Write($"{Owner.Name} success action at progress {MainGameManager.instance?.levelProgressAmount}");
        MainGameManager.OnGameResume?.Invoke();
    }

    public override void OnFail()
    {
        base.OnFail();
        MainGameManager.OnGameResume?.Invoke();
    }
}
