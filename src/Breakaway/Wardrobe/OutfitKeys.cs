using System.Globalization;

namespace Breakaway.Wardrobe;

/// <summary>The wardrobe's own stored numbers, beside the progress: one "owned" flag per bought outfit and the worn outfit's id.</summary>
public static class OutfitKeys
{
    public const string OwnedPrefix = "Outfit.Owned.";
    public const string Worn = "Outfit.Worn";

    public static string Owned(int id) => OwnedPrefix + id.ToString(CultureInfo.InvariantCulture);
}
