using Breakaway.Host.Objects;

namespace Breakaway.MiniGames.CandyMatch;

/// <summary>A candy on the board: its kind (the name of the template it was made from) and its cell.</summary>
public sealed class Shape : Behaviour
{
    public BonusType Bonus;
    public int Column;
    public int Row;
    public string Type = "";

    public void Assign(string type, int row, int column)
    {
        if (string.IsNullOrEmpty(type)) throw new ArgumentException("A candy needs a type: the name of its template.", nameof(type));
        Column = column;
        Row = row;
        Type = type;
    }

    public bool IsSameType(Shape otherShape)
    {
        ArgumentNullException.ThrowIfNull(otherShape);
        return string.Equals(Type, otherShape.Type, StringComparison.Ordinal);
    }

    public static void SwapColumnRow(Shape a, Shape b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        (a.Row, b.Row) = (b.Row, a.Row);
        (a.Column, b.Column) = (b.Column, a.Column);
    }
}
