namespace Breakaway.Host.UI;

/// <summary>The edges of a sprite, in its pixels, that keep their size when the image is stretched (nine-slice).</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public static readonly SliceBorder None;

    public static SliceBorder All(float pixels) => new(pixels, pixels, pixels, pixels);

    public bool IsNone => Left <= 0f && Top <= 0f && Right <= 0f && Bottom <= 0f;
}
