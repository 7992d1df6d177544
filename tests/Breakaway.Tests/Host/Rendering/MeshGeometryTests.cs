using System.Numerics;
using Breakaway.Desktop.Rendering;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Desktop;

public sealed class MeshGeometryTests
{
    public static TheoryData<string> Shapes => new() { "Box", "RoundedBox", "Sphere", "LowSphere", "Cylinder", "Capsule", "Cone", "Plane" };

    private static Mesh Named(string name) => name switch
    {
        "Box" => Mesh.Box,
        "RoundedBox" => Mesh.RoundedBox(0.15f),
        "Sphere" => Mesh.Sphere,
        "LowSphere" => Mesh.SphereOf(10, 8),
        "Cylinder" => Mesh.Cylinder,
        "Capsule" => Mesh.Capsule,
        "Cone" => Mesh.Cone,
        _ => Mesh.PlaneOf(4),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_fill_their_extents_with_unit_normals_and_one_winding(string name)
    {
        var mesh = Named(name);
        var g = MeshGeometry.For(mesh);
        Assert.All(g.Indices, i => Assert.InRange(i, 0, g.Positions.Count - 1));
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 0.001f));

        // Inside the extents everywhere, and reaching them along x and y (a faceted sphere may fall short in z).
        var half = mesh.HalfExtents + new Vector3(0.001f);
        Assert.All(g.Positions, p => Assert.True(Vector3.Abs(p) == Vector3.Min(Vector3.Abs(p), half), $"{name}: {p} is outside"));
        Assert.Equal(mesh.HalfExtents.X, g.Positions.Max(p => p.X), 0.001f);
        Assert.Equal(-mesh.HalfExtents.Y, g.Positions.Min(p => p.Y), 0.001f);
        Assert.Equal(mesh.HalfExtents.Y, g.Positions.Max(p => p.Y), 0.001f);

        // Seen from outside every triangle turns the same way: its right-handed face normal points inward,
        // which becomes counter-clockwise on screen once the view mirrors the left-handed world.
        for (var t = 0; t < g.TriangleCount; t++)
        {
            int a = g.Indices[t * 3], b = g.Indices[t * 3 + 1], c = g.Indices[t * 3 + 2];
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            Assert.True(face.LengthSquared() > 0f, $"{name}: triangle {t} is degenerate");
            Assert.True(Vector3.Dot(face, g.Normals[a] + g.Normals[b] + g.Normals[c]) < 0f, $"{name}: triangle {t} is wound the other way");
        }
    }

    [Theory]
    [InlineData("Sphere", 0.5f)]
    [InlineData("Capsule", 0.5f)]
    public void Round_surfaces_stay_half_a_unit_from_their_axis(string name, float radius)
    {
        var g = MeshGeometry.For(Named(name));
        foreach (var p in g.Positions)
        {
            // A capsule is a sphere whose halves are pushed half a unit apart.
            var centre = name == "Capsule" ? new Vector3(0, Math.Clamp(p.Y, -0.5f, 0.5f), 0) : Vector3.Zero;
            Assert.Equal(radius, Vector3.Distance(p, centre), 0.001f);
        }
    }

    [Fact]
    public void Rounded_box_corners_are_cut_by_its_radius_and_a_plain_box_shares_no_extra_vertices()
    {
        var rounded = MeshGeometry.For(Mesh.RoundedBox(0.2f));
        var corner = rounded.Positions.Max(p => p.X + p.Y + p.Z);
        // The corner point nearest (0.5, 0.5, 0.5) lies on a sphere of radius 0.2 around (0.3, 0.3, 0.3).
        Assert.Equal(0.3f * 3 + 0.2f * MathF.Sqrt(3f), corner, 0.01f);
        Assert.Equal(24, MeshGeometry.For(Mesh.Box).Positions.Count);
        Assert.Equal(12, MeshGeometry.For(Mesh.Box).TriangleCount);
    }

    [Fact]
    public void A_model_is_not_a_built_in_shape() =>
        Assert.Throws<ArgumentException>(() => MeshGeometry.For(Mesh.Model("figure.glb")));
}
