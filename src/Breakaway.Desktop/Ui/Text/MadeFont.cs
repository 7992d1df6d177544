namespace Breakaway.Desktop.Ui.Text;

/// <summary>A label font as it came out of the making: the font or why there is none, and what happened to its cache.</summary>
internal readonly record struct MadeFont(SdfFontData? Font, string? Problem, IReadOnlyList<string> Notes);
