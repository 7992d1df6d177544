namespace Breakaway.Desktop.Ui.Text;

/// <summary>A character placed by <see cref="TextLayout"/>: its pen position at the top of its line, in the box's units from its top-left.</summary>
public readonly record struct PlacedGlyph(char Character, float X, float Y);
