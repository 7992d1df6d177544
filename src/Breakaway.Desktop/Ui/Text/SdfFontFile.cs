/*
 * Turns an SdfFontData into one little-endian byte array and back, for SdfFontCache to keep on
 * disk. Write and Read share a layout fixed by the constants, so a change to the field order on
 * one side needs the same change on the other and a new Version. Read first lets Check vet the
 * header, length and checksum, then tests each glyph as it decodes it. A refusal comes back as
 * null with a reason rather than an exception, and the cache then makes the font again.
 */
using System.Buffers.Binary;
using System.Text;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// A made font as one file: a header (magic, version, the key it was made for, its sizes and a checksum of
/// the rest), then the name, the glyphs and the atlas. Reading checks every field against the key and the
/// file's length before anything is used, so a damaged, truncated or foreign file is refused, never trusted.
/// </summary>
public static class SdfFontFile
{
    /// <summary>
    /// Also hashed into SdfFontCache.Key, so raising it changes the cache file's name as well as
    /// failing the check in the header.
    /// </summary>
    public const int Version = 2;
    /// <summary>
    /// Magic, version, key, six size fields, checksum: with an 8-byte key that is 8 + 4 + 8 + 24 +
    /// 8 = 52 bytes.
    /// </summary>
    public const int HeaderSize = 8 + 4 + KeySize + 6 * 4 + KeySize;
    private const int KeySize = Fnv64.Size;
    private const int GlyphSize = 8 * 4;
    /// <summary>
    /// The limits are applied on reading, so an atlas side beyond this would be refused at each
    /// launch and made again.
    /// </summary>
    private const int MaxSide = 4096;
    private const int MaxGlyphs = 4096;
    private const int MaxName = 256;
    private static ReadOnlySpan<byte> Magic => "BKSDF\r\n\u001a"u8;

