using System.Numerics;
using Breakaway.Art;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>
/// The yard seen from above: a grid of parking cells with the way out up the middle two columns to the
/// gate, and the vehicles standing in it, each with its own line to a parking bay. They block one another
/// in a chain: the cart on the top row must go first, then the van above the car, then the car in the way.
/// Cells count from the top-left; positions are in the yard's own units, its centre at the origin.
/// </summary>
public static class YardLayout
{
    public const int Columns = 6;
    public const int Rows = 5;
    public const float Cell = 0.76f;

    /// <summary>Room left round a vehicle inside its cells, so parked neighbours never touch.</summary>
    public const float Gap = 0.1f;

    /// <summary>The way out: these two columns, from the prisoner on the bottom row up to the gate.</summary>
    public const int LaneColumn = 2;

    public static readonly YardPiece[] Pieces =
    [
        new("Car", Palette.CarRed, Column: 2, Row: 2, Cells: 2, Across: true, ToColumn: 4, ToRow: 2),
        new("Van", Palette.CarTeal, Column: 4, Row: 1, Cells: 2, Across: false, ToColumn: 4, ToRow: 0),
        new("Cart", Palette.CarYellow, Column: 4, Row: 0, Cells: 2, Across: true, ToColumn: 0, ToRow: 0),
    ];

    public static Vector2 Size => new(Columns * Cell, Rows * Cell);

    /// <summary>The centre of cell (<paramref name="column"/>, <paramref name="row"/>).</summary>
    public static Vector2 CellCentre(float column, float row) => new((column - (Columns - 1) / 2f) * Cell, ((Rows - 1) / 2f - row) * Cell);

    /// <summary>Where the prisoner stands, on the bottom row of the way out.</summary>
    public static Vector2 PrisonerAt => CellCentre(LaneColumn + 0.5f, Rows - 1);

    /// <summary>The top of the way out, where the gate is.</summary>
    public static float GateY => Size.Y / 2f;
}
