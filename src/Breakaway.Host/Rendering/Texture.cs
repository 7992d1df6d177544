using System.Buffers.Binary;

namespace Breakaway.Host.Rendering;

/// <summary>
/// An image the window uploads once: a PNG file under the game's assets, or RGBA8 pixels made in code.
/// Its size is known headless (a PNG's header is read), so sprite sizes work without a window.
/// </summary>
public sealed class Texture
{
    private Texture(string name, int width, int height, string? filePath, byte[]? pixels)
    {
        Name = name;
        Width = width;
        Height = height;
        FilePath = filePath;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG this texture is loaded from, or null for pixels made in code.</summary>
    public string? FilePath { get; }

    /// <summary>RGBA8 rows from the top, Width × Height × 4 bytes, when made in code, until the window lets go of them.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>
    /// Drops the pixels once the window has uploaded them: the graphics driver keeps a copy of its own and
    /// nothing reads these again, so the process does not hold every picture made in code twice.
    /// </summary>
    public void ReleasePixels() => Pixels = null;

    public static Texture FromPixels(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture \"{name}\" needs {width}×{height}×4 bytes, got {pixels.Length}.");
        return new Texture(name, width, height, null, pixels);
    }

    /// <summary>A PNG file; a missing, empty, cut-short or non-PNG file is reported with its path.</summary>
    public static Texture FromPng(string path)
    {
        Span<byte> header = stackalloc byte[24];
        Span<byte> end = stackalloc byte[12];
        try
        {
            using var file = File.OpenRead(path);
            if (file.Length < header.Length + end.Length) throw new InvalidDataException($"Picture {path} is {file.Length} bytes, too short for a PNG file.");
            file.ReadExactly(header);
            file.Seek(-end.Length, SeekOrigin.End);
            file.ReadExactly(end);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FileNotFoundException($"Picture {path} could not be read: {e.Message}", path, e);
        }
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (!header[..8].SequenceEqual(signature) || !header[12..16].SequenceEqual("IHDR"u8)) throw new InvalidDataException($"Picture {path} is not a PNG file.");
        // Every whole PNG ends with its IEND chunk; a file cut short by a failed copy does not.
        if (!end[4..8].SequenceEqual("IEND"u8)) throw new InvalidDataException($"Picture {path} is damaged: it ends before the picture does.");
        var width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0) throw new InvalidDataException($"Picture {path} is damaged: it says it is {width}×{height}.");
        return new Texture(Path.GetFileNameWithoutExtension(path), width, height, Path.GetFullPath(path), null);
    }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
