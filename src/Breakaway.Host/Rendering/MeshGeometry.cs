/*
 * Builds the vertex and index lists of a built-in shape. For makes an empty instance and picks an
 * Add method by mesh kind; that method writes vertices through Vertex, then joins them by index
 * through Quad and Triangle. Vertices must come first, because Triangle reads their positions and
 * normals back to drop empty triangles and set the winding. Each Add method counts its indices
 * from the vertices already present, so several parts can share one instance, as a cylinder's side
 * and caps do.
 */
using System.Numerics;
using Breakaway.Host.Rendering;

namespace Breakaway.Host.Rendering;

/// <summary>
/// The triangles of a built-in shape, made once and uploaded. Vertices are shared between neighbouring
/// triangles (indexed), which keeps the software rasteriser's vertex work small. Triangles are wound
/// counter-clockwise as seen from outside in the game's left-handed world.
/// </summary>
public sealed class MeshGeometry
{
    /// <summary>
    /// Positions, normals and uvs run in parallel: entry i of each belongs to vertex i, so add to
    /// them through Vertex alone.
    /// </summary>
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<ushort> indices = [];

    private MeshGeometry() { }

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<Vector2> TexCoords => uvs;
    public IReadOnlyList<ushort> Indices => indices;
    public int TriangleCount => indices.Count / 3;

    public static MeshGeometry For(Mesh mesh)
    {
        var g = new MeshGeometry();
        switch (mesh.Kind)
        {
            // Radius 0 leaves two grid lines per axis, so a box has 4 vertices on each of 6 faces:
            // 24 vertices and 12 triangles.
            case MeshKind.Box: g.AddRoundedBox(0f, 1); break;
            case MeshKind.RoundedBox: g.AddRoundedBox(mesh.Radius, mesh.Sides); break;
            case MeshKind.Sphere: g.AddSphere(mesh.Sides, mesh.Rings, stretch: 0f); break;
            // Rings are rounded up to an even count (13 becomes 14) so that a row falls exactly on
            // the equator, where AddSphere splits the capsule.
            case MeshKind.Capsule: g.AddSphere(mesh.Sides, mesh.Rings + mesh.Rings % 2, stretch: 0.5f); break;
            case MeshKind.Cylinder: g.AddCylinder(mesh.Sides, topRadius: 0.5f); break;
            case MeshKind.Cone: g.AddCylinder(mesh.Sides, topRadius: 0f); break;
            case MeshKind.Plane: g.AddPlane(mesh.Sides); break;
            default: throw new ArgumentException($"{mesh} is not a built-in shape.", nameof(mesh));
        }
        // Indices are 16-bit, and the casts made while building can wrap past that range; this
        // check stops such a mesh from being returned. A plane of 254 cells has 255 × 255 = 65025
        // vertices and passes; 255 cells give 65536 and throw.
        if (g.positions.Count > ushort.MaxValue) throw new ArgumentException($"{mesh} has too many vertices ({g.positions.Count}).");
        return g;
    }

