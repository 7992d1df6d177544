using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.Effects;

/// <summary>One particle in world space, as the window draws it: a billboard of <see cref="Size"/> turned by <see cref="Rotation"/>.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }
    public float StartSize { get; internal set; }

    /// <summary>Width of the billboard in world units, after the size-over-life curve.</summary>
    public float Size { get; internal set; }

    /// <summary>The drawn colour: the particle's own colour times the colour-over-life gradient.</summary>
    public Colour Colour { get; internal set; }

    public Colour BaseColour { get; internal set; }

    /// <summary>Turn in the view plane, degrees.</summary>
    public float Rotation { get; internal set; }

    /// <summary>Degrees per second.</summary>
    public float Spin { get; internal set; }

    /// <summary>How far through its life, 0 to 1.</summary>
    public readonly float LifeFraction => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
