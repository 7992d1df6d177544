using Breakaway.Host.Objects;

namespace Breakaway.Course.Scenery;

/// <summary>
/// Gives the spawner the spawn points of the course as it was laid: it begins after the course builder and
/// before the spawner, and hands over the verge points of the patches on the course, in course order.
/// </summary>
public sealed class CourseVerges : Behaviour
{
    public PatchManager? builder;
    public TreeSpawner? spawner;

    protected override void OnBegin()
    {
        var course = builder ?? throw new InvalidOperationException("The course verges have no course builder.");
        var target = spawner ?? throw new InvalidOperationException("The course verges have no spawner to fill.");
        List<SceneObject> patches = [.. course.previousPatch.Select(p => p.Owner), .. course.lastPatches.Where(p => p.ActiveSelf)];
        target.treeSpawnPoints = [.. patches.SelectMany(p => VergePoints.Of(p, VergePoints.TreeSpots))];
        target.itemsSpawnPoints = [.. patches.SelectMany(p => VergePoints.Of(p, VergePoints.ItemSpots))];
    }
}
