using System.Numerics;

namespace Breakaway.Host.Rendering;

/// <summary>
/// A region of a texture drawn as a picture: in the sprite world it is <see cref="PixelsPerUnit"/> pixels to a
/// world unit, placed by its pivot (0..1 from the region's bottom-left); in the UI it fills its element.
/// </summary>
public sealed record Sprite(Texture Texture, float X, float Y, float Width, float Height, Vector2 Pivot, float PixelsPerUnit = 100f)
{
    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture, 0, 0, texture.Width, texture.Height, new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string Name => Texture.Name;

    /// <summary>Size in sprite-world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);
}
