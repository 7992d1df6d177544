using Breakaway.Host.Objects;

namespace Breakaway.Host.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> at its object's transform in the 3D world, lit by the scene's light,
/// tinted by <see cref="Colour"/> (alpha below 1 is see-through).
/// </summary>
public sealed class MeshRenderer : Component
{
    public bool Enabled { get; set; } = true;
    public Mesh Mesh { get; set; } = Mesh.Box;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>A picture wrapped over the shape's texture coordinates, multiplied by <see cref="Colour"/>.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Puts a soft dark disc on the ground under the object.</summary>
    public bool BlobShadow { get; set; }

    /// <summary>For a model: the animation clip and time its skeleton is shown at.</summary>
    public ModelPose Pose { get; set; }

    /// <summary>World box of a built-in shape (a model's is only known to the window).</summary>
    public Bounds Bounds => Bounds.Transformed(default, Mesh.HalfExtents, Transform.WorldMatrix);

    protected internal override void OnActivated() => Runtime.System<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Runtime.System<RenderWorld>().Remove(this);
}
