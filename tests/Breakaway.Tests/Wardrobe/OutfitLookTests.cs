/*
 * For each outfit id, one figure is built in the jumpsuit and redressed while another is built in
 * the outfit directly, and the two are compared by their rendered parts. The redressed figure must
 * also keep its torso object.
 */
using Breakaway.Art;
using Breakaway.Art.Figures;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;
using Breakaway.Wardrobe;

namespace Breakaway.Tests.Wardrobe;

/// <summary>Every outfit on the prisoner's rig: dressed in place it matches one built fresh, and none costs the window much more than the jumpsuit.</summary>
public sealed class OutfitLookTests
{
    public static TheoryData<int> Ids => [.. Outfits.All.Select(o => o.Id)];

    /// <summary>
    /// Each renderer becomes its parent's name, its own name and its colour. Sorting makes the
    /// comparison ignore child order but still notice a missing or doubled part.
    /// </summary>
    private static List<string> Shapes(SceneObject root) =>
        [.. root.GetComponentsInChildren<MeshRenderer>().Select(r => $"{r.Owner.Transform.Parent!.Owner.Name}/{r.Owner.Name} {r.Colour}").Order()];

    [Theory]
    [MemberData(nameof(Ids))]
    public void Redressing_the_jumpsuit_in_an_outfit_keeps_the_joints_and_matches_the_outfit_built_fresh(int id)
    {
        var outfit = Outfits.ById(id)!;
        var host = new TestHost();
        SceneObject worn = null!, fresh = null!;
        host.Build(scene =>
        {
            worn = RunnerFigure.Standalone(scene.CreateObject("Worn"), look: Outfits.Jumpsuit.Look);
            fresh = RunnerFigure.Standalone(scene.CreateObject("Fresh"), look: outfit.Look);
        });
        // Taken before redressing, so the later identity check can tell a kept joint from a
        // rebuilt one of the same name.
        var torso = worn.FindDescendant(Rig.Torso);

        FigureBuilder.Redress(worn.FindChild(Rig.Root)!, outfit.Look);
        host.Frame();

        Assert.Same(torso, worn.FindDescendant(Rig.Torso));
        Assert.Equal(Shapes(fresh), Shapes(worn));
        var plain = ArtKitBudget.Triangles(RunnerFigure.Build(null));
        // The bounds use integer division: a plain figure of 1000 triangles would allow 500 to
        // 1500.
        Assert.InRange(ArtKitBudget.Triangles(fresh), plain / 2, plain * 3 / 2);
    }
}
