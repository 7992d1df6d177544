namespace Breakaway.Course;

/// <summary>One middle patch of a <see cref="CoursePlan"/>: its kind, and its mini-game or null to draw it as usual.</summary>
public readonly record struct PlannedPatch(string Kind, string? MiniGame)
{
    public override string ToString() => MiniGame is null ? Kind : $"{Kind}:{MiniGame}";
}
