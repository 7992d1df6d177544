using System.Numerics;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The orthographic view of the 2D sprite world: centred on the origin, 5 world units from the centre to
/// the top edge, y up. Used by the window to draw sprites and by 2D pointer queries.
/// </summary>
public static class SpriteCamera
{
    public const float HalfHeight = 5f;

    public static float UnitsPerPixel(Vector2 screenSize) => 2f * HalfHeight / screenSize.Y;

    public static Vector2 ScreenToWorld(Vector2 screenPoint, Vector2 screenSize)
    {
        var (x, y) = Camera.ToNormalised(screenPoint, screenSize);
        var halfWidth = HalfHeight * screenSize.X / screenSize.Y;
        return new Vector2(x * halfWidth, y * HalfHeight);
    }

    public static Vector2 WorldToScreen(Vector2 world, Vector2 screenSize)
    {
        var halfWidth = HalfHeight * screenSize.X / screenSize.Y;
        return new Vector2((world.X / halfWidth + 1f) * 0.5f * screenSize.X, (1f - world.Y / HalfHeight) * 0.5f * screenSize.Y);
    }
}
