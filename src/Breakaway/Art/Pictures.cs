using Breakaway.Host.Rendering;

namespace Breakaway.Art;

/// <summary>
/// The catalogued pictures (136 × 128 PNG each) as textures and sprites, by name. All are checked when
/// loading, so a missing file is reported at start-up with every missing path, not when first shown.
/// </summary>
public sealed class Pictures
{
    public const string FolderName = "pictures";

    private readonly Dictionary<string, Sprite> sprites;

    private Pictures(string folder, Dictionary<string, Sprite> sprites)
    {
        Folder = folder;
        this.sprites = sprites;
    }

    public string Folder { get; }

    public IReadOnlyCollection<string> Names => sprites.Keys;

    /// <summary>Loads every catalogued picture from the pictures folder under <paramref name="assetsFolder"/> (default: beside the executable).</summary>
    public static Pictures Load(string? assetsFolder = null)
    {
        var folder = Path.Combine(assetsFolder ?? AssetsFolder.Default, FolderName);
        var missing = PictureCatalogue.Names.Select(n => PathOf(folder, n)).Where(p => !File.Exists(p)).ToList();
        if (missing.Count > 0)
            throw new FileNotFoundException(
                $"{missing.Count} picture(s) missing from {folder}: {string.Join(", ", missing.Select(Path.GetFileName))}. " +
                "The game's assets folder should sit beside the executable.", missing[0]);
        var sprites = PictureCatalogue.Names.ToDictionary(n => n, n => Sprite.Whole(Host.Rendering.Texture.FromPng(PathOf(folder, n))));
        return new Pictures(folder, sprites);
    }

    public Sprite this[string name] =>
        sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"There is no picture named \"{name}\" in the catalogue.");

    public Texture Texture(string name) => this[name].Texture;

    /// <summary>The sprites of a set, in its order.</summary>
    public IReadOnlyList<Sprite> Sprites(IEnumerable<string> names) => names.Select(n => this[n]).ToArray();

    public IEnumerable<Texture> Textures => sprites.Values.Select(s => s.Texture);

    private static string PathOf(string folder, string name) => Path.Combine(folder, name + ".png");
}
