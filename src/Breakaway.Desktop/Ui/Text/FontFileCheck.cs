using System.Buffers.Binary;
using System.Text;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// A look at a font file's table directory before the native rasteriser reads it: that reader trusts the
/// offsets it finds, so a truncated or foreign file would have it read past the end of the data (and take
/// the process down) instead of failing cleanly. Only single fonts (TrueType or CFF outlines) pass.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private static readonly string[] Required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file can be handed to the rasteriser; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize) return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it is not a TrueType or OpenType font";
        var tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (tables == 0 || HeaderSize + tables * RecordSize > file.Length) return "its table directory runs past the end of the file";

        var found = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tables; i++)
        {
            var record = file.Slice(HeaderSize + i * RecordSize, RecordSize);
            var tag = Encoding.Latin1.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)file.Length) return $"its '{tag}' table runs past the end of the file";
            found.Add(tag);
        }
        foreach (var tag in Required)
        {
            if (!found.Contains(tag)) return $"it has no '{tag}' table";
        }
        if (!(found.Contains("glyf") && found.Contains("loca")) && !found.Contains("CFF ")) return "it has no glyph outlines";
        return null;
    }
}
