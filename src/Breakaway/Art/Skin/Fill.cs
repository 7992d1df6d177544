using System.Numerics;
using System.Runtime.CompilerServices;
using Breakaway.Host.Rendering;

namespace Breakaway.Art.Skin;

/// <summary>A layer's colour: one colour, or a fade from one colour at row y0 to another at row y1.</summary>
internal readonly struct Fill
{
    private readonly Vector4 top;
    private readonly Vector4 bottom;
    private readonly float y0;
    private readonly float y1;
    private readonly bool solid;

    private Fill(Colour top, Colour bottom, float y0, float y1, bool solid)
    {
        this.top = top.ToVector4();
        this.bottom = bottom.ToVector4();
        this.y0 = y0;
        this.y1 = y1;
        this.solid = solid;
    }

    public static implicit operator Fill(Colour colour) => new(colour, colour, 0f, 1f, true);

    public static Fill Vertical(Colour top, Colour bottom, float y0, float y1) => new(top, bottom, y0, y1, false);

    /// <summary>Straight RGBA at a point.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 At(Vector2 p) => solid ? top : Vector4.Lerp(top, bottom, Math.Clamp((p.Y - y0) / (y1 - y0), 0f, 1f));
}
