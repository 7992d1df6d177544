using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Effects;
using Breakaway.Host.Rendering;
using Raylib_cs;

namespace Breakaway.Desktop.Effects;

/// <summary>
/// Writes one emitter's particles into the GL batch as quads facing the viewer: each turned by its own
/// rotation, sized and coloured per particle, in the order given (far ones first for correct blending).
/// </summary>
internal static class BillboardWriter
{
    /// <param name="right">One unit along the view's right, in the space the particles are drawn in.</param>
    /// <param name="up">One unit along the view's up.</param>
    /// <param name="scale">Drawing units per world unit of particle size.</param>
    /// <param name="origin">Where a particle at the world's origin is drawn.</param>
    /// <param name="axes">Drawing units per world unit along each axis (a particle's place is origin + position × axes).</param>
    public static void Write(ReadOnlySpan<Particle> particles, ReadOnlySpan<int> order, Vector3 right, Vector3 up, float scale,
        Vector3 origin, Vector3 axes, uint texture, Vector2 uv0, Vector2 uv1, float aspect)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var index in order)
        {
            ref readonly var p = ref particles[index];
            var c = ScreenCanvas.ToColor(p.Colour);
            if (c.A == 0 || p.Size <= 0f) continue;
            var half = p.Size * 0.5f * scale;
            var turn = p.Rotation * (MathF.PI / 180f);
            var (sin, cos) = MathF.SinCos(turn);
            var across = (right * cos + up * sin) * half;
            var along = (up * cos - right * sin) * (half * aspect);
            var centre = origin + p.Position * axes;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(centre - across + along, uv0.X, uv0.Y);
            Corner(centre - across - along, uv0.X, uv1.Y);
            Corner(centre + across - along, uv1.X, uv1.Y);
            Corner(centre + across + along, uv1.X, uv0.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
