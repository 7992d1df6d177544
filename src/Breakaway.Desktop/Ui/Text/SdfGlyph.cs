namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// One character of a distance-field font, in atlas pixels at the font's base size: how far the pen moves,
/// where its cell's top-left sits from the pen at the top of the line, and the cell in the atlas
/// (padded by the spread on every side; empty for blanks).
/// </summary>
public readonly record struct SdfGlyph(int Codepoint, float Advance, float OffsetX, float OffsetY, int CellX, int CellY, int CellWidth, int CellHeight)
{
    public bool IsBlank => CellWidth == 0 || CellHeight == 0;
}
