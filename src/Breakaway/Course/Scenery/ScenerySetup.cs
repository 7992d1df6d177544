using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Scenes;
using Breakaway.Runner;
using Breakaway.Scenes.MainGame.Course;

namespace Breakaway.Course.Scenery;

/// <summary>
/// The roadside of the game scene: the four themes' templates in inactive holders, the parents of the copies,
/// verge spawn points on every patch, side roads across two of the middle patches, clear-view volumes round the
/// middle patches' obstacles and the finish, the town of the fifth levels, and the spawner with the behaviour that hands it the course's
/// spawn points. Built after the course, so both begin after the course builder.
/// </summary>
public static class ScenerySetup
{
    public const string Name = "Scenery";

    /// <summary>The middle patches a side road crosses, and where along them: past their obstacle, before their end.</summary>
    public static readonly IReadOnlyDictionary<string, float> Crossings = new Dictionary<string, float>
    {
        ["FenceFarm"] = 31f,
        ["BarrierRoadworks"] = 31f,
    };

    /// <summary>How far past a patch's mini-game trigger its obstacle stands, and the clear-view volume's size round it.</summary>
    public const float ObstacleAhead = 5f;
    public static readonly Vector3 ClearView = new(12f, 6f, 2f * (VergePoints.TreeNear + 2f * VergePoints.TreeDepthStep + 1.5f));

    public static TreeSpawner Build(Scene scene, SceneObject ground, PatchManager builder)
    {
        var root = scene.CreateObject(Name);
        var themes = SceneryThemes.All;
        var trees = scene.CreateObject("Trees", root);
        var items = scene.CreateObject("Items", root);

        for (var k = 0; k < builder.startPatches.Length; k++)
        {
            var start = builder.startPatches[k];
            // The zones act from the first physics step, after the start tap; the start wall is in full view
            // before it, so it gets no clear-view volume, which would make trees vanish beside it at the tap.
            Dress(scene, start, clearView: false, k < builder.startingMiniGamePatch.Length ? [builder.startingMiniGamePatch[k]] : []);
        }
        foreach (var patch in builder.allPatches) Dress(scene, patch, clearView: true, []);
        foreach (var final in builder.lastPatches) Dress(scene, final, clearView: true, []);

        var verges = root.AddComponent<CourseVerges>();
        var spawner = root.AddComponent<TreeSpawner>();
        verges.builder = builder;
        verges.spawner = spawner;
        spawner.groundColors = [.. themes.Select(t => t.Ground)];
        spawner.allTrees = [.. themes.Select(t => Holder(scene, root, $"{t.Name} trees", t.Trees))];
        spawner.allEnvItems = [.. themes.Select(t => Holder(scene, root, $"{t.Name} items", t.Items))];
        spawner.ground = ground;
        spawner.treesParent = trees;
        spawner.itemParent = items;
        spawner.newPatch = Town.Build(scene, root);
        spawner.allObjToDeactivete = [trees, items];
        return spawner;
    }

    /// <summary>Verge points first, so a side road added after them still has scenery to clear; then the patch's volumes.</summary>
    private static void Dress(Scene scene, SceneObject patch, bool clearView, SceneObject[] beside)
    {
        VergePoints.Plant(scene, patch, LengthOf(patch), beside);
        if (Crossings.TryGetValue(patch.Name, out var x)) SideRoad.Build(scene, patch, x);
        if (!clearView) return;
        if (patch.FindChild("MiniGameTrigger") is { } trigger) ClearViewVolume(scene, patch, trigger.Transform.LocalPosition.X + ObstacleAhead);
        if (patch.FindDescendant("FinishPoint") is { } finish) ClearViewVolume(scene, patch, finish.Transform.LocalPosition.X);
    }

    private static void ClearViewVolume(Scene scene, SceneObject patch, float x)
    {
        var volume = Props.Volume(scene, "ClearView", SceneObject.Untagged, patch, new Vector3(x, ClearView.Y / 2f, 0f), ClearView);
        // A look-only zone: rays that look for the ground or past the runner go through it.
        volume.Layer = Layers.IgnoreRaycast;
        volume.AddComponent<EnvItems>();
    }

    /// <summary>Up to its end point (a final patch has one though nothing follows it); a patch without one is taken as a standard length.</summary>
    private static float LengthOf(SceneObject patch) =>
        (patch.GetComponent<Patch>()?.nextPatchPoint ?? patch.FindChild(PatchFrames.EndName))?.Transform.LocalPosition.X ?? PatchFrames.Length;

    /// <summary>An inactive holder of one theme's templates, each inactive too: only copies are ever shown.</summary>
    private static SceneObject Holder(Scene scene, SceneObject root, string name, IReadOnlyList<Func<SceneObject, SceneObject>> builders)
    {
        var holder = scene.CreateObject(name, root, active: false);
        foreach (var build in builders) build(holder).SetActive(false);
        return holder;
    }
}
