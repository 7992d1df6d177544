namespace Breakaway.Desktop.Ui.Text;

/// <summary>
/// The label fonts being made (or read from the cache) on the thread pool, one task per role. Started before
/// the window opens, so the reading or making overlaps the window's own start-up.
/// </summary>
public sealed class SdfFontMaking
{
    private readonly Dictionary<string, Task<MadeFont>> making = [];

    private SdfFontMaking(string assetRoot, SdfFontCache cache)
    {
        foreach (var role in UiFontFiles.Roles)
        {
            var path = Path.Combine(assetRoot, UiFontFiles.For(role)!);
            making[role] = Task.Run(() => Make(cache, path));
        }
    }

    /// <summary>Starts every role's font from the files under <paramref name="assetRoot"/>.</summary>
    public static SdfFontMaking Start(string assetRoot, SdfFontCache cache) => new(assetRoot, cache);

    /// <summary>
    /// The font of a role, waited for and handed over once (the atlas levels are not kept here after the
    /// upload); false for a role the window does not know or one already taken.
    /// </summary>
    internal bool TryTake(string role, out MadeFont made)
    {
        made = default;
        if (!making.Remove(role, out var task)) return false;
        made = task.GetAwaiter().GetResult();
        return true;
    }

    private static MadeFont Make(SdfFontCache cache, string path)
    {
        var notes = new List<string>();
        try
        {
            var font = cache.Load(path, notes);
            var mipmapped = MipChain.Of(font.Atlas, font.AtlasWidth, font.AtlasHeight, out var levels);
            // The chain starts with the atlas itself, so the font's own copy is let go of here.
            return new MadeFont(font.WithoutAtlas(), mipmapped, levels, null, notes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return new MadeFont(null, null, 0, e.Message, notes);
        }
    }
}
