using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The board's grid of candies, indexed [row, column] with row 0 at the bottom. A cleared cell stays empty:
/// the board is never refilled, and a line scan ends at an empty cell as at a candy of another kind.
/// </summary>
public sealed class ShapesArray
{
    private readonly SceneObject?[,] shapes = new SceneObject?[Constants.Rows, Constants.Columns];

    /// <summary>The two candies of the last swap.</summary>
    public SceneObject? backupG1;
    public SceneObject? backupG2;

    public SceneObject? this[int row, int column]
    {
        get => shapes[row, column];
        set => shapes[row, column] = value;
    }

    /// <summary>Exchanges two candies' cells, in the grid and on their shapes.</summary>
    public void Swap(SceneObject g1, SceneObject g2)
    {
        backupG1 = g1;
        backupG2 = g2;
        var s1 = ShapeOf(g1);
        var s2 = ShapeOf(g2);
        shapes[s1.Row, s1.Column] = g2;
        shapes[s2.Row, s2.Column] = g1;
        Shape.SwapColumnRow(s1, s2);
    }

    /// <summary>The lines through each candy, joined, each candy once.</summary>
    public IEnumerable<SceneObject> GetMatches(IEnumerable<SceneObject> gos)
    {
        var matches = new MatchesInfo();
        foreach (var go in gos) matches.AddObjectRange(GetMatches(go).MatchedCandy);
        return matches.MatchedCandy;
    }

    /// <summary>The row and the column line through <paramref name="go"/>, each kept only if it is long enough.</summary>
    public MatchesInfo GetMatches(SceneObject go)
    {
        var matches = new MatchesInfo();
        matches.AddObjectRange(GetMatchesHorizontally(go));
        matches.AddObjectRange(GetMatchesVertically(go));
        return matches;
    }

    public IEnumerable<SceneObject> GetMatchesHorizontally(SceneObject go)
    {
        var shape = ShapeOf(go);
        List<SceneObject> matches = [go];
        for (var column = shape.Column - 1; column >= 0 && SameType(shape, shapes[shape.Row, column]); column--) matches.Add(shapes[shape.Row, column]!);
        for (var column = shape.Column + 1; column < Constants.Columns && SameType(shape, shapes[shape.Row, column]); column++) matches.Add(shapes[shape.Row, column]!);
        return matches.Count >= Constants.MinimumMatches ? matches : [];
    }

    public IEnumerable<SceneObject> GetMatchesVertically(SceneObject go)
    {
        var shape = ShapeOf(go);
        List<SceneObject> matches = [go];
        for (var row = shape.Row - 1; row >= 0 && SameType(shape, shapes[row, shape.Column]); row--) matches.Add(shapes[row, shape.Column]!);
        for (var row = shape.Row + 1; row < Constants.Rows && SameType(shape, shapes[row, shape.Column]); row++) matches.Add(shapes[row, shape.Column]!);
        return matches.Count >= Constants.MinimumMatches ? matches : [];
    }

    public void Remove(SceneObject item)
    {
        var shape = ShapeOf(item);
        shapes[shape.Row, shape.Column] = null;
    }

    /// <summary>Lets the candies of <paramref name="columns"/> fall into the empty cells below them.</summary>
    public AlteredCandyInfo Collapse(IEnumerable<int> columns)
    {
        var collapseInfo = new AlteredCandyInfo();
        foreach (var column in columns)
        {
            for (var row = 0; row < Constants.Rows - 1; row++)
            {
                if (shapes[row, column] is not null) continue;
                for (var above = row + 1; above < Constants.Rows; above++)
                {
                    if (shapes[above, column] is not { } falling) continue;
                    shapes[row, column] = falling;
                    shapes[above, column] = null;
                    collapseInfo.MaxDistance = Math.Max(collapseInfo.MaxDistance, above - row);
                    var shape = ShapeOf(falling);
                    shape.Row = row;
                    shape.Column = column;
                    collapseInfo.AddCandy(falling);
                    break;
                }
            }
        }
        return collapseInfo;
    }

    /// <summary>The empty cells of a column, bottom first.</summary>
    public IEnumerable<ShapeInfo> GetEmptyItemsOnColumn(int column)
    {
        List<ShapeInfo> emptyItems = [];
        for (var row = 0; row < Constants.Rows; row++)
        {
            if (shapes[row, column] is null) emptyItems.Add(new ShapeInfo { Row = row, Column = column });
        }
        return emptyItems;
    }

    private static bool SameType(Shape shape, SceneObject? other) => other?.GetComponent<Shape>() is { } otherShape && shape.IsSameType(otherShape);

    internal static Shape ShapeOf(SceneObject go) =>
        go.GetComponent<Shape>() ?? throw new ArgumentException($"'{go.Name}' is not a candy: it carries no Shape.", nameof(go));
}
