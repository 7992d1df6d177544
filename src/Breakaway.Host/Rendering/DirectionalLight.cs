using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Rendering;

/// <summary>The sun: light along its object's forward axis, plus the ambient light that fills the shadowed sides.</summary>
public sealed class DirectionalLight : Component
{
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1f;
    public Colour Ambient { get; set; } = new(0.42f, 0.45f, 0.52f);

    /// <summary>Unit direction the light travels in, world space.</summary>
    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    protected internal override void OnActivated() => Runtime.System<RenderWorld>().Add(this);

    protected internal override void OnDeactivated() => Runtime.System<RenderWorld>().Remove(this);
}
