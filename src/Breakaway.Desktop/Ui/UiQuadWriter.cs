using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Ui;

/// <summary>
/// Feeds quads to the GL batch for <see cref="UiShader"/>: corners in view pixels, texture coordinates and a
/// colour, keeping one open run of quads while the texture stays the same.
/// </summary>
internal sealed class UiQuadWriter
{
    private uint texture;
    private bool open;

    /// <summary>Starts or continues a run of quads on <paramref name="id"/>.</summary>
    public void Use(uint id)
    {
        if (open && id == texture) return;
        Close();
        texture = id;
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        open = true;
    }

    /// <summary>Plain tinted picture mode, or distance-field mode with the edge moved out by <paramref name="shift"/>.</summary>
    public static void Mode(bool field, float shift = 0f) => Rlgl.Normal3f(field ? 1f : 0f, shift, 1f);

    public static void Colour(Color c) => Rlgl.Color4ub(c.R, c.G, c.B, c.A);

    /// <summary>A parallelogram given by three corners (top-left, top-right, bottom-left) and the texture rectangle across it.</summary>
    public static void Quad(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 uv0, Vector2 uv1)
    {
        var bottomRight = topRight + bottomLeft - topLeft;
        Corner(topLeft, uv0.X, uv0.Y);
        Corner(bottomLeft, uv0.X, uv1.Y);
        Corner(bottomRight, uv1.X, uv1.Y);
        Corner(topRight, uv1.X, uv0.Y);
    }

    public void Close()
    {
        if (!open) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        open = false;
    }

    private static void Corner(Vector2 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
