namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// A label font as it came out of the making: the font and its atlas with every mipmap level (see
/// <see cref="MipChain"/>), or why there is none, and what happened to its cache.
/// </summary>
internal readonly record struct MadeFont(SdfFontData? Font, byte[]? Mipmapped, int Levels, string? Problem, IReadOnlyList<string> Notes);
