using System.Globalization;
using System.Numerics;
using Breakaway.Art.Props;
using Breakaway.Host.Animation;
using Breakaway.Host.Objects;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Art.Figures;

/// <summary>
/// The doughnut scene: two police officers standing across the road (facing −x, the way the runner comes)
/// under "Officers", and the giant "Doughnut" beside the road, hidden until the right option. The object
/// it is built on carries the animator with <see cref="DoughnutAnimations.Controller"/>.
/// </summary>
public static class DoughnutOfficers
{
    public const int Officers = 2;
    public const string OfficersName = "Officers";
    public const string DoughnutName = "Doughnut";

    public static string OfficerPath(int index) => $"{OfficersName}/Officer{index.ToString(CultureInfo.InvariantCulture)}";

    /// <summary>Builds the scene under <paramref name="holder"/> and gives it the animator; returns the animator.</summary>
    public static Animator Attach(SceneObject holder)
    {
        var officers = Node(OfficersName, holder);
        for (var i = 0; i < Officers; i++)
        {
            var officer = Node($"Officer{i.ToString(CultureInfo.InvariantCulture)}", officers, new Vector3(5f, 0f, (i - 0.5f) * 2.2f), new Vector3(0f, -90f, 0f));
            FigureBuilder.Build(officer, FigureLooks.Officer(i));
        }
        var doughnut = Doughnut.Build(holder);
        doughnut.Transform.LocalPosition = new Vector3(2.5f, 0f, 3.6f);
        doughnut.SetActive(false);
        return holder.AddComponent(new Animator { Controller = DoughnutAnimations.Controller });
    }

    /// <summary>The officers' objects (a patch's list of policemen).</summary>
    public static SceneObject[] OfficersOf(SceneObject holder) =>
        [.. Enumerable.Range(0, Officers).Select(i => holder.FindPath(OfficerPath(i))!)];

    /// <summary>The doughnut's bitten pieces, hidden until the officers have eaten.</summary>
    public static SceneObject PiecesOf(SceneObject holder) => holder.FindPath($"{DoughnutName}/{Doughnut.Pieces}")!;
}
