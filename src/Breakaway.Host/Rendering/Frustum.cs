using System.Numerics;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The six planes of what a <see cref="Camera"/> sees, so the window skips objects out of view.
/// Planes face inward: a point is inside when it is on the positive side of all six.
/// </summary>
public readonly struct Frustum
{
    private readonly Plane left, right, bottom, top, near, far;

    public Frustum(Camera camera, Vector2 screenSize)
    {
        var position = camera.Transform.Position;
        var rotation = camera.Transform.Rotation;
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var rightAxis = Vector3.Transform(Vector3.UnitX, rotation);
        var tan = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanX = tan * screenSize.X / screenSize.Y;

        near = Through(position + forward * camera.NearClip, forward);
        far = Through(position + forward * camera.FarClip, -forward);
        // A side plane holds the camera position; its inward normal leans from the side axis toward forward.
        left = Through(position, Vector3.Normalize(rightAxis + forward * tanX));
        right = Through(position, Vector3.Normalize(-rightAxis + forward * tanX));
        bottom = Through(position, Vector3.Normalize(up + forward * tan));
        top = Through(position, Vector3.Normalize(-up + forward * tan));
    }

    /// <summary>False only when the sphere is wholly outside one plane (a sphere near a corner may pass).</summary>
    public bool Overlaps(Vector3 centre, float radius) =>
        Side(left, centre) >= -radius && Side(right, centre) >= -radius &&
        Side(bottom, centre) >= -radius && Side(top, centre) >= -radius &&
        Side(near, centre) >= -radius && Side(far, centre) >= -radius;

    public bool Overlaps(Bounds bounds) => Overlaps(bounds.Centre, bounds.Extents.Length());

    private static Plane Through(Vector3 point, Vector3 inwardNormal) => new(inwardNormal, -Vector3.Dot(inwardNormal, point));

    private static float Side(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;
}
