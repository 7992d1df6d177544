using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// The main camera's view and projection for the GL pipeline. The game's world is left-handed (+z forward)
/// and GL's eye space looks down −z, so the view ends with a z mirror; the projection is then GL's usual one.
/// Together they put every world point exactly where <see cref="Camera.WorldToScreenPoint"/> says it is.
/// Matrices are System.Numerics row-vector matrices; <see cref="ForGl"/> turns one into the column layout raylib takes.
/// </summary>
public readonly record struct ViewMatrices(Matrix4x4 View, Matrix4x4 Projection)
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static ViewMatrices For(Camera camera, Vector2 viewSize)
    {
        var view = camera.ViewMatrix * MirrorZ;
        var f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var aspect = viewSize.X / viewSize.Y;
        var near = camera.NearClip;
        var far = camera.FarClip;
        var projection = new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2 * far * near / (near - far), 0);
        return new ViewMatrices(view, projection);
    }

    /// <summary>A world point's screen point (origin top-left, y down) and its GL depth in [-1, 1].</summary>
    public Vector3 Project(Vector3 world, Vector2 viewSize)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        return new Vector3((ndc.X + 1f) * 0.5f * viewSize.X, (1f - ndc.Y) * 0.5f * viewSize.Y, ndc.Z);
    }

    public static Matrix4x4 ForGl(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
