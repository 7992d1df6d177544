/*
 * Queues blended meshes in a growing array through Add, then sorts the used part by squared
 * distance and draws each item with its own call, because blending needs strict order.
 */
using System.Numerics;
using Raylib_cs;

namespace Breakaway.Desktop.Rendering;

/// <summary>See-through meshes of a frame, drawn one by one from the farthest to the nearest so they blend right.</summary>
internal sealed class SeeThroughList
{
    private static readonly FarthestFirst Order = new();
    private Item[] items = new Item[16];
    private int count;

    public void Add(GpuMesh mesh, Texture2D texture, bool textured, in Matrix4x4 packed, float distanceSquared)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = new Item(mesh, texture, textured, packed, distanceSquared);
    }

    /// <summary>
    /// Only the count goes back to zero, so the grown array serves the next frame.
    /// </summary>
    public void Clear() => count = 0;

    public unsafe void Draw(Material plain, Material textured)
    {
        if (count == 0) return;
        Array.Sort(items, 0, count, Order);
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var material = item.Textured ? textured : plain;
            // The map array is shared by the passed material, so each item must set its texture
            // just before its draw.
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = item.Texture;
            var packed = item.Packed;
            Raylib.DrawMeshInstanced(item.Mesh.Mesh, material, &packed, 1);
        }
    }

    private readonly record struct Item(GpuMesh Mesh, Texture2D Texture, bool Textured, Matrix4x4 Packed, float DistanceSquared);

    private sealed class FarthestFirst : IComparer<Item>
    {
        /// <summary>
        /// Operands are swapped for descending order: 25 comes before 4.
        /// </summary>
        public int Compare(Item a, Item b) => b.DistanceSquared.CompareTo(a.DistanceSquared);
    }
}
