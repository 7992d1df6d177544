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

    /// <summary>The font of a role, waited for; false for a role the window does not know.</summary>
    internal bool TryWait(string role, out MadeFont made)
    {
        made = default;
        if (!making.TryGetValue(role, out var task)) return false;
        made = task.GetAwaiter().GetResult();
        return true;
    }

    private static MadeFont Make(SdfFontCache cache, string path)
    {
        var notes = new List<string>();
        try
        {
            return new MadeFont(cache.Load(path, notes), null, notes);
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            return new MadeFont(null, e.Message, notes);
        }
    }
}
