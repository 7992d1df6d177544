/*
 * Stores a corner and a size and derives the rest on each read, with nothing checked or
 * normalised; ScreenQuad.Bounds returns one around a turned quad.
 */
using System.Numerics;

namespace Breakaway.Host.UI;

/// <summary>An axis-aligned rectangle in screen points (origin top-left, y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Centre => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Edges count as inside, so rectangles sharing an edge both contain its points; a negative
    /// width or height contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#}×{Height:0.#})";
}
