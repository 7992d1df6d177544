using System.Numerics;
using Breakaway.Host.Rendering;
using Raylib_cs;
using HostTexture = Breakaway.Host.Rendering.Texture;

namespace Breakaway.Desktop.Rendering;

/// <summary>Camera-facing quads in the 3D world, for particles and markers; tested against depth, never writing it.</summary>
public sealed class WorldCanvas
{
    private readonly TextureCache textures;
    private readonly Texture2D softDot;

    internal WorldCanvas(TextureCache textures, Texture2D softDot)
    {
        this.textures = textures;
        this.softDot = softDot;
    }

    internal Vector3 CameraRight { get; set; } = Vector3.UnitX;
    internal Vector3 CameraUp { get; set; } = Vector3.UnitY;

    /// <summary>
    /// A square <paramref name="size"/> units across facing the camera, centred on <paramref name="centre"/>:
    /// the picture given, or a soft round dot.
    /// </summary>
    public void Billboard(Vector3 centre, float size, Colour colour, HostTexture? texture = null)
    {
        var id = texture is null ? softDot.Id : textures.Get(texture).Id;
        var right = CameraRight * (size * 0.5f);
        var up = CameraUp * (size * 0.5f);
        var c = ScreenCanvas.ToColor(colour);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(centre - right + up, 0f, 0f);
        Corner(centre - right - up, 0f, 1f);
        Corner(centre + right - up, 1f, 1f);
        Corner(centre + right + up, 1f, 0f);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    internal static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
