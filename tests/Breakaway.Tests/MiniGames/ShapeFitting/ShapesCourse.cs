namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>The course the whole-level and window tests lay out: one middle patch of a kind that lists the shape fitting, given it.</summary>
public static class ShapesCourse
{
    public const string Plan = "guard:shapes";
}