    private ushort Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return (ushort)(positions.Count - 1);
    }

    /// <summary>
    /// Corners must follow the outline, in either direction, since Triangle sets the winding; the
    /// quad is split from a to c.
    /// </summary>
    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    private void Triangle(int a, int b, int c)
    {
        var pa = positions[a];
        var cross = Vector3.Cross(positions[b] - pa, positions[c] - pa);
        // Collapsed triangles are dropped: at a sphere's pole or a cone's tip a whole row shares
        // one point, so half of each quad there has no area.
        if (cross.LengthSquared() < 1e-14f) return;
        // Keep one winding everywhere: the face normal points away from the vertex normals.
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(cross, outward) > 0) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A grid on each face of the unit cube, pushed onto a box with rounded edges of <paramref name="radius"/>.</summary>
    private void AddRoundedBox(float radius, int edgeSteps)
    {
        var inner = 0.5f - radius;
        var steps = radius > 0f ? Math.Max(1, edgeSteps) : 0;
        // Grid lines along one face axis: the rounded band at each end, split into steps, and the flat middle.
        var lines = new List<float>();
        // Radius 0.1 with two steps gives the lines -0.5, -0.45, -0.4, 0.4, 0.45 and 0.5.
        for (var i = 0; i <= steps; i++) lines.Add(-0.5f + radius * i / Math.Max(1, steps));
        if (steps == 0) lines.Add(-0.5f);
        for (var i = steps; i >= 0; i--) lines.Add(0.5f - radius * i / Math.Max(1, steps));
        if (steps == 0) lines.Add(0.5f);
        // Radius 0 adds each end twice, and at radius 0.5 both bands meet at 0; a repeated line
        // would make a strip of empty quads.
        var cuts = lines.Distinct().ToArray();

        // U points right and V up as seen from outside the face, so textures are not mirrored.
        Span<(Vector3 Normal, Vector3 U, Vector3 V)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ),
            (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
        ];
        var n = cuts.Length;
        foreach (var (normal, u, v) in faces)
        {
            var first = positions.Count;
            for (var j = 0; j < n; j++)
            {
                for (var i = 0; i < n; i++)
                {
                    var p = normal * 0.5f + u * cuts[i] + v * cuts[j];
                    // The core is the nearest point of a smaller box, and the surface lies one
                    // radius away from it. Mid-face the offset runs straight along the normal, so
                    // the face stays flat; near edges and corners it fans out and rounds them.
                    var core = Vector3.Clamp(p, new Vector3(-inner), new Vector3(inner));
                    var offset = p - core;
                    var dir = radius > 0f && offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : normal;
                    var surface = radius > 0f ? core + dir * radius : p;
                    Vertex(surface, dir, new Vector2(cuts[i] + 0.5f, 0.5f - cuts[j]));
                }
            }
            for (var j = 0; j < n - 1; j++)
            {
                for (var i = 0; i < n - 1; i++)
                {
                    var a = first + j * n + i;
                    Quad(a, a + 1, a + n + 1, a + n);
                }
            }
        }
    }

    /// <summary>A sphere of diameter 1; with <paramref name="stretch"/> its halves move apart by that much each (a capsule).</summary>
    private void AddSphere(int sides, int rings, float stretch)
    {
        var rows = new List<(float Latitude, float Shift)>();
        for (var r = 0; r <= rings; r++)
        {
            var latitude = MathF.PI / 2f - MathF.PI * r / rings;
            // The equator becomes two rows, one for each half, and the quads between them form the
            // capsule's straight wall.
            if (stretch > 0f && r == rings / 2)
            {
                rows.Add((0f, stretch));
                rows.Add((0f, -stretch));
                continue;
            }
            rows.Add((latitude, latitude >= 0f ? stretch : -stretch));
        }
        var height = 1f + 2f * stretch;
        var first = positions.Count;
        foreach (var (latitude, shift) in rows)
        {
            // The last column repeats the first one's place with u = 1, so the texture does not
            // run backwards across the seam.
            for (var s = 0; s <= sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var normal = new Vector3(MathF.Cos(latitude) * MathF.Cos(angle), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(angle));
                var position = normal * 0.5f + new Vector3(0f, shift, 0f);
                Vertex(position, normal, new Vector2((float)s / sides, 0.5f - position.Y / height));
            }
        }
        var stride = sides + 1;
        for (var r = 0; r < rows.Count - 1; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                var a = first + r * stride + s;
                Quad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }

    /// <summary>A cylinder of diameter 1 and height 1, or a cone when the top radius is 0, with flat caps.</summary>
    private void AddCylinder(int sides, float topRadius)
    {
        const float bottomRadius = 0.5f;
        // The normal rises by the radius lost per unit of height: 0 for a cylinder, 0.5 for a
        // cone, whose side moves out 0.5 while falling 1, at right angles to (1, 0.5).
        var slope = (bottomRadius - topRadius) / 1f;
        var first = positions.Count;
        for (var s = 0; s <= sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var radial = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var normal = Vector3.Normalize(radial + new Vector3(0f, slope, 0f));
            var u = (float)s / sides;
            Vertex(radial * topRadius + new Vector3(0f, 0.5f, 0f), normal, new Vector2(u, 0f));
            Vertex(radial * bottomRadius - new Vector3(0f, 0.5f, 0f), normal, new Vector2(u, 1f));
        }
        for (var s = 0; s < sides; s++)
        {
            // Vertices lie in pairs, top then bottom, so a + 2 is the next top and a + 3 the next
            // bottom.
            var a = first + s * 2;
            Quad(a, a + 2, a + 3, a + 1);
        }
        if (topRadius > 0f) AddCap(sides, topRadius, 0.5f, Vector3.UnitY);
        AddCap(sides, bottomRadius, -0.5f, -Vector3.UnitY);
    }

    /// <summary>
    /// The rim gets vertices of its own, because sharing the side's would blend its normals into
    /// the flat cap and lose the hard edge.
    /// </summary>
    private void AddCap(int sides, float radius, float y, Vector3 normal)
    {
        var centre = Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = positions.Count;
        for (var s = 0; s <= sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var (sin, cos) = MathF.SinCos(angle);
            Vertex(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        // One order serves both caps, as Triangle turns each to match its normal.
        for (var s = 0; s < sides; s++) Triangle(centre, first + s, first + s + 1);
    }

    private void AddPlane(int cells)
    {
        var first = positions.Count;
        for (var j = 0; j <= cells; j++)
        {
            for (var i = 0; i <= cells; i++)
            {
                var x = -0.5f + (float)i / cells;
                var z = -0.5f + (float)j / cells;
                Vertex(new Vector3(x, 0f, z), Vector3.UnitY, new Vector2(x + 0.5f, 0.5f - z));
            }
        }
        var stride = cells + 1;
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
            {
                var a = first + j * stride + i;
                Quad(a, a + 1, a + stride + 1, a + stride);
            }
        }
    }
}
