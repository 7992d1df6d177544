using Breakaway.Course;

namespace Breakaway.Tests.Course.Patches;

/// <summary>A patch that keeps the base actions and writes down each report its mini-game makes.</summary>
public sealed class RecordingPatch : Patch
{
    public List<string> Reports = [];

    public override void OnSuccess()
    {
        base.OnSuccess();
        Reports.Add("Success");
    }

    public override void OnFail()
    {
        base.OnFail();
        Reports.Add("Fail");
    }
}
