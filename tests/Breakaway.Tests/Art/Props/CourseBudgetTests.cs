using System.Numerics;
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Art.Props;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Xunit.Abstractions;

namespace Breakaway.Tests.Art.Props;

/// <summary>
/// What a whole course costs the window when all of it is in view: the runner, the five patches' props
/// (every variant built, the hidden ones not drawn), thirty trees of the costliest theme, scenery and the finish.
/// </summary>
public sealed class CourseBudgetTests(ITestOutputHelper output)
{
    private const int Budget = 40_000;

    [Fact]
    public void A_whole_course_in_view_stays_under_forty_thousand_triangles()
    {
        var parts = TypicalCourse();
        var total = 0;
        foreach (var (name, root) in parts)
        {
            var triangles = ArtKitBudget.Triangles(root);
            total += triangles;
            output.WriteLine($"{name,-22} {triangles,7:N0}");
        }
        output.WriteLine($"{"total",-22} {total,7:N0} of {Budget:N0}");
        Assert.True(total < Budget, $"a course draws {total:N0} triangles");
    }

    [Fact]
    public void Every_model_is_built_from_the_kits_few_shared_meshes()
    {
        var used = TypicalCourse().SelectMany(p => ArtKitBudget.Meshes(p.Root)).ToHashSet();
        used.UnionWith(ArtKitBudget.Meshes(Ragdoll.Build(null)));
        Assert.Subset(ArtKitMeshes.All.ToHashSet(), used);
        output.WriteLine($"{used.Count} different meshes: {string.Join(", ", used)}");
    }

    private static List<(string Name, SceneObject Root)> TypicalCourse()
    {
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
            ("30 trees", CostliestTrees()),
            ("12 roadside items", Group(4, s => Scenery.Rocks(null, s), s => Scenery.Crates(null, s), _ => Scenery.LampPost(null))),
        };
        return parts;
    }

    private static SceneObject Doughnut()
    {
        var holder = ArtKitParts.Node("Patch", null);
        DoughnutOfficers.Attach(holder);
        holder.FindChild(DoughnutOfficers.DoughnutName)!.SetActive(true);
        return holder;
    }

    private static SceneObject CostliestTrees() =>
        Enumerable.Range(0, 4).Select(theme => Group(30, seed => Trees.ForTheme(null, theme, seed))).MaxBy(g => ArtKitBudget.Triangles(g))!;

    /// <summary>A patch's variants: the first shown, the others hidden as the patch leaves them.</summary>
    private static SceneObject Variants(params SceneObject[] variants)
    {
        var holder = ArtKitParts.Node("Variants", null);
        for (var i = 0; i < variants.Length; i++)
        {
            variants[i].Transform.SetParent(holder.Transform, keepWorldPlacement: false);
            variants[i].SetActive(i == 0);
        }
        return holder;
    }

    private static SceneObject Group(int copies, params Func<int, SceneObject>[] makers)
    {
        var holder = ArtKitParts.Node("Group", null);
        for (var i = 0; i < copies; i++)
        {
            foreach (var make in makers) make(i + 1).Transform.SetParent(holder.Transform, keepWorldPlacement: false);
        }
        return holder;
    }
}
