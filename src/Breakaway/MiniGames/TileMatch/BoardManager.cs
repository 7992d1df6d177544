using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using Breakaway.Host.Timing;

namespace Breakaway.MiniGames.TileMatch;

/// <summary>
/// The tile board: a fresh grid of pictures each time it is shown, no tile starting equal to its left or lower
/// neighbour, and the column shifts that close the gaps a clearing leaves. Cleared cells are never refilled.
/// Columns are indexed from the left, rows from the bottom.
/// </summary>
[SuppressMessage("Usage", "CA2211", Justification = "The singleton the tiles reach the board through.")]
public sealed class BoardManager : Behaviour
{
    /// <summary>Real seconds between two passes of a column shift.</summary>
    public const float ShiftDelay = 0.03f;

    public static BoardManager? instance;

    public List<Sprite> characters = [];
    public SceneObject? tile;
    public int xSize;
    public int ySize;
    public SceneObject[,] tiles = new SceneObject[0, 0];

    private int searches;

    /// <summary>A column shift is running; taps wait for it.</summary>
    public bool IsShifting { get; set; }

    /// <summary>Two tiles are sliding past each other; taps wait for the swap to land.</summary>
    public bool SwapPending { get; set; }

    /// <summary>Nothing moves and nothing is about to: no shift, no gap search, no swap, no tile selected.</summary>
    public bool IsSettled => !IsShifting && !SwapPending && searches == 0 && Tile.Selected is null;

    protected override void OnActivated()
    {
        instance = this;
        // A shift the last closing cut short left its flag up; this board starts still.
        IsShifting = false;
        SwapPending = false;
        searches = 0;
        var template = tile ?? throw new InvalidOperationException($"Board '{Owner.Name}' has no tile template.");
        var size = (template.GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"Tile template '{template.Name}' has no sprite renderer.")).Bounds.Size;
        resetBoard();
        CreateBoard(size.X, size.Y);
    }

    /// <summary>The sprite of every cell, column then row (none for an empty cell), written into <paramref name="cells"/>.</summary>
    public void ReadCells(Sprite?[,] cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        for (var x = 0; x < xSize; x++)
        {
            for (var y = 0; y < ySize; y++) cells[x, y] = Render(x, y).Sprite;
        }
    }

    /// <summary>Closes the gaps column by column, one shift at a time, from each column's lowest empty cell up.</summary>
    public IEnumerator<Wait> FindNullTiles()
    {
        searches++;
        try
        {
            for (var x = 0; x < xSize; x++)
            {
                for (var y = 0; y < ySize; y++)
                {
                    if (Render(x, y).Sprite is not null) continue;
                    yield return Wait.For(StartRoutine(ShiftTilesDown(x, y, ShiftDelay)));
                    break;
                }
            }
        }
        finally
        {
            searches--;
        }
    }

    public SpriteRenderer Render(int x, int y) =>
        tiles[x, y].GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"Tile {x},{y} has no sprite renderer.");

    private void resetBoard()
    {
        foreach (var child in Transform.Children.ToList()) Destroy(child.Owner);
    }

    private void CreateBoard(float xOffset, float yOffset)
    {
        var template = tile!;
        if (characters.Distinct().Count() < 3)
            throw new InvalidOperationException($"Board '{Owner.Name}' needs at least three different pictures to deal from; it has {characters.Distinct().Count()}.");
        tiles = new SceneObject[xSize, ySize];
        var start = Transform.Position;
        var previousLeft = new Sprite?[ySize];
        Sprite? previousBelow = null;
        for (var x = 0; x < xSize; x++)
        {
            for (var y = 0; y < ySize; y++)
            {
                var newTile = Instantiate(template, new Vector3(start.X + xOffset * x, start.Y + yOffset * y, 0f), template.Transform.Rotation, Transform);
                tiles[x, y] = newTile;
                var possibleCharacters = new List<Sprite>(characters);
                if (previousLeft[y] is { } left) possibleCharacters.Remove(left);
                if (previousBelow is { } below) possibleCharacters.Remove(below);
                var newSprite = possibleCharacters[Random.Range(0, possibleCharacters.Count)];
                Render(x, y).Sprite = newSprite;
                previousLeft[y] = newSprite;
                previousBelow = newSprite;
            }
        }
    }

    /// <summary>Lets the pictures of column <paramref name="x"/> from <paramref name="yStart"/> up fall into the gaps, one cell per pass.</summary>
    private IEnumerator<Wait> ShiftTilesDown(int x, int yStart, float shiftDelay)
    {
        IsShifting = true;
        var renders = new List<SpriteRenderer>();
        for (var y = yStart; y < ySize; y++) renders.Add(Render(x, y));
        var passes = ColumnShift.Passes(renders);
        for (var pass = 0; pass < passes; pass++)
        {
            yield return Wait.RealSeconds(shiftDelay);
            ColumnShift.Pass(renders);
        }
        IsShifting = false;
    }
}
