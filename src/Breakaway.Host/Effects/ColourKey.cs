using Breakaway.Host.Rendering;

namespace Breakaway.Host.Effects;

/// <summary>A colour at a point of a particle's life (0 born, 1 gone).</summary>
public readonly record struct ColourKey(float Time, Colour Colour);
