namespace Breakaway.Art.Skin;

/// <summary>
/// The border widths, in texture pixels, of a picture drawn nine-sliced: the corners keep their size, the
/// edges stretch along one axis and the centre along both. Between the borders every row and column of the
/// picture is uniform, so stretching never smears a curve.
/// </summary>
public readonly record struct NineSlice(int Left, int Top, int Right, int Bottom);
