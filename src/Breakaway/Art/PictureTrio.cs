namespace Breakaway.Art;

/// <summary>Three pictures that look clearly different from each other: one deal of memory cards.</summary>
public sealed record PictureTrio(string Theme, string First, string Second, string Third)
{
    public IReadOnlyList<string> Pictures => [First, Second, Third];
}
