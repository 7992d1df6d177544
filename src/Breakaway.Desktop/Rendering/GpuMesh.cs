using System.Numerics;
using RayMesh = Raylib_cs.Mesh;

namespace Breakaway.Desktop.Rendering;

/// <summary>A built-in shape uploaded once, with the half extents used to cull it.</summary>
internal sealed record GpuMesh(int Id, RayMesh Mesh, Vector3 HalfExtents);
