using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using Breakaway.Host.Timing;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>
/// The board's plain rules: which candies are neighbours, the search for a move worth hinting, and the
/// hint's pulse. Each pattern check looks for two candies of a kind with a third one swap away.
/// </summary>
public static class Utilities
{
    public static bool AreVerticalOrHorizontalNeighbors(Shape s1, Shape s2) =>
        (s1.Column == s2.Column || s1.Row == s2.Row) && Math.Abs(s1.Column - s2.Column) <= 1 && Math.Abs(s1.Row - s2.Row) <= 1;

    /// <summary>
    /// Walks the cells from the bottom row up, left to right, collecting every pattern found. Three found: one of
    /// them at random, never the last; one or two found once the walk is half way up: the first. Null when none.
    /// </summary>
    public static IEnumerable<SceneObject>? GetPotentialMatches(ShapesArray shapes, GameRandom random)
    {
        ArgumentNullException.ThrowIfNull(shapes);
        ArgumentNullException.ThrowIfNull(random);
        List<List<SceneObject>> matches = [];
        for (var row = 0; row < Constants.Rows; row++)
        {
            for (var column = 0; column < Constants.Columns; column++)
            {
                AddIfFound(matches, CheckHorizontal1(row, column, shapes));
                AddIfFound(matches, CheckHorizontal2(row, column, shapes));
                AddIfFound(matches, CheckHorizontal3(row, column, shapes));
                AddIfFound(matches, CheckVertical1(row, column, shapes));
                AddIfFound(matches, CheckVertical2(row, column, shapes));
                AddIfFound(matches, CheckVertical3(row, column, shapes));

                if (matches.Count >= 3) return matches[random.Range(0, matches.Count - 1)];
                if (row >= Constants.Rows / 2 && matches.Count is > 0 and <= 2) return matches[0];
            }
        }
        return null;
    }

    /// <summary>A pair across, with the third candy one row off beside its left end.</summary>
    public static List<SceneObject>? CheckHorizontal1(int row, int column, ShapesArray shapes)
    {
        if (column > Constants.Columns - 2 || !Same(shapes, row, column, row, column + 1)) return null;
        if (row >= 1 && column >= 1 && Same(shapes, row, column, row - 1, column - 1)) return Three(shapes, row, column, row, column + 1, row - 1, column - 1);
        if (column >= 1 && row <= Constants.Rows - 2 && Same(shapes, row, column, row + 1, column - 1)) return Three(shapes, row, column, row, column + 1, row + 1, column - 1);
        return null;
    }

    /// <summary>A pair across, with the third candy one row off beside its right end.</summary>
    public static List<SceneObject>? CheckHorizontal2(int row, int column, ShapesArray shapes)
    {
        if (column > Constants.Columns - 3 || !Same(shapes, row, column, row, column + 1)) return null;
        if (row >= 1 && Same(shapes, row, column, row - 1, column + 2)) return Three(shapes, row, column, row, column + 1, row - 1, column + 2);
        if (row <= Constants.Rows - 2 && Same(shapes, row, column, row + 1, column + 2)) return Three(shapes, row, column, row, column + 1, row + 1, column + 2);
        return null;
    }

    /// <summary>A pair across, with the third candy two cells along the same row.</summary>
    public static List<SceneObject>? CheckHorizontal3(int row, int column, ShapesArray shapes)
    {
        if (column <= Constants.Columns - 4 && Same(shapes, row, column, row, column + 1) && Same(shapes, row, column, row, column + 3))
            return Three(shapes, row, column, row, column + 1, row, column + 3);
        if (column >= 2 && column <= Constants.Columns - 2 && Same(shapes, row, column, row, column + 1) && Same(shapes, row, column, row, column - 2))
            return Three(shapes, row, column, row, column + 1, row, column - 2);
        return null;
    }

    /// <summary>A pair up a column, with the third candy one column off below its bottom end.</summary>
    public static List<SceneObject>? CheckVertical1(int row, int column, ShapesArray shapes)
    {
        if (row > Constants.Rows - 2 || !Same(shapes, row, column, row + 1, column)) return null;
        if (column >= 1 && row >= 1 && Same(shapes, row, column, row - 1, column - 1)) return Three(shapes, row, column, row + 1, column, row - 1, column - 1);
        if (column <= Constants.Columns - 2 && row >= 1 && Same(shapes, row, column, row - 1, column + 1)) return Three(shapes, row, column, row + 1, column, row - 1, column + 1);
        return null;
    }

    /// <summary>A pair up a column, with the third candy one column off above its top end.</summary>
    public static List<SceneObject>? CheckVertical2(int row, int column, ShapesArray shapes)
    {
        if (row > Constants.Rows - 3 || !Same(shapes, row, column, row + 1, column)) return null;
        if (column >= 1 && Same(shapes, row, column, row + 2, column - 1)) return Three(shapes, row, column, row + 1, column, row + 2, column - 1);
        if (column <= Constants.Columns - 2 && Same(shapes, row, column, row + 2, column + 1)) return Three(shapes, row, column, row + 1, column, row + 2, column + 1);
        return null;
    }

    /// <summary>A pair up a column, with the third candy two cells along the same column.</summary>
    public static List<SceneObject>? CheckVertical3(int row, int column, ShapesArray shapes)
    {
        if (row <= Constants.Rows - 4 && Same(shapes, row, column, row + 1, column) && Same(shapes, row, column, row + 3, column))
            return Three(shapes, row, column, row + 1, column, row + 3, column);
        if (row >= 2 && row <= Constants.Rows - 2 && Same(shapes, row, column, row + 1, column) && Same(shapes, row, column, row - 2, column))
            return Three(shapes, row, column, row + 1, column, row - 2, column);
        return null;
    }

    /// <summary>One pulse of the hint: the candies fade to 0.3 in tenths and come back to full.</summary>
    public static IEnumerator<Wait> AnimatePotentialMatches(IEnumerable<SceneObject> potentialMatches)
    {
        ArgumentNullException.ThrowIfNull(potentialMatches);
        for (var tenths = 10; tenths >= 3; tenths--)
        {
            SetOpacity(potentialMatches, tenths / 10f);
            yield return Wait.Seconds(Constants.OpacityAnimationFrameDelay);
        }
        for (var tenths = 3; tenths <= 10; tenths++)
        {
            SetOpacity(potentialMatches, tenths / 10f);
            yield return Wait.Seconds(Constants.OpacityAnimationFrameDelay);
        }
    }

    internal static void SetOpacity(IEnumerable<SceneObject> candies, float alpha)
    {
        foreach (var candy in candies)
        {
            if (candy.IsDestroyed || candy.GetComponent<SpriteRenderer>() is not { } renderer) continue;
            renderer.Colour = renderer.Colour.WithAlpha(alpha);
        }
    }

    private static void AddIfFound(List<List<SceneObject>> matches, List<SceneObject>? found)
    {
        if (found is not null) matches.Add(found);
    }

    // An empty cell matches nothing.
    private static bool Same(ShapesArray shapes, int row, int column, int otherRow, int otherColumn) =>
        shapes[row, column]?.GetComponent<Shape>() is { } shape
        && shapes[otherRow, otherColumn]?.GetComponent<Shape>() is { } other
        && shape.IsSameType(other);

    private static List<SceneObject> Three(ShapesArray shapes, int r1, int c1, int r2, int c2, int r3, int c3) =>
        [shapes[r1, c1]!, shapes[r2, c2]!, shapes[r3, c3]!];
}
