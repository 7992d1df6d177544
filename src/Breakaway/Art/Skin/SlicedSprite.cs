using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>A sprite meant to be stretched nine-sliced, with its borders.</summary>
public sealed record SlicedSprite(Sprite Sprite, NineSlice Border)
{
    /// <summary>The smallest size it can be drawn at without the corners overlapping.</summary>
    public (int Width, int Height) MinimumSize => (Border.Left + Border.Right, Border.Top + Border.Bottom);
}
