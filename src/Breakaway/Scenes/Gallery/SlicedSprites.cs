/*
 * Draws UI pictures as world sprites. Place cuts a picture into a three by three grid at its
 * border lines and lays the slices out from the top left, while Whole scales one sprite evenly.
 * Both hang their result from the given parent and draw in white, leaving the picture's colours
 * alone, when no tint is passed.
 */
using System.Numerics;
using Breakaway.Art.Skin;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;
using static Breakaway.Art.ArtKitParts;

namespace Breakaway.Scenes.Gallery;

/// <summary>Lays a nine-sliced picture out in the sprite world as nine sprites: the corners at their own size, the rest stretched.</summary>
internal static class SlicedSprites
{
    /// <summary>
    /// Converts picture pixels to world units: a 20 pixel border becomes 0.2.
    /// </summary>
    public const float PixelsPerUnit = 100f;

    public static SceneObject Place(SceneObject parent, string name, SlicedSprite sliced, Vector2 centre, Vector2 size, int order, Colour? tint = null)
    {
        var holder = Node(name, parent, new Vector3(centre, 0f));
        var sprite = sliced.Sprite;
        var b = sliced.Border;
        // Four cut lines bound three columns, so slice n runs from entry n to entry n + 1.
        float[] xs = [0f, b.Left, sprite.Width - b.Right, sprite.Width];
        float[] ys = [0f, b.Top, sprite.Height - b.Bottom, sprite.Height];
        var corner = new Vector2(b.Left + b.Right, b.Top + b.Bottom) / PixelsPerUnit;
        // What remains for the stretched middle. With 0.4 of borders, a width of 3 leaves 2.6; a
        // width of 0.3 is clamped to 0, and the slices then take 0.4, running past the requested
        // size.
        var middle = Vector2.Max(size - corner, Vector2.Zero);
        float[] widths = [b.Left / PixelsPerUnit, middle.X, b.Right / PixelsPerUnit];
        float[] heights = [b.Top / PixelsPerUnit, middle.Y, b.Bottom / PixelsPerUnit];
        var top = size.Y / 2f;
        for (var row = 0; row < 3; row++)
        {
            var left = -size.X / 2f;
            for (var column = 0; column < 3; column++)
            {
                var region = new Sprite(sprite.Texture, xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row], new Vector2(0.5f), PixelsPerUnit);
                var piece = Node("Slice", holder, new Vector3(left + widths[column] / 2f, top - heights[row] / 2f, 0f));
                // Stretches the slice from its natural size to its cell.
                piece.Transform.LocalScale = new Vector3(widths[column] / region.WorldSize.X, heights[row] / region.WorldSize.Y, 1f);
                piece.AddComponent(new SpriteRenderer { Sprite = region, SortingOrder = order, Colour = tint ?? Colour.White });
                left += widths[column];
            }
            top -= heights[row];
        }
        return holder;
    }

    /// <summary>A whole sprite centred at <paramref name="centre"/>, <paramref name="height"/> world units tall.</summary>
    public static SceneObject Whole(SceneObject parent, string name, Sprite sprite, Vector2 centre, float height, int order, Colour? tint = null)
    {
        var piece = Node(name, parent, new Vector3(centre, 0f));
        // One factor on all axes keeps the proportions: a sprite 0.5 tall asked for at 1.5 is
        // scaled by 3.
        piece.Transform.LocalScale = new Vector3(height / sprite.WorldSize.Y);
        piece.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Colour = tint ?? Colour.White });
        return piece;
    }
}
