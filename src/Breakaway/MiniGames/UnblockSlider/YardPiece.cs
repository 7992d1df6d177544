using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.MiniGames.UnblockSlider;

/// <summary>A vehicle: its first cell and length, which way it lies, and the first cell of its bay.</summary>
public sealed record YardPiece(string Name, Colour Paint, int Column, int Row, int Cells, bool Across, int ToColumn, int ToRow)
{
    /// <summary>Its footprint in cells' units, less the gap.</summary>
    public Vector2 Size => Across
        ? new Vector2(Cells * YardLayout.Cell - YardLayout.Gap, YardLayout.Cell - YardLayout.Gap)
        : new Vector2(YardLayout.Cell - YardLayout.Gap, Cells * YardLayout.Cell - YardLayout.Gap);

    public Vector2 Start => CentreFrom(Column, Row);

    public Vector2 End => CentreFrom(ToColumn, ToRow);

    private Vector2 CentreFrom(int column, int row)
    {
        var last = Cells - 1;
        return Across ? YardLayout.CellCentre(column + last / 2f, row) : YardLayout.CellCentre(column, row + last / 2f);
    }
}
