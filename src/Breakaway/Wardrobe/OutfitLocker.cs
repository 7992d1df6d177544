using Breakaway.Flow;
using Breakaway.Host.Loop;
using Breakaway.Host.Preferences;

namespace Breakaway.Wardrobe;

/// <summary>
/// The owned and worn outfits for the whole run of the program, read from the store on first use and kept in step
/// with it. A purchase takes the price off "TotalCurrency" and marks the outfit owned in one write, so the coins are
/// never gone without the outfit, nor the outfit there without the coins paid.
/// </summary>
public sealed class OutfitLocker : RuntimeSystem
{
    private HashSet<int>? owned;
    private int worn;

    public override int Order => SystemOrder.UserInterface;

    private PreferencesStore Prefs => Runtime.Prefs;

    public int Coins => Prefs.GetInt(StoredKeys.TotalCurrency);

    public Outfit Worn
    {
        get
        {
            Load();
            return Outfits.ById(worn) ?? Outfits.Jumpsuit;
        }
    }

    public bool Owns(Outfit outfit) => Load().Contains(outfit.Id);

    /// <summary>How many coins short of <paramref name="outfit"/> the total is (0 when it is affordable).</summary>
    public int Shortfall(Outfit outfit) => Math.Max(0, outfit.Price - Coins);

    public PurchaseResult Buy(Outfit outfit)
    {
        var set = Load();
        if (set.Contains(outfit.Id)) return PurchaseResult.AlreadyOwned;
        var coins = Coins;
        if (coins < outfit.Price) return PurchaseResult.TooFewCoins;
        using (Prefs.Batch())
        {
            Prefs.SetInt(StoredKeys.TotalCurrency, coins - outfit.Price);
            Prefs.SetInt(OutfitKeys.Owned(outfit.Id), 1);
        }
        set.Add(outfit.Id);
        Runtime.Log.Write($"Bought the {outfit.Name} outfit for {outfit.Price} coins; {coins - outfit.Price} left.");
        return PurchaseResult.Bought;
    }

    /// <summary>Puts on an owned outfit; false (and nothing stored) for one not owned.</summary>
    public bool Wear(Outfit outfit)
    {
        if (!Owns(outfit)) return false;
        worn = outfit.Id;
        if (Prefs.GetInt(OutfitKeys.Worn, -1) != outfit.Id) Prefs.SetInt(OutfitKeys.Worn, outfit.Id);
        return true;
    }

    private HashSet<int> Load()
    {
        if (owned is not null) return owned;
        var stored = StoredOutfits.Read(Prefs, Runtime.Log);
        owned = [.. stored.Owned];
        worn = stored.Worn;
        return owned;
    }
}
