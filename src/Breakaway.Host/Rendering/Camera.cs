using System.Numerics;
using Breakaway.Host.Objects;

namespace Breakaway.Host.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward (+z) axis. The one tagged "MainCamera"
/// draws the 3D world; its screen conversions are the ones pointer presses and the window use.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 500f;

    public Matrix4x4 ViewMatrix
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var view);
            return view;
        }
    }

    /// <summary>The ray from the camera through a screen point (origin top-left, y down).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var (x, y) = ToNormalised(screenPoint, screenSize);
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = screenSize.X / screenSize.Y;
        var local = new Vector3(x * tan * aspect, y * tan, 1f);
        var rotation = Transform.Rotation;
        var direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        return new Ray(Transform.Position, direction);
    }

    /// <summary>Screen point of a world point, and its depth along the view (negative: behind the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = screenSize.X / screenSize.Y;
        var depth = local.Z;
        var safe = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var nx = local.X / (safe * tan * aspect);
        var ny = local.Y / (safe * tan);
        return new Vector3((nx + 1f) * 0.5f * screenSize.X, (1f - ny) * 0.5f * screenSize.Y, depth);
    }

    /// <summary>The world point at <paramref name="depth"/> along the view through a screen point.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screenPoint, float depth, Vector2 screenSize)
    {
        var ray = ScreenPointToRay(screenPoint, screenSize);
        var along = Vector3.Dot(ray.Direction, Transform.Forward);
        return ray.Origin + ray.Direction * (depth / along);
    }

    protected internal override void OnActivated() => Runtime.AddCamera(this);

    protected internal override void OnDeactivated() => Runtime.RemoveCamera(this);

    internal static (float X, float Y) ToNormalised(Vector2 screenPoint, Vector2 screenSize) =>
        (screenPoint.X / screenSize.X * 2f - 1f, 1f - screenPoint.Y / screenSize.Y * 2f);
}
