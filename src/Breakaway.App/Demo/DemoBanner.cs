/*
 * Builds a skinned, animated model in memory and saves it as one GLB file. WriteTo takes the bytes
 * from Build and puts them on disk. Build lays out the vertices and indices, packs them with the
 * skin and animation data into one binary block, and passes the recorded offsets to Json, whose
 * text Glb joins to that block. The parts agree only by position: the order in which Build adds
 * its data is the numbering Json refers to, so change the two together.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Breakaway.App.Demo;

/// <summary>
/// A small skinned model for the sample scene, written as a GLB file: a two-bone post whose upper half turns
/// a quarter turn about z over the first second of its one clip, "Bend", and holds it for the next.
/// </summary>
public static class DemoBanner
{
    public const string Clip = "Bend";
    public const float Width = 0.4f;
    /// <summary>
    /// Json puts the Top joint at y = 1 and Build blends the bones around it, both as fixed numbers
    /// that suit this height, so a new height needs them moved too.
    /// </summary>
    public const float Height = 2f;

    /// <summary>The time into <see cref="Clip"/> at which the upper half has finished its quarter turn.</summary>
    public const float BentTime = 1f;

    private const int Levels = 9;

    /// <summary>Writes the model to <paramref name="path"/> (once; an existing file of the same size is kept).</summary>
    public static string WriteTo(string path)
    {
        // Built even when the file exists, because the length of the result decides whether that
        // file is kept; its contents are not compared.
        var bytes = Build();
        if (File.Exists(path) && new FileInfo(path).Length == bytes.Length) return path;
        // Written aside and renamed, so a game starting at the same moment never reads half a file.
        var temp = $"{path}.{Environment.ProcessId}.tmp";
        // The process id in the name keeps two games starting together from writing the same
        // temporary file. The folder must already exist, as this call does not create it.
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
        return path;
    }

    public static byte[] Build()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var joints = new List<byte>();
        var weights = new List<Vector4>();
        var indices = new List<ushort>();
        (Vector3 Normal, Vector3 Along)[] sides = [(Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ), (Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitZ, -Vector3.UnitX)];
        // Sides do not share their corner vertices, so each keeps its own flat normal: 4 sides of
        // 9 rows of 2 give 72 vertices, and 8 bands of 6 indices a side give 192.
        foreach (var (normal, along) in sides)
        {
            var first = positions.Count;
            for (var level = 0; level < Levels; level++)
            {
                var y = Height * level / (Levels - 1);
                // The share of the upper bone rises from 0 at y = 0.75 to 1 at y = 1.25. Rows
                // stand 0.25 apart, so the row at y = 1 gets 0.5 and the bend is spread over two
                // bands.
                var upper = Math.Clamp((y - 0.75f) / 0.5f, 0f, 1f);
                foreach (var s in (float[])[-1f, 1f])
                {
                    positions.Add(normal * (Width / 2) + along * (s * Width / 2) + new Vector3(0, y, 0));
                    normals.Add(normal);
                    // These are places in the skin's joint list, not node numbers: 0 is Root and 1
                    // is Top. The last two slots are unused and have zero weight.
                    joints.AddRange([0, 1, 0, 0]);
                    weights.Add(new Vector4(1 - upper, upper, 0, 0));
                }
            }
            // Counter-clockwise seen from outside, as glTF expects.
            for (var level = 0; level < Levels - 1; level++)
            {
                var a = (ushort)(first + level * 2);
                indices.AddRange([a, (ushort)(a + 1), (ushort)(a + 3), a, (ushort)(a + 3), (ushort)(a + 2)]);
            }
        }

        var bin = new MemoryStream();
        var views = new List<(int Offset, int Length)>();
        // Pads before it records the offset, so each view starts on a multiple of four bytes, as
        // glTF needs for floats.
        void View(ReadOnlySpan<byte> data)
        {
            while (bin.Length % 4 != 0) bin.WriteByte(0);
            views.Add(((int)bin.Length, data.Length));
            bin.Write(data);
        }
        // The order of these eight calls fixes the view numbers 0 to 7 that the accessors in Json
        // use; one put in between shifts all those after it.
        View(Floats(positions.SelectMany(p => new[] { p.X, p.Y, p.Z })));
        View(Floats(normals.SelectMany(n => new[] { n.X, n.Y, n.Z })));
        View(joints.ToArray());
        View(Floats(weights.SelectMany(w => new[] { w.X, w.Y, w.Z, w.W })));
        View(indices.SelectMany(i => BitConverter.GetBytes(i)).ToArray());
        // Two inverse bind matrices, column by column: the identity for Root, and a move of -1 in
        // y for Top, which undoes that node's translation of 1.
        View(Floats([1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, -1, 0, 1]));
        View(Floats([0f, BentTime, 2 * BentTime]));
        var quarter = MathF.Sqrt(0.5f);
        // One x, y, z, w quaternion for each key time. A quaternion holds half the angle, so 90
        // degrees about z has sine and cosine of 45 degrees, both the square root of 0.5; the
        // equal last two keys hold the pose.
        View(Floats([0, 0, 0, 1, 0, 0, quarter, quarter, 0, 0, quarter, quarter]));
        while (bin.Length % 4 != 0) bin.WriteByte(0);

        var json = Json(positions.Count, indices.Count, views);
        return Glb(json, bin.ToArray());
    }

    private static string Json(int vertices, int indexCount, List<(int Offset, int Length)> views)
    {
        var inv = CultureInfo.InvariantCulture;
        // The invariant culture keeps a decimal comma out of the JSON on machines whose language
        // uses one.
        string F(float v) => v.ToString("R", inv);
        var viewJson = string.Join(",", views.Select(v => $$"""{"buffer":0,"byteOffset":{{v.Offset}},"byteLength":{{v.Length}}}"""));
        var buffer = $$"""{"byteLength":{{views[^1].Offset + views[^1].Length}}}""";
        return $$$"""
            {"asset":{"version":"2.0","generator":"Breakaway sample scene"},
             "scene":0,"scenes":[{"nodes":[0,1]}],
             "nodes":[{"name":"Banner","mesh":0,"skin":0},{"name":"Root","children":[2]},{"name":"Top","translation":[0,1,0]}],
             "skins":[{"joints":[1,2],"inverseBindMatrices":5,"skeleton":1}],
             "materials":[{"name":"Cloth","pbrMetallicRoughness":{"baseColorFactor":[1,1,1,1],"metallicFactor":0,"roughnessFactor":1}}],
             "meshes":[{"name":"Banner","primitives":[{"attributes":{"POSITION":0,"NORMAL":1,"JOINTS_0":2,"WEIGHTS_0":3},"indices":4,"material":0}]}],
             "animations":[{"name":"{{{Clip}}}","channels":[{"sampler":0,"target":{"node":2,"path":"rotation"}}],"samplers":[{"input":6,"output":7,"interpolation":"LINEAR"}]}],
             "accessors":[
              {"bufferView":0,"componentType":5126,"count":{{{vertices}}},"type":"VEC3","min":[{{{F(-Width / 2)}}},0,{{{F(-Width / 2)}}}],"max":[{{{F(Width / 2)}}},{{{F(Height)}}},{{{F(Width / 2)}}}]},
              {"bufferView":1,"componentType":5126,"count":{{{vertices}}},"type":"VEC3"},
              {"bufferView":2,"componentType":5121,"count":{{{vertices}}},"type":"VEC4"},
              {"bufferView":3,"componentType":5126,"count":{{{vertices}}},"type":"VEC4"},
              {"bufferView":4,"componentType":5123,"count":{{{indexCount}}},"type":"SCALAR"},
              {"bufferView":5,"componentType":5126,"count":2,"type":"MAT4"},
              {"bufferView":6,"componentType":5126,"count":3,"type":"SCALAR","min":[0],"max":[{{{F(2 * BentTime)}}}]},
              {"bufferView":7,"componentType":5126,"count":3,"type":"VEC4"}],
             "bufferViews":[{{{viewJson}}}],
             "buffers":[{{{buffer}}}]}
            """;
    }

    /// <summary>
    /// Joins a 12-byte header, the JSON chunk and the binary chunk, each chunk with 8 bytes of
    /// length and type before it. The binary block is not padded here, so its length must already
    /// be a multiple of four, which Build sees to.
    /// </summary>
    private static byte[] Glb(string json, byte[] bin)
    {
        var text = Encoding.UTF8.GetBytes(json);
        // Rounds up to a multiple of four, so 1001 bytes become 1004; the gap is filled with
        // spaces, which JSON readers skip.
        var padded = (text.Length + 3) / 4 * 4;
        var file = new byte[12 + 8 + padded + 8 + bin.Length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, 0x46546C67);
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(span[8..], (uint)file.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[12..], (uint)padded);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 0x4E4F534A);
        text.CopyTo(span[20..]);
        span.Slice(20 + text.Length, padded - text.Length).Fill((byte)' ');
        var binAt = 20 + padded;
        BinaryPrimitives.WriteUInt32LittleEndian(span[binAt..], (uint)bin.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(binAt + 4)..], 0x004E4942);
        bin.CopyTo(span[(binAt + 8)..]);
        return file;
    }

    private static byte[] Floats(IEnumerable<float> values) => values.SelectMany(BitConverter.GetBytes).ToArray();
}
