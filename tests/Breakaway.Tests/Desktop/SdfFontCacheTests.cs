/*
 * Checks the disk cache for label fonts: SdfFontCache.Load returns a stored font when its file is
 * sound and matches the font's bytes, and otherwise calls the build function and stores the
 * result. Most tests pass in the cheap Build below and count its calls to tell a hit from a miss.
 * Problems are expected as notes in the caller's list and not as exceptions. One test runs the
 * real rasteriser, which is why the class belongs to the native collection.
 */
using Breakaway.Desktop.Ui.Text;

namespace Breakaway.Tests.Desktop;

/// <summary>The made label fonts kept in the cache folder: read back whole, made again when the file is unusable or stale.</summary>
[Collection(NativeCollection.Name)]
public sealed class SdfFontCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-font-cache-").FullName;
    /// <summary>
    /// Starts at 0 for each test case, since xUnit creates a new instance every time.
    /// </summary>
    private int builds;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Asset(string file) => Path.Combine(AppContext.BaseDirectory, "assets", file);

    // A small hand-made font keeps the tests off the rasteriser; the count tells a cache hit from a making.
    private SdfFontData Build(string name, byte[] file, string path)
    {
        builds++;
        var atlas = new byte[16 * 8];
        // The pattern depends on the length of the font file and wraps at 256, so a shifted or
        // swapped atlas does not compare equal.
        for (var i = 0; i < atlas.Length; i++) atlas[i] = (byte)(i * 7 + file.Length);
        // The space has an advance but no picture, so a glyph of zero size has to survive the file
        // as well.
        return new SdfFontData(name, 64, 8, 16, 8, atlas, [new SdfGlyph('?', 30f, -8f, -8f, 0, 0, 8, 8), new SdfGlyph(' ', 20f, 0f, 0f, 0, 0, 0, 0)]);
    }

    /// <summary>
    /// The name is the same for any shipped font, so a second call replaces the bytes under an
    /// unchanged path.
    /// </summary>
    private string FontCopy(string shipped)
    {
        var path = Path.Combine(folder, "Font.ttf");
        File.Copy(Asset(shipped), path, overwrite: true);
        return path;
    }

    /// <summary>
    /// Also asserts that the cache holds exactly one file.
    /// </summary>
    private string CacheFile() => Assert.Single(Directory.GetFiles(Path.Combine(folder, "cache"), "*.sdf"));

    [Fact]
    public void A_font_made_once_is_read_back_whole_at_the_next_launch()
    {
        var font = FontCopy(UiFontFiles.Body);
        var notes = new List<string>();
        var made = new SdfFontCache(Path.Combine(folder, "cache"), Build).Load(font, notes);
        // A second cache object shares only the folder with the first, so the font can come from
        // nowhere but the file.
        var read = new SdfFontCache(Path.Combine(folder, "cache"), Build).Load(font, notes);

        Assert.Equal(1, builds);
        Assert.Empty(notes);
        Assert.Equal(made.Name, read.Name);
        Assert.Equal((made.BaseSize, made.Spread, made.AtlasWidth, made.AtlasHeight), (read.BaseSize, read.Spread, read.AtlasWidth, read.AtlasHeight));
        Assert.Equal(made.Atlas, read.Atlas);
        Assert.Equal(made.Glyphs.ToArray(), read.Glyphs.ToArray());
    }

    [Fact]
    public void A_real_font_survives_the_file_unchanged()
    {
        var font = SdfFontBuilder.Build(Asset(UiFontFiles.Number));
        // The key is computed from the font file's bytes. Write stores it and Read is given the
        // same one, since a different key would be refused as another font.
        var key = SdfFontCache.Key(File.ReadAllBytes(Asset(UiFontFiles.Number)));

        var read = SdfFontFile.Read(SdfFontFile.Write(font, key), key, out var problem);

        Assert.Null(problem);
        Assert.Equal(font.Atlas, read!.Atlas);
        Assert.Equal(font.Glyphs.ToArray(), read.Glyphs.ToArray());
        // Looks a glyph up by its character, which the comparison of the arrays does not exercise.
        Assert.Equal(font.Advance('W'), read.Advance('W'));
    }

    /// <summary>
    /// Each row pairs a kind of damage, turned into bytes by the switch in the test below, with
    /// words the note must contain. A new row needs its own arm there, or the test throws.
    /// </summary>
    public static TheoryData<string, string> Damages() => new()
    {
        { "truncated", "shorter than its header" },
        { "cut in the atlas", "where its header says" },
        { "one atlas byte flipped", "checksum" },
        { "one glyph byte flipped", "checksum" },
        { "its checksum flipped", "checksum" },
        { "an earlier version", "version" },
        { "a picture", "not a font cache file" },
        { "empty", "shorter than its header" },
        { "a later version", "version" },
        { "made for another font", "another font file" },
        { "a huge atlas claimed", "out of range" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_cache_file_is_made_again_and_said(string damage, string said)
    {
        var font = FontCopy(UiFontFiles.Body);
        var cache = new SdfFontCache(Path.Combine(folder, "cache"), Build);
        // The first load writes an intact file, whose bytes serve both as raw material for the
        // damage and as the expected result of the repair.
        cache.Load(font, []);
        var file = CacheFile();
        var bytes = File.ReadAllBytes(file);
        // The offsets follow the file's header: the version at 8, the font's key at 12, further
        // fields of four bytes after the key, and the checksum at the end of the header. The
        // glyphs come next and the atlas last. The 200 zero bytes make the false picture long
        // enough to get past the length check, so that its signature is what gets refused.
        byte[] damaged = damage switch
        {
            "truncated" => bytes[..40],
            "cut in the atlas" => bytes[..^10],
            "one atlas byte flipped" => Flip(bytes, bytes.Length - 3),
            "a picture" => [.. "GIF89a"u8, .. new byte[200]],
            "empty" => [],
            "one glyph byte flipped" => Flip(bytes, SdfFontFile.HeaderSize + 12),
            "its checksum flipped" => Flip(bytes, SdfFontFile.HeaderSize - 1),
            "a later version" => Flip(bytes, 8),
            "an earlier version" => Flip(bytes, 8, 0x03),
            "made for another font" => Flip(bytes, 12),
            "a huge atlas claimed" => Flip(bytes, 12 + Fnv64.Size + 3 * 4 + 2),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        File.WriteAllBytes(file, damaged);

        var notes = new List<string>();
        var read = cache.Load(font, notes);

        // One making for the intact file and one after the damage.
        Assert.Equal(2, builds);
        Assert.Contains(said, Assert.Single(notes));
        Assert.Contains(file, notes[0]);
        // The unusable file has been replaced, and the same font gives the same bytes again.
        Assert.Equal(bytes, File.ReadAllBytes(file));
        Assert.Equal(2, read.Glyphs.Length);
    }

    /// <summary>
    /// Works on a copy because the caller still needs the intact bytes for its final comparison.
    /// Toggling a set of bits that is not zero is certain to change the byte.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at, byte bits = 0x40)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= bits;
        return copy;
    }

    // Published FNV-1a 64 values: a wrong constant or byte order would still round-trip, so only these catch it.
    [Theory]
    [InlineData("", 0xcbf29ce484222325UL)]
    [InlineData("a", 0xaf63dc4c8601ec8cUL)]
    [InlineData("foobar", 0x85944171f73967e8UL)]
    public void The_hash_is_fnv1a_64(string text, ulong expected)
    {
        // Hashing in two pieces must give the same value as hashing in one go. For "a" the first
        // piece is empty (1 / 2 = 0), and "foobar" splits into three and three.
        var split = Fnv64.Start();
        var bytes = System.Text.Encoding.ASCII.GetBytes(text);
        split.Append(bytes.AsSpan(0, bytes.Length / 2));
        split.Append(bytes.AsSpan(bytes.Length / 2));

        Assert.Equal(expected, Fnv64.Of(bytes));
        Assert.Equal(expected, split.Value);
    }

    [Fact]
    public void Other_font_bytes_under_the_same_name_miss_the_cache()
    {
        var cache = new SdfFontCache(Path.Combine(folder, "cache"), Build);
        var font = FontCopy(UiFontFiles.Body);
        cache.Load(font, []);
        // The path stays the same while the content changes, so a cache keyed by name alone would
        // wrongly hit.
        FontCopy(UiFontFiles.Number);
        cache.Load(font, []);
        cache.Load(font, []);

        Assert.Equal(2, builds);
        // The entry for the earlier bytes stays beside the new one.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(folder, "cache"), "*.sdf").Length);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_only_costs_the_making()
    {
        var blocked = Path.Combine(folder, "blocked");
        // A plain file in the folder's place makes creating the folder fail whatever rights the
        // user running the tests has.
        File.WriteAllText(blocked, "a file where the folder would go");
        var notes = new List<string>();
        var cache = new SdfFontCache(blocked, Build);

        cache.Load(FontCopy(UiFontFiles.Body), notes);
        cache.Load(FontCopy(UiFontFiles.Body), notes);

        // Nothing could be stored, so the second load has to build again, and each load leaves one
        // note.
        Assert.Equal(2, builds);
        Assert.All(notes, note => Assert.Contains("could not be written", note));
        // Needed beside the check above, which would also pass on an empty list.
        Assert.Equal(2, notes.Count);
    }

    [Theory]
    [InlineData("/tmp/xdg", "/home/ann", "/tmp/xdg/breakaway")]
    [InlineData(null, "/home/ann", "/home/ann/.cache/breakaway")]
    [InlineData("relative/path", "/home/ann", "/home/ann/.cache/breakaway")]
    [InlineData(null, null, null)]
    public void The_cache_lives_in_the_users_cache_folder(string? xdg, string? home, string? expected)
    {
        // An absolute XDG_CACHE_HOME wins. A relative one is ignored in favour of .cache under
        // HOME, and with neither variable there is no folder and the result is null.
        var folder = SdfFontCache.Folder(name => name switch { "XDG_CACHE_HOME" => xdg, "HOME" => home, _ => null });
        Assert.Equal(expected, folder);
    }
}
