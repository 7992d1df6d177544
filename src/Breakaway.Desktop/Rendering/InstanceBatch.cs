using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>The opaque instances of one shape with one texture this frame; they go to GL in one instanced draw.</summary>
internal sealed class InstanceBatch(GpuMesh mesh, Texture2D texture, bool textured, bool mirrored, bool softEdged = false)
{
    private Matrix4x4[] instances = new Matrix4x4[16];

    public GpuMesh Mesh { get; } = mesh;
    public Texture2D Texture { get; } = texture;
    public bool Textured { get; } = textured;

    /// <summary>Mirrored objects (a negative scale) turn their faces inside out, so they are culled the other way.</summary>
    public bool Mirrored { get; } = mirrored;

    /// <summary>The texture's feathered edges need blending onto what is under them (painted marks on the road).</summary>
    public bool SoftEdged { get; } = softEdged;

    public int Count { get; private set; }

    /// <summary>Where this frame's instances put the batch in the opaque pass.</summary>
    public DrawOrder Order { get; private set; } = DrawOrder.None;

    /// <summary>One instance, with its squared distance to the camera, whether it lies flat, and its top's height.</summary>
    public void Add(in Matrix4x4 packed, float distanceSquared, bool flat, float top)
    {
        if (Count == instances.Length) Array.Resize(ref instances, instances.Length * 2);
        instances[Count++] = packed;
        Order = Order.With(flat, distanceSquared, top);
    }

    public unsafe void Draw(Material material)
    {
        if (Count == 0) return;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = Texture;
        fixed (Matrix4x4* first = instances) Raylib.DrawMeshInstanced(Mesh.Mesh, material, first, Count);
    }

    public void Clear()
    {
        Count = 0;
        Order = DrawOrder.None;
    }

    /// <summary>A world matrix with the colour written into its spare last column, laid out for GL.</summary>
    public static Matrix4x4 Pack(Matrix4x4 world, Vector4 colour)
    {
        world.M14 = colour.X;
        world.M24 = colour.Y;
        world.M34 = colour.Z;
        world.M44 = colour.W;
        return Matrix4x4.Transpose(world);
    }
}
