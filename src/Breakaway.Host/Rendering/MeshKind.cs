namespace Breakaway.Host.Rendering;

/// <summary>What a <see cref="Mesh"/> is made of: one of the built-in shapes, or a model file.</summary>
public enum MeshKind
{
    Box,
    RoundedBox,
    Sphere,
    Cylinder,
    Capsule,
    Cone,
    Plane,
    Model,
}
