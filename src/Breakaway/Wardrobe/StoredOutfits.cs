using System.Globalization;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Wardrobe;

/// <summary>
/// What the store says the player owns and wears. A hand-edited or stale entry (an id no outfit has, a flag
/// other than 0 or 1, a worn outfit not owned) is reported and read as if absent, so the prisoner falls back
/// to the jumpsuit; nothing is written, so neither the entry nor any other key is lost or changed.
/// </summary>
public sealed record StoredOutfits(IReadOnlySet<int> Owned, int Worn)
{
    public static StoredOutfits Read(PreferencesStore prefs, Log log)
    {
        var owned = new HashSet<int> { Outfits.Jumpsuit.Id };
        foreach (var (key, value) in prefs.Values)
        {
            if (!key.StartsWith(OutfitKeys.OwnedPrefix, StringComparison.Ordinal)) continue;
            var number = key[OutfitKeys.OwnedPrefix.Length..];
            // Only the key as the wardrobe writes it: "Outfit.Owned.03" is someone's edit, not outfit 3.
            if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var id) || OutfitKeys.Owned(id) != key || Outfits.ById(id) is null)
                log.Warn($"Stored \"{key}\" names no outfit; ignoring it.");
            else if (value == 1) owned.Add(id);
            else if (value != 0) log.Warn($"Stored \"{key}\" is {value}, not 0 or 1; reading the outfit as not owned.");
        }
        return new StoredOutfits(owned, WornOf(prefs, owned, log));
    }

    private static int WornOf(PreferencesStore prefs, HashSet<int> owned, Log log)
    {
        if (!prefs.HasKey(OutfitKeys.Worn)) return Outfits.Jumpsuit.Id;
        var worn = prefs.GetInt(OutfitKeys.Worn);
        if (Outfits.ById(worn) is null) log.Warn($"Stored \"{OutfitKeys.Worn}\" is {worn}, which is no outfit; wearing the jumpsuit.");
        else if (!owned.Contains(worn)) log.Warn($"Stored \"{OutfitKeys.Worn}\" is {worn}, an outfit not owned; wearing the jumpsuit.");
        else return worn;
        return Outfits.Jumpsuit.Id;
    }
}
