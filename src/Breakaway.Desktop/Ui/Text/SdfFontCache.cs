using System.Buffers.Binary;

namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// Keeps made fonts in the user's cache folder so a launch reads them instead of making them again. A font
/// is found by the hash of its file's bytes and the settings it is made with; a missing, damaged or stale
/// cache file is made again and written over (said in the notes), and a folder that cannot be written only
/// costs the next launch the making.
/// </summary>
public sealed class SdfFontCache(string? folder, Func<string, byte[], string, SdfFontData> build)
{
    private const string Extension = ".sdf";

    /// <summary>A cache in <paramref name="folder"/> (none when null) that makes fonts with <see cref="SdfFontBuilder"/>.</summary>
    public SdfFontCache(string? folder) : this(folder, SdfFontBuilder.Build)
    {
    }

    /// <summary>$XDG_CACHE_HOME/breakaway, else ~/.cache/breakaway; null when neither is known.</summary>
    public static string? Folder(Func<string, string?> environment)
    {
        if (environment("XDG_CACHE_HOME") is { Length: > 0 } cache && Path.IsPathRooted(cache)) return Path.Combine(cache, "breakaway");
        return environment("HOME") is { Length: > 0 } home ? Path.Combine(home, ".cache", "breakaway") : null;
    }

    /// <summary>
    /// The font in <paramref name="path"/>, read from the cache when a whole copy made from these very bytes is
    /// there; otherwise made and kept. What happened to the cache is added to <paramref name="notes"/>.
    /// </summary>
    public SdfFontData Load(string path, ICollection<string> notes)
    {
        var file = SdfFontBuilder.ReadFontFile(path);
        var key = Key(file);
        var name = Path.GetFileNameWithoutExtension(path);
        if (folder is null) return build(name, file, path);
        var kept = Path.Combine(folder, $"{name}-{Convert.ToHexStringLower(key)}{Extension}");
        if (TryRead(kept, key, notes) is { } cached) return cached;
        var font = build(name, file, path);
        Keep(kept, font, key, notes);
        return font;
    }

    /// <summary>What a cache file is made for: the font's bytes and every setting that shapes the atlas.</summary>
    public static byte[] Key(ReadOnlySpan<byte> font)
    {
        var hash = Fnv64.Start();
        Span<byte> settings = stackalloc byte[5 * 4];
        int[] values = [SdfFontFile.Version, SdfFontBuilder.BaseSize, SdfFontBuilder.Spread, SdfFontBuilder.Oversample, SdfFontBuilder.AtlasWidth];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(settings[(i * 4)..], values[i]);
        hash.Append(settings);
        foreach (var codepoint in SdfFontBuilder.Codepoints)
        {
            BinaryPrimitives.WriteInt32LittleEndian(settings, codepoint);
            hash.Append(settings[..4]);
        }
        hash.Append(font);
        var key = new byte[Fnv64.Size];
        BinaryPrimitives.WriteUInt64LittleEndian(key, hash.Value);
        return key;
    }

    private static SdfFontData? TryRead(string kept, byte[] key, ICollection<string> notes)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(kept)) return null;
            bytes = File.ReadAllBytes(kept);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"The font cache {kept} could not be read ({e.Message}); the font is made again.");
            return null;
        }
        var font = SdfFontFile.Read(bytes, key, out var problem);
        if (font is null) notes.Add($"The font cache {kept} is not usable ({problem}); the font is made again.");
        return font;
    }

    // Written beside and moved into place, so a launch killed halfway leaves no half-written file under the name.
    private static void Keep(string kept, SdfFontData font, byte[] key, ICollection<string> notes)
    {
        var partial = $"{kept}.{Environment.ProcessId}.part";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(partial, SdfFontFile.Write(font, key));
            File.Move(partial, kept, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"The font cache {kept} could not be written ({e.Message}); the next launch makes the font again.");
            TryDelete(partial);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next successful write to replace.
        }
    }
}
