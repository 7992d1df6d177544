/*
 * Adds up the triangles of a course and checks that its models use only the kit's shared meshes.
 * TypicalCourse builds the fixed parts, with Group, Variants and Doughnut arranging each patch as
 * it would be seen. CostliestRoadside instead starts the real game for several seeds and themes
 * and keeps the largest roadside it finds. The budget test sums both, while the mesh test takes
 * the fixed parts and runs each scenery builder itself.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Course.Scenery;
using Breakaway.Flow;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.Scenes;
using Xunit.Abstractions;

namespace Breakaway.Tests.Art.Props;

/// <summary>
/// What a whole course costs the window when all of it is in view: the runner, the five patches' props
/// (every variant built, the hidden ones not drawn), the finish, and the roadside of the real game scene at its
/// costliest: every spawn point of the course filled with the dearest template of the dearest theme, or the town.
/// </summary>
[Collection("RunEvents")]
public sealed class CourseBudgetTests(ITestOutputHelper output)
{
    /// <summary>
    /// An exclusive limit: a course of exactly this many triangles fails.
    /// </summary>
    private const int Budget = 40_000;

    [Fact]
    public void A_whole_course_in_view_stays_under_forty_thousand_triangles()
    {
        // The roadside is appended as one more named row, so it is printed and summed like the
        // other parts.
        var parts = TypicalCourse().Select(p => (p.Name, Triangles: ArtKitBudget.Triangles(p.Root))).Append(CostliestRoadside());
        var total = 0;
        foreach (var (name, triangles) in parts)
        {
            total += triangles;
            output.WriteLine($"{name,-28} {triangles,7:N0}");
        }
        output.WriteLine($"{"total",-28} {total,7:N0} of {Budget:N0}");
        Assert.True(total < Budget, $"a course draws {total:N0} triangles");
    }

    [Fact]
    public void Every_model_is_built_from_the_kits_few_shared_meshes()
    {
        var used = TypicalCourse().SelectMany(p => ArtKitBudget.Meshes(p.Root)).ToHashSet();
        // The ragdoll is not part of the course list, so its meshes are added here.
        used.UnionWith(ArtKitBudget.Meshes(Ragdoll.Build(null)));
        var roadside = ArtKitParts.Node("Roadside", null);
        foreach (var theme in SceneryThemes.All)
        {
            // The builders attach their models to the one holder, so a single pass below collects
            // the meshes of the whole set.
            foreach (var build in theme.Trees.Concat(theme.Items)) build(roadside);
        }
        used.UnionWith(ArtKitBudget.Meshes(roadside));
        // The first argument is the allowed superset. A mesh made outside ArtKitMeshes.All fails
        // the test even if it has few triangles.
        Assert.Subset(ArtKitMeshes.All.ToHashSet(), used);
        output.WriteLine($"{used.Count} different meshes: {string.Join(", ", used)}");
    }

    private static List<(string Name, SceneObject Root)> TypicalCourse()
    {
        // Names label the printed rows. Fences, barriers and cars go through Variants because a
        // patch shows one of them at a time, whereas the pieces inside a Group are seen together.
        var parts = new List<(string, SceneObject)>
        {
            ("runner", RunnerFigure.Standalone(null)),
            ("ground", GroundPlane.Build(null, new Vector2(160f, 500f))),
            ("road x5", Group(5, _ => RoadSegment.Build(null))),
            ("wall patch", Group(1, _ => BrickWall.Build(null), _ => GuardFigure.Build(null), _ => GuardFigure.Build(null), _ => Bomb.Build(null))),
            ("fence patch", Variants(Fences.Wooden(null), Fences.ChainLink(null))),
            ("slide patch", Variants(SlideBarriers.BoomGate(null), SlideBarriers.LowPipe(null))),
            ("guard patch", Group(1, _ => GuardFigure.Build(null), _ => LaneMarkers.Build(null), _ => Bullet.Build(null))),
            ("car patch", Variants([.. Palette.CarBodies.Select(c => Cars.Build(null, c))])),
            ("doughnut patch", Doughnut()),
            ("finish", FinishGate.Build(null)),
        };
        return parts;
    }

    /// <summary>The real scene's roadside for a few courses: the spots it laid, each with its theme's dearest template; or the fifth level's town.</summary>
    private static (string Name, int Triangles) CostliestRoadside()
    {
        // Starts at zero, so the first roadside with any triangles replaces it.
        var worst = ("", 0);
        for (var seed = 1; seed <= 4; seed++)
        {
            for (var theme = 0; theme < SceneryThemes.All.Count; theme++)
            {
                // Stores the level index through the host callback, so that the game comes up in
                // the wanted theme. The game is disposed at the end of each pass, before the next
                // one starts.
                using var game = new MainGameHost(seed, host => host.Runtime.Prefs.SetInt(StoredKeys.LevelNoIndex, theme));
                var spawner = game.Host.Scene.FindAll<TreeSpawner>().Single();
                // Assumes the dearest template at each point: 10 points with templates of 80 and
                // 120 triangles count as 1,200, whatever was actually planted.
                var trees = spawner.treeSpawnPoints.Length * Dearest(spawner.allTrees[theme]);
                var items = spawner.itemsSpawnPoints.Length * Dearest(spawner.allEnvItems[theme]);
                if (trees + items > worst.Item2)
                    worst = ($"{spawner.treeSpawnPoints.Length} trees, {spawner.itemsSpawnPoints.Length} items ({SceneryThemes.All[theme].Name})", trees + items);
                // The town competes with the trees and items instead of being added to them.
                // Inactive objects are counted, so it has its full cost even while hidden.
                var town = ArtKitBudget.Triangles(spawner.newPatch!, includeInactive: true);
                if (town > worst.Item2) worst = ("the town", town);
            }
        }
        return worst;
    }

    /// <summary>
    /// Hidden templates are counted too. Max throws if the holder has no children, so an empty
    /// theme fails loudly instead of costing nothing.
    /// </summary>
    private static int Dearest(SceneObject holder) =>
        holder.Transform.Children.Max(template => ArtKitBudget.Triangles(template.Owner, includeInactive: true));

    private static SceneObject Doughnut()
    {
        var holder = ArtKitParts.Node("Patch", null);
        DoughnutOfficers.Attach(holder);
        // Attach leaves the doughnut hidden, so it is switched on to be counted. The hidden pieces
        // stay off.
        holder.FindChild(DoughnutOfficers.DoughnutName)!.SetActive(true);
        return holder;
    }

    /// <summary>A patch's variants: the first shown, the others hidden as the patch leaves them.</summary>
    private static SceneObject Variants(params SceneObject[] variants)
    {
        var holder = ArtKitParts.Node("Variants", null);
        for (var i = 0; i < variants.Length; i++)
        {
            variants[i].Transform.SetParent(holder.Transform, keepWorldPlacement: false);
            // Only the first variant stays active, so with several cars only the first adds to the
            // budget. A dearer variant should therefore be listed first if the worst case is
            // wanted.
            variants[i].SetActive(i == 0);
        }
        return holder;
    }

    private static SceneObject Group(int copies, params Func<int, SceneObject>[] makers)
    {
        var holder = ArtKitParts.Node("Group", null);
        for (var i = 0; i < copies; i++)
        {
            // Each maker runs once per copy and receives a number from 1, which the present
            // callers ignore. Copies are not spread along the road, as only their triangles are of
            // interest.
            foreach (var make in makers) make(i + 1).Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        }
        return holder;
    }
}
