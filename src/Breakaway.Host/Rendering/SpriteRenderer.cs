using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Sprite"/> in the 2D sprite world (seen by <see cref="SpriteCamera"/>, over the 3D view),
/// placed by its pivot at the object's x and y, turned and scaled by the transform. Higher drawing orders are in front.
/// </summary>
public sealed class SpriteRenderer : Component
{
    public bool Enabled { get; set; } = true;

    /// <summary>None draws nothing (an empty cell of a board, for instance).</summary>
    public Sprite? Sprite { get; set; }

    public Colour Colour { get; set; } = Colour.White;
    public int SortingOrder { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    internal long JoinedAt { get; set; }

    /// <summary>The sprite's rectangle in the sprite world (z is 0 deep); empty at the object's place when there is no sprite.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Sprite is not { } s) return new Bounds(Transform.Position, Vector3.Zero);
            var size = s.WorldSize;
            var centre = new Vector3((0.5f - s.Pivot.X) * size.X, (0.5f - s.Pivot.Y) * size.Y, 0f);
            var world = Bounds.Transformed(centre, new Vector3(size.X * 0.5f, size.Y * 0.5f, 0f), Transform.WorldMatrix);
            return world with { Size = world.Size with { Z = 0f } };
        }
    }

    protected internal override void OnActivated() => Runtime.System<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Runtime.System<RenderWorld>().Remove(this);
}
