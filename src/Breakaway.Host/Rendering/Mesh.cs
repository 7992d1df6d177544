using System.Numerics;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The shape a <see cref="MeshRenderer"/> draws. Built-in shapes are centred on the origin and one unit across
/// in x and z: box, rounded box, sphere, cylinder and cone are one unit tall (the cone's tip up), the capsule
/// two, the plane is flat and faces +y. Scale the object to size them. Equal meshes share one upload in the window.
/// </summary>
public sealed record Mesh
{
    private Mesh(MeshKind kind, float radius = 0f, int sides = 0, int rings = 0, string? modelPath = null)
    {
        Kind = kind;
        Radius = radius;
        Sides = sides;
        Rings = rings;
        ModelPath = modelPath;
    }

    public MeshKind Kind { get; }

    /// <summary>Corner radius of a rounded box.</summary>
    public float Radius { get; }

    /// <summary>Segments around the y axis (round shapes).</summary>
    public int Sides { get; }

    /// <summary>Segments from pole to pole (sphere, capsule ends).</summary>
    public int Rings { get; }

    /// <summary>The glTF/GLB file of a <see cref="MeshKind.Model"/>, relative to the game's folder or absolute.</summary>
    public string? ModelPath { get; }

    public static Mesh Box { get; } = new(MeshKind.Box);
    public static Mesh Sphere { get; } = new(MeshKind.Sphere, sides: 20, rings: 14);
    public static Mesh Cylinder { get; } = new(MeshKind.Cylinder, sides: 20);
    public static Mesh Capsule { get; } = new(MeshKind.Capsule, sides: 16, rings: 12);
    public static Mesh Cone { get; } = new(MeshKind.Cone, sides: 20);
    /// <summary>A single quad; a large ground wants <see cref="PlaneOf"/> so its fog stays smooth.</summary>
    public static Mesh Plane { get; } = new(MeshKind.Plane, sides: 1);

    /// <summary>A box whose edges are rounded by <paramref name="radius"/> (at most 0.5, a sphere-like box).</summary>
    public static Mesh RoundedBox(float radius) =>
        new(MeshKind.RoundedBox, Math.Clamp(radius, 0f, 0.5f), sides: 2);

    /// <summary>A faceted sphere, for a low-poly look or a cheap far-away object.</summary>
    public static Mesh SphereOf(int sides, int rings) => new(MeshKind.Sphere, sides: Math.Max(3, sides), rings: Math.Max(2, rings));

    public static Mesh CylinderOf(int sides) => new(MeshKind.Cylinder, sides: Math.Max(3, sides));

    public static Mesh ConeOf(int sides) => new(MeshKind.Cone, sides: Math.Max(3, sides));

    /// <summary>A plane split into <paramref name="cells"/> × <paramref name="cells"/> squares (a large ground fogs smoothly).</summary>
    public static Mesh PlaneOf(int cells) => new(MeshKind.Plane, sides: Math.Max(1, cells));

    /// <summary>A model file (glTF or GLB); its skeleton is posed through <see cref="MeshRenderer.Pose"/>.</summary>
    public static Mesh Model(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new ArgumentException("A model needs a file path.", nameof(path));
        return new Mesh(MeshKind.Model, modelPath: path);
    }

    /// <summary>Local-space half extents of a built-in shape (a model's are known once the window has loaded it).</summary>
    public Vector3 HalfExtents => Kind switch
    {
        MeshKind.Capsule => new Vector3(0.5f, 1f, 0.5f),
        MeshKind.Plane => new Vector3(0.5f, 0f, 0.5f),
        _ => new Vector3(0.5f),
    };

    public override string ToString() => Kind switch
    {
        MeshKind.Model => $"Model({ModelPath})",
        MeshKind.RoundedBox => $"RoundedBox({Radius})",
        _ => Kind.ToString(),
    };
}
