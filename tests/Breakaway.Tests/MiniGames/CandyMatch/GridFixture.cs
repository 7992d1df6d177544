using Breakaway.Host.Objects;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.MiniGames.CandyMatch;

/// <summary>A bare grid of candies spelt by letters, top row first, '.' for an empty cell: the rules without the board around them.</summary>
public sealed class GridFixture
{
    public GridFixture(params string[] rows)
    {
        var host = new TestHost();
        host.Build(scene =>
        {
            for (var r = 0; r < Constants.Rows; r++)
            {
                for (var c = 0; c < Constants.Columns; c++)
                {
                    var letter = rows[Constants.Rows - 1 - r][c];
                    if (letter == '.') continue;
                    var candy = scene.CreateObject($"{letter}{r}{c}");
                    candy.AddComponent<Shape>().Assign(letter.ToString(), r, c);
                    Grid[r, c] = candy;
                }
            }
        });
    }

    public ShapesArray Grid { get; } = new();

    public SceneObject this[int row, int column] => Grid[row, column]!;

    /// <summary>Cells of candies as (row, column), in the order given.</summary>
    public static IEnumerable<(int, int)> Cells(IEnumerable<SceneObject> candies) =>
        candies.Select(c => (c.GetComponent<Shape>()!.Row, c.GetComponent<Shape>()!.Column));
}
