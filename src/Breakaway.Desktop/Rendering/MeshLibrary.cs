/*
 * Turns shape descriptions and model paths into GPU meshes and loaded models, and keeps the
 * results so that asking again is only a dictionary lookup. CoarseShape picks a simpler
 * description and passes it through Shape, so both kinds of request share one set of uploads. What
 * is returned stays owned by the library, and callers must not unload it. Loading and Dispose both
 * call into raylib and need its GL context.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using Raylib_cs;
using Mesh = Breakaway.Host.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Breakaway.Desktop.Rendering;

/// <summary>
/// Uploads each distinct shape once, the first time a renderer shows it, and loads each model file once.
/// A model file that cannot be loaded is reported once and then drawn as nothing.
/// </summary>
internal sealed class MeshLibrary(Log log, string assetRoot) : IDisposable
{
    private readonly Dictionary<Mesh, GpuMesh> shapes = [];
    /// <summary>
    /// Keyed by the path as asked for, case included, before the asset root is added. A null value
    /// marks a file that failed to load.
    /// </summary>
    private readonly Dictionary<string, LoadedModel?> models = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds only references to meshes that are also in shapes, so Dispose must not unload these a
    /// second time.
    /// </summary>
    private readonly Dictionary<Mesh, GpuMesh> coarse = [];

    public GpuMesh Shape(Mesh mesh)
    {
        if (shapes.TryGetValue(mesh, out var found)) return found;
        // The count before insertion serves as the id, giving 0, 1, 2 and so on; this stays unique
        // because entries are not removed one at a time.
        var uploaded = new GpuMesh(shapes.Count, Upload(MeshGeometry.For(mesh)), mesh.HalfExtents);
        shapes[mesh] = uploaded;
        return uploaded;
    }

    /// <summary>
    /// The same round shape with half the segments, or a rounded box with square edges, for when it covers only
    /// a few pixels; other shapes come back as they are.
    /// </summary>
    public GpuMesh CoarseShape(Mesh mesh)
    {
        if (coarse.TryGetValue(mesh, out var found)) return found;
        // Halving is whole-number division with a floor that keeps the shape solid: a 24-sided
        // cylinder gets 12 sides, an 8-sided one 5 rather than 4.
        var rougher = mesh.Kind switch
        {
            MeshKind.Sphere => Mesh.SphereOf(Math.Max(5, mesh.Sides / 2), Math.Max(4, mesh.Rings / 2)),
            MeshKind.Cylinder => Mesh.CylinderOf(Math.Max(5, mesh.Sides / 2)),
            MeshKind.Cone => Mesh.ConeOf(Math.Max(5, mesh.Sides / 2)),
            MeshKind.RoundedBox => Mesh.Box,
            _ => mesh,
        };
        var shape = Shape(rougher);
        coarse[mesh] = shape;
        return shape;
    }

    public LoadedModel? Model(string path)
    {
        if (models.TryGetValue(path, out var found)) return found;
        var loaded = Load(path);
        // Failures are stored too, which is what stops a missing file from being looked for and
        // warned about again on every request.
        models[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var shape in shapes.Values) Raylib.UnloadMesh(shape.Mesh);
        foreach (var model in models.Values)
        {
            if (model is null) continue;
            UnloadClips(model.Clips);
            Raylib.UnloadModel(model.Model);
        }
        shapes.Clear();
        models.Clear();
    }

    /// <summary>
    /// Flattens the geometry into the arrays raylib expects: vertex 2 has its position at floats 6
    /// to 8 and its texture coordinates at 4 and 5. Normals and texture coordinates need an entry
    /// for every position. Indices are 16-bit, so one shape can address at most 65,536 vertices.
    /// </summary>
    private static unsafe RayMesh Upload(MeshGeometry geometry)
    {
        var count = geometry.Positions.Count;
        var mesh = new RayMesh
        {
            VertexCount = count,
            TriangleCount = geometry.TriangleCount,
            Vertices = Allocate<float>(count * 3),
            Normals = Allocate<float>(count * 3),
            TexCoords = Allocate<float>(count * 2),
            Indices = Allocate<ushort>(geometry.Indices.Count),
        };
        for (var i = 0; i < count; i++)
        {
            var p = geometry.Positions[i];
            var n = geometry.Normals[i];
            var t = geometry.TexCoords[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            mesh.TexCoords[i * 2] = t.X;
            mesh.TexCoords[i * 2 + 1] = t.Y;
        }
        for (var i = 0; i < geometry.Indices.Count; i++) mesh.Indices[i] = geometry.Indices[i];
        // Passed by ref because raylib writes the GL buffer ids into the struct, so this must come
        // before the struct is returned. False asks for static buffers, as the vertices do not
        // change afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // raylib frees mesh arrays with its own allocator, so they come from it too.
    private static unsafe T* Allocate<T>(int count) where T : unmanaged => (T*)Raylib.MemAlloc((uint)(count * sizeof(T)));

    private LoadedModel? Load(string path)
    {
        var full = Path.IsPathRooted(path) ? path : Path.Combine(assetRoot, path);
        if (!File.Exists(full))
        {
            log.Warn($"Model {full} was not found; objects showing it are left out.");
            return null;
        }
        var model = Raylib.LoadModel(full);
        if (!Raylib.IsModelValid(model) || model.MeshCount == 0)
        {
            log.Warn($"Model {full} could not be read (glTF or GLB without Draco compression is expected); objects showing it are left out.");
            return null;
        }
        var clips = LoadClips(full);
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        // The number stored is the clip's position in the array. When two clips share a name, the
        // first one keeps it.
        for (var i = 0; i < clips.Length; i++) byName.TryAdd(ClipName(clips[i]), i);
        var box = Raylib.GetModelBoundingBox(model);
        // A model's origin need not be its middle: a box from y 0 to 2 gives centre 1 and half
        // extent 1.
        var centre = (box.Min + box.Max) * 0.5f;
        return new LoadedModel(model, clips, byName, centre, (box.Max - box.Min) * 0.5f);
    }

    private static unsafe ModelAnimation[] LoadClips(string path)
    {
        var count = 0;
        var clips = Raylib.LoadModelAnimations(path, ref count);
        // A model without animations is still usable, so this gives an empty array rather than a
        // failure.
        if (clips is null || count == 0) return [];
        var copy = new ModelAnimation[count];
        for (var i = 0; i < count; i++) copy[i] = clips[i];
        // The array itself is ours to free; the clips' own data stays until the model goes.
        Raylib.MemFree(clips);
        return copy;
    }

    /// <summary>
    /// Clips are unloaded singly because LoadClips has already freed the native array that held
    /// them.
    /// </summary>
    private static unsafe void UnloadClips(ModelAnimation[] clips)
    {
        foreach (var clip in clips) Raylib.UnloadModelAnimation(clip);
    }

    private static unsafe string ClipName(ModelAnimation clip)
    {
        var name = clip.Name;
        return Marshal.PtrToStringUTF8((nint)name) ?? "";
    }
}
