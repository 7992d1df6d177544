using Breakaway.MiniGames;

namespace Breakaway.Course;

/// <summary>
/// A course laid out by name instead of drawn: the middle patches in order, each the first not yet placed
/// patch of its kind in the pool, with the named mini-game from its own list. Start and final patch still
/// follow the stored progress. Written like <c>fence:hoops,slide:cards,wall</c>; a kind alone draws its mini-game.
/// </summary>
public sealed class CoursePlan
{
    public CoursePlan(IReadOnlyList<PlannedPatch> patches) => Patches = patches;

    public IReadOnlyList<PlannedPatch> Patches { get; }

    /// <summary>Reads a written plan; an empty entry or an unknown name throws a <see cref="FormatException"/> naming the known ones.</summary>
    public static CoursePlan Parse(string text)
    {
        var entries = text.Split(',');
        var patches = new List<PlannedPatch>(entries.Length);
        foreach (var entry in entries)
        {
            var parts = entry.Split(':');
            if (parts.Length > 2 || parts.Any(p => p.Trim().Length == 0))
                throw new FormatException($"wants patch kinds, each with an optional mini-game, like fence:hoops,slide:cards,wall; \"{entry}\" in \"{text}\" is not one.");
            patches.Add(new PlannedPatch(
                Known(parts[0].Trim(), "patch kind", CourseNames.PatchKinds),
                parts.Length == 2 ? Known(parts[1].Trim(), "mini-game", CourseNames.MiniGames) : null));
        }
        return new CoursePlan(patches);
    }

    public override string ToString() => string.Join(",", Patches);

    /// <summary>
    /// Why the builder could not follow this plan with that pool of middle patches, or null when it can: the lay-out
    /// done dry, so a launch can refuse a plan before any level starts. A kind alone is not checked, as its draw is random.
    /// </summary>
    public string? Problem(IReadOnlyList<Patch> pool)
    {
        var placed = new HashSet<Patch>();
        var taken = new HashSet<MiniGamesBaseClass>();
        foreach (var planned in Patches)
        {
            var patch = pool.FirstOrDefault(p => !placed.Contains(p) && CourseNames.KindOf(p) == planned.Kind);
            if (patch is null)
                return $"The course plan asks for more \"{planned.Kind}\" patches than the {pool.Count(p => CourseNames.KindOf(p) == planned.Kind)} the pool holds.";
            placed.Add(patch);
            if (planned.MiniGame is not { } name) continue;
            var listed = patch.minigamesObjs.Select(o => o.GetComponent<MiniGamesBaseClass>()).OfType<MiniGamesBaseClass>().ToList();
            var named = listed.Where(m => CourseNames.NameOf(m) == name).ToList();
            if (named.Count == 0)
                return $"The course plan gives \"{name}\" to patch '{patch.Owner.Name}', which lists only {string.Join(", ", listed.Select(m => CourseNames.NameOf(m) ?? m.GetType().Name).Distinct())}.";
            if (named.FirstOrDefault(m => !m.isLoaded && !taken.Contains(m)) is not { } free)
                return $"The course plan gives \"{name}\" to patch '{patch.Owner.Name}', but each one it lists is taken by an earlier patch.";
            taken.Add(free);
        }
        return null;
    }

    private static string Known(string name, string what, IReadOnlyList<(Type Behaviour, string Name)> table) =>
        table.Any(t => t.Name == name)
            ? name
            : throw new FormatException($"knows no {what} \"{name}\"; the {what}s are {string.Join(", ", table.Select(t => t.Name))}.");
}
