using System.Collections.Concurrent;
using Breakaway.Host.Objects;
using Breakaway.Host.Rendering;

namespace Breakaway.Art;

/// <summary>What a model costs the window: the triangles of its meshes and how many different meshes it needs uploaded.</summary>
public static class ArtKitBudget
{
    private static readonly ConcurrentDictionary<Mesh, int> TrianglesByMesh = new();

    /// <summary>Triangles of every mesh renderer at or below <paramref name="root"/> (active ones, unless told otherwise).</summary>
    public static int Triangles(SceneObject root, bool includeInactive = false) =>
        Renderers(root, includeInactive).Sum(r => TrianglesOf(r.Mesh));

    public static int TrianglesOf(Mesh mesh) => TrianglesByMesh.GetOrAdd(mesh, m => MeshGeometry.For(m).TriangleCount);

    /// <summary>Makes the vertices of <paramref name="mesh"/> afresh, as the window does before its first upload; returns how many.</summary>
    public static int BuildVertices(Mesh mesh) => MeshGeometry.For(mesh).Positions.Count;

    /// <summary>The different meshes below <paramref name="root"/>; equal ones count once, as the window uploads them once.</summary>
    public static IReadOnlySet<Mesh> Meshes(SceneObject root, bool includeInactive = true) =>
        Renderers(root, includeInactive).Select(r => r.Mesh).ToHashSet();

    private static IEnumerable<MeshRenderer> Renderers(SceneObject root, bool includeInactive)
    {
        if (!includeInactive && !root.ActiveSelf) yield break;
        foreach (var r in root.GetComponents<MeshRenderer>()) yield return r;
        foreach (var child in root.Transform.Children)
        {
            foreach (var r in Renderers(child.Owner, includeInactive)) yield return r;
        }
    }
}
