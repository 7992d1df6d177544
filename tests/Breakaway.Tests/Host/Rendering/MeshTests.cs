/*
 * Checks meshes as plain descriptions: equal parameters give equal values, out-of-range parameters
 * are pulled to the nearest usable one, and built-in shapes have known half extents. No vertices
 * are generated here.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Tests.Host.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void Equal_shapes_are_equal_so_the_window_uploads_them_once()
    {
        Assert.Equal(Mesh.RoundedBox(0.1f), Mesh.RoundedBox(0.1f));
        Assert.NotEqual(Mesh.RoundedBox(0.1f), Mesh.RoundedBox(0.2f));
        Assert.Equal(Mesh.SphereOf(10, 8), Mesh.SphereOf(10, 8));
        Assert.NotEqual(Mesh.Sphere, Mesh.SphereOf(10, 8));
        Assert.Equal(Mesh.Model("figures/runner.glb"), Mesh.Model("figures/runner.glb"));
        // A rounded box with radius zero has the form of a plain box but still counts as a
        // different shape.
        Assert.NotEqual(Mesh.Box, Mesh.RoundedBox(0f));
    }

    /// <summary>
    /// The box is one unit across, so a radius can be at most half of that: 3 becomes 0.5 and -1
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.2f, 0.2f)]
    [InlineData(3f, 0.5f)]
    public void Rounded_box_radius_is_kept_within_the_box(float asked, float kept) =>
        Assert.Equal(kept, Mesh.RoundedBox(asked).Radius);

    [Fact]
    public void Segment_counts_have_a_floor_and_models_need_a_path()
    {
        // These are the smallest counts that still enclose a solid, or for the plane still leave
        // one cell.
        Assert.Equal((3, 2), (Mesh.SphereOf(1, 1).Sides, Mesh.SphereOf(1, 1).Rings));
        Assert.Equal(3, Mesh.CylinderOf(0).Sides);
        Assert.Equal(1, Mesh.PlaneOf(-4).Sides);
        Assert.Throws<ArgumentException>(() => Mesh.Model(" "));
    }

    [Theory]
    [InlineData(MeshKind.Box, 0.5f, 0.5f)]
    [InlineData(MeshKind.Capsule, 0.5f, 1f)]
    [InlineData(MeshKind.Plane, 0.5f, 0f)]
    public void Built_in_shapes_are_a_unit_across(MeshKind kind, float halfWidth, float halfHeight)
    {
        var mesh = kind switch { MeshKind.Capsule => Mesh.Capsule, MeshKind.Plane => Mesh.Plane, _ => Mesh.Box };
        Assert.Equal(new Vector3(halfWidth, halfHeight, halfWidth), mesh.HalfExtents);
    }
}
