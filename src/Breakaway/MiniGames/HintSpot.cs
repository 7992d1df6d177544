using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.MiniGames;

/// <summary>
/// A place a hint points at: the middle of a UI element (offset in canvas units), or a point of the sprite world
/// (offset in world units from the target's position), read again every frame so it follows what it points at.
/// </summary>
public readonly record struct HintSpot(Transform Target, Vector2 Offset)
{
    public static HintSpot On(SceneObject target) => new(target.Transform, Vector2.Zero);

    public static HintSpot On(SceneObject target, Vector2 offset) => new(target.Transform, offset);
}
