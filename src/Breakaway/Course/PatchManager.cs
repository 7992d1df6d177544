using System.Diagnostics.CodeAnalysis;
using Breakaway.Flow;
using Breakaway.Host.Objects;

namespace Breakaway.Course;

/// <summary>
/// Lays out the level's course once, when the scene loads: a start patch, up to three middle patches drawn
/// from the pool and chained end to end, and a final patch. Start and final patch follow the stored
/// progress; each middle patch is given a mini-game no other patch of the course holds, where it can be.
/// A <see cref="PlannedCourse"/> plan, when the runtime holds one, names the middle patches and their mini-games instead.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton is the way other behaviours reach the builder.")]
public sealed class PatchManager : Behaviour
{
    private const int MiddlePatches = 3;

    public static PatchManager? instance;

    public SceneObject[] startPatches = [];
    public SceneObject[] lastPatches = [];
    public SceneObject[] allPatches = [];
    public List<Patch> previousPatch = [];
    public SceneObject[] startingMiniGamePatch = [];
    public SceneObject[] PoliceSceneMiniGamePatch = [];

    private int maxPatchCount;
    private int levelNo;
    private int randomStartEndPatchValue;

    protected override void OnCreate() => instance = this;

    protected override void OnBegin()
    {
        var prefs = Runtime.Prefs;
        levelNo = prefs.GetInt(StoredKeys.LevelNoIndex);
        if (!prefs.HasKey(StoredKeys.StartEndPatchValue)) prefs.SetInt(StoredKeys.StartEndPatchValue, 0);
        // One past the last start patch is where the cycle turns; any other value outside them is a changed file.
        if (prefs.GetInt(StoredKeys.StartEndPatchValue) == startPatches.Length) prefs.SetInt(StoredKeys.StartEndPatchValue, 0);
        else randomStartEndPatchValue = StoredIndex.Read(prefs, StoredKeys.StartEndPatchValue, startPatches.Length, Log);

        SetStartingPatch();
        SetAllPatches();
        SetFinalPatch();
        prefs.AddInt(StoredKeys.LevelCount, 1);
    }

    /// <summary>The very first variant always opens with start patch 0; later ones follow the stored index.</summary>
    public void SetStartingPatch()
    {
        var k = levelNo != 0 ? randomStartEndPatchValue : 0;
        var start = startPatches[k];
        start.SetActive(true);
        startingMiniGamePatch[k].SetActive(true);
        previousPatch.Add(PatchOf(start));
    }

    public void SetAllPatches()
    {
        if (Runtime.FindSystem<PlannedCourse>()?.Plan is { } plan)
        {
            if (plan.Problem(allPatches.Select(PatchOf).ToList()) is { } problem) throw new InvalidOperationException(problem);
            Log.Write($"Course laid out by plan {plan}");
            foreach (var planned in plan.Patches)
            {
                var next = allPatches.First(p => !PatchOf(p).isLoaded && CourseNames.KindOf(PatchOf(p)) == planned.Kind);
                Lay(next, PatchOf(next), planned.MiniGame);
            }
            return;
        }
        for (var i = 0; i < allPatches.Length; i++)
        {
            if (maxPatchCount >= MiddlePatches) continue;
            if (!AnyUnplaced()) return;
            SceneObject drawn;
            Patch patch;
            do
            {
                drawn = allPatches[Random.Range(0, allPatches.Length)];
                patch = PatchOf(drawn);
            }
            while (patch.isLoaded);

            Lay(drawn, patch, miniGame: null);
        }
    }

    public void SetFinalPatch()
    {
        var final = lastPatches[randomStartEndPatchValue];
        PlaceAfter(final, previousPatch[^1]);
        final.SetActive(true);
    }

    /// <summary>Chains a middle patch on and gives it the named mini-game, or a drawn one when none is named.</summary>
    private void Lay(SceneObject next, Patch patch, string? miniGame)
    {
        PlaceAfter(next, previousPatch[^1]);
        if (miniGame is null) MiniGameChoice.Draw(patch, Random);
        else MiniGameChoice.TakeNamed(patch, miniGame);
        next.SetActive(true);
        patch.isLoaded = true;
        previousPatch.Add(patch);
        maxPatchCount++;
    }

    /// <summary>Puts a patch where the one before it ends; position only, its authored turn and size stay.</summary>
    private static void PlaceAfter(SceneObject next, Patch previous)
    {
        if (previous.nextPatchPoint is { } end) next.Transform.Position = end.Transform.Position;
    }

    private bool AnyUnplaced()
    {
        foreach (var candidate in allPatches)
        {
            if (!PatchOf(candidate).isLoaded) return true;
        }
        return false;
    }

    private static Patch PatchOf(SceneObject patchObject) =>
        patchObject.GetComponent<Patch>() ?? throw new InvalidOperationException($"Course patch '{patchObject.Name}' carries no Patch behaviour.");
}
