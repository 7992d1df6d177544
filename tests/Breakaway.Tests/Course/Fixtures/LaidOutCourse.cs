using Breakaway.Course;

namespace Breakaway.Tests.Course.Fixtures;

public static class LaidOutCourse
{
    /// <summary>"Patch:MiniGame" for each patch of the chain, start patch first (it holds none).</summary>
    public static List<string> Of(PatchManager builder) => [.. builder.previousPatch.Select(p => $"{p.Owner.Name}:{p.currentMiniGame?.Name}")];
}