    /// <summary>The file for <paramref name="font"/>, made for <paramref name="key"/> (<see cref="Fnv64.Size"/> bytes).</summary>
    public static byte[] Write(SdfFontData font, ReadOnlySpan<byte> key)
    {
        // The header stores the length in UTF-8 bytes, not characters, because Read slices the
        // name by bytes.
        var name = Encoding.UTF8.GetBytes(font.Name);
        var glyphs = font.Glyphs;
        var file = new byte[HeaderSize + name.Length + glyphs.Length * GlyphSize + font.Atlas.Length];
        var span = file.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], Version);
        key.CopyTo(span[12..]);
        var sizes = span[(12 + KeySize)..];
        // The positions here are the indexes Field is called with: 2 is the atlas width, 4 the
        // glyph count.
        int[] fields = [font.BaseSize, font.Spread, font.AtlasWidth, font.AtlasHeight, glyphs.Length, name.Length];
        for (var i = 0; i < fields.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(sizes[(i * 4)..], fields[i]);

        var body = span[HeaderSize..];
        name.CopyTo(body);
        // Moves on by one record per glyph, so after the loop it stands where the atlas begins.
        var at = body[name.Length..];
        foreach (var g in glyphs)
        {
            BinaryPrimitives.WriteInt32LittleEndian(at, g.Codepoint);
            BinaryPrimitives.WriteSingleLittleEndian(at[4..], g.Advance);
            BinaryPrimitives.WriteSingleLittleEndian(at[8..], g.OffsetX);
            BinaryPrimitives.WriteSingleLittleEndian(at[12..], g.OffsetY);
            BinaryPrimitives.WriteInt32LittleEndian(at[16..], g.CellX);
            BinaryPrimitives.WriteInt32LittleEndian(at[20..], g.CellY);
            BinaryPrimitives.WriteInt32LittleEndian(at[24..], g.CellWidth);
            BinaryPrimitives.WriteInt32LittleEndian(at[28..], g.CellHeight);
            at = at[GlyphSize..];
        }
        font.Atlas.CopyTo(at);
        // Computed last, once the body is filled. It covers the body only, as it sits in the
        // header itself.
        BinaryPrimitives.WriteUInt64LittleEndian(span[(HeaderSize - KeySize)..], Fnv64.Of(body));
        return file;
    }

    /// <summary>The font in <paramref name="file"/> if it is whole and was made for <paramref name="key"/>; otherwise null and why.</summary>
    public static SdfFontData? Read(ReadOnlySpan<byte> file, ReadOnlySpan<byte> key, out string? problem)
    {
        problem = Check(file, key);
        if (problem is not null) return null;
        var (baseSize, spread, width, height, count, nameLength) = (Field(file, 0), Field(file, 1), Field(file, 2), Field(file, 3), Field(file, 4), Field(file, 5));
        var body = file[HeaderSize..];
        var name = Encoding.UTF8.GetString(body[..nameLength]);
        var at = body[nameLength..];
        var glyphs = new SdfGlyph[count];
        // Check has matched the length to the counts, so these slices stay in range and what
        // remains after the last glyph is exactly the atlas.
        for (var i = 0; i < count; i++, at = at[GlyphSize..])
        {
            var g = new SdfGlyph(
                BinaryPrimitives.ReadInt32LittleEndian(at),
                BinaryPrimitives.ReadSingleLittleEndian(at[4..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[8..]),
                BinaryPrimitives.ReadSingleLittleEndian(at[12..]),
                BinaryPrimitives.ReadInt32LittleEndian(at[16..]),
                BinaryPrimitives.ReadInt32LittleEndian(at[20..]),
                BinaryPrimitives.ReadInt32LittleEndian(at[24..]),
                BinaryPrimitives.ReadInt32LittleEndian(at[28..]));
            // A cell may touch the atlas edge: at width 512, a cell at 500 may be 12 wide but not
            // 13. The codepoint range matters because SdfFontData sizes its lookup array by the
            // highest codepoint and indexes it with each.
            if (g.Codepoint is < 0 or > 0x10FFFF || g.CellX < 0 || g.CellY < 0 || g.CellWidth < 0 || g.CellHeight < 0
                || g.CellX + g.CellWidth > width || g.CellY + g.CellHeight > height)
            {
                problem = $"glyph {i} lies outside the atlas";
                return null;
            }
            glyphs[i] = g;
        }
        return new SdfFontData(name, baseSize, spread, width, height, at.ToArray(), glyphs);
    }

    private static int Field(ReadOnlySpan<byte> file, int index) => BinaryPrimitives.ReadInt32LittleEndian(file[(12 + KeySize + index * 4)..]);

    /// <summary>
    /// Returns null when the file passes. The length test comes first because the later reads slice
    /// the header at fixed offsets.
    /// </summary>
    private static string? Check(ReadOnlySpan<byte> file, ReadOnlySpan<byte> key)
    {
        if (file.Length < HeaderSize) return $"it is {file.Length} bytes, shorter than its header";
        if (!file[..8].SequenceEqual(Magic)) return "it is not a font cache file";
        var version = BinaryPrimitives.ReadInt32LittleEndian(file[8..]);
        if (version != Version) return $"it is version {version}, not {Version}";
        if (!file.Slice(12, KeySize).SequenceEqual(key)) return "it was made from another font file or other settings";
        var (width, height, count, nameLength) = (Field(file, 2), Field(file, 3), Field(file, 4), Field(file, 5));
        // Must precede the length sum, which relies on no size being negative.
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || count is < 0 or > MaxGlyphs || nameLength is < 0 or > MaxName)
        {
            return "its sizes are out of range";
        }
        // For example, a 7-byte name, 95 glyphs and a 512 by 256 atlas give 52 + 7 + 3040 + 131072
        // = 134171 bytes.
        var expected = (long)HeaderSize + nameLength + (long)count * GlyphSize + (long)width * height;
        if (file.Length != expected) return $"it is {file.Length} bytes where its header says {expected}";
        var sum = BinaryPrimitives.ReadUInt64LittleEndian(file[(HeaderSize - KeySize)..]);
        return sum == Fnv64.Of(file[HeaderSize..]) ? null : "its checksum does not match";
    }
}
