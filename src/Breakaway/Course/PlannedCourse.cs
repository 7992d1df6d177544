using Breakaway.Host.Loop;

namespace Breakaway.Course;

/// <summary>
/// Where the course builder finds a <see cref="CoursePlan"/> to follow. Kept by the runtime, not the scene,
/// so every level of the run is laid out by it; with no plan the course is drawn as usual.
/// </summary>
public sealed class PlannedCourse : RuntimeSystem
{
    public override int Order => 0;

    public CoursePlan? Plan { get; set; }
}
