namespace Breakaway.Art;

/// <summary>Two pictures that belong together (<see cref="Link"/> says how) and the one that does not.</summary>
public sealed record OddOneOutSet(string Right1, string Right2, string Wrong, string Link)
{
    public IReadOnlyList<string> Pictures => [Right1, Right2, Wrong];
}
