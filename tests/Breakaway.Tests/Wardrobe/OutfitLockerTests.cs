/*
 * Each test writes a small prefs.json into a temporary folder, starts a TestHost on that folder
 * and drives the OutfitLocker held by its runtime. The locker's answers are then set against what
 * was stored, read through the host's Prefs, through a second PreferencesStore or as raw bytes.
 * The JSON has to be on disk before the host is built, and a relaunch is simply another TestHost
 * on the same folder.
 */
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Tests.TestKit;
using Breakaway.Wardrobe;

namespace Breakaway.Tests.Wardrobe;

/// <summary>Buying and wearing outfits against a real prefs.json: what is charged, what is written and what a relaunch reads back.</summary>
public sealed class OutfitLockerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every theory row gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-wardrobe-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The figures below rest on a price of 300 for this outfit: 420 coins leave 120, and 299 are
    /// one short.
    /// </summary>
    private static Outfit OldSchool => Outfits.ById(4)!;

    private string PrefsFile => Path.Combine(folder, PreferencesStore.FileName);

    /// <summary>
    /// The text is written before the host is constructed, so the host starts with it in place;
    /// null leaves the folder as it is.
    /// </summary>
    private TestHost Launch(string? stored = null)
    {
        if (stored is not null) File.WriteAllText(PrefsFile, stored);
        return new TestHost(dataFolder: folder);
    }

    [Fact]
    public void A_purchase_with_enough_coins_takes_the_price_and_owns_the_outfit_in_one_write()
    {
        var host = Launch("""{"TotalCurrency": 420, "LevelNo": 3}""");
        var locker = host.Runtime.System<OutfitLocker>();

        Assert.Equal(PurchaseResult.Bought, locker.Buy(OldSchool));

        Assert.Equal(1, host.Runtime.Prefs.WritesMade);
        // A second store on the same folder reads the file instead of the running host's memory,
        // which proves that the new balance and the ownership flag reached the disk.
        var reread = new PreferencesStore(folder, new(), host.Clock);
        Assert.Equal(120, reread.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(1, reread.GetInt(OutfitKeys.Owned(OldSchool.Id)));
        // The level number has nothing to do with the purchase and must survive the rewrite of the
        // file.
        Assert.Equal(3, reread.GetInt(StoredKeys.LevelNo));
        Assert.True(locker.Owns(OldSchool));
    }

    /// <summary>
    /// 299 is the boundary, one coin under the price with a shortfall of 1; 0 is the empty purse
    /// with a shortfall of the full 300.
    /// </summary>
    [Theory]
    [InlineData(299)]
    [InlineData(0)]
    public void Too_few_coins_refuse_the_purchase_and_write_nothing(int coins)
    {
        var host = Launch($$"""{"TotalCurrency": {{coins}}}""");
        var before = File.ReadAllBytes(PrefsFile);
        var locker = host.Runtime.System<OutfitLocker>();

        Assert.Equal(PurchaseResult.TooFewCoins, locker.Buy(OldSchool));

        Assert.Equal(0, host.Runtime.Prefs.WritesMade);
        // Comparing bytes also catches a rewrite that keeps the values but changes the layout.
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
        Assert.False(locker.Owns(OldSchool));
        Assert.Equal(OldSchool.Price - coins, locker.Shortfall(OldSchool));
    }

    [Fact]
    public void Buying_an_outfit_twice_charges_once()
    {
        var host = Launch("""{"TotalCurrency": 1000}""");
        var locker = host.Runtime.System<OutfitLocker>();

        Assert.Equal(PurchaseResult.Bought, locker.Buy(OldSchool));
        Assert.Equal(PurchaseResult.AlreadyOwned, locker.Buy(OldSchool));
        // The stored JSON has no ownership entry at all, so the jumpsuit counts as owned without
        // one.
        Assert.Equal(PurchaseResult.AlreadyOwned, locker.Buy(Outfits.Jumpsuit));

        Assert.Equal(1000 - OldSchool.Price, host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
        // The count stays at the single write of the first purchase, so neither refusal touched
        // the file.
        Assert.Equal(1, host.Runtime.Prefs.WritesMade);
    }

    [Fact]
    public void The_worn_outfit_is_worn_again_after_a_relaunch_and_one_not_owned_cannot_be_put_on()
    {
        var first = Launch("""{"TotalCurrency": 500}""");
        var locker = first.Runtime.System<OutfitLocker>();
        // 500 coins would pay for the outfit, yet wearing it is refused until Buy has recorded
        // ownership.
        Assert.False(locker.Wear(OldSchool));
        locker.Buy(OldSchool);
        Assert.True(locker.Wear(OldSchool));

        // The new host shares only the folder with the first, so what it wears and owns can come
        // only from the file.
        var relaunched = new TestHost(dataFolder: folder).Runtime.System<OutfitLocker>();
        Assert.Equal(OldSchool, relaunched.Worn);
        Assert.True(relaunched.Owns(OldSchool));
        Assert.False(relaunched.Owns(Outfits.ById(8)!));
    }

    /// <summary>
    /// The rows cover a worn id that no outfit has, a worn outfit without ownership, a flag other
    /// than 0 or 1, and an ownership key whose ending is not a plain outfit id. In the "03" row the
    /// key is not taken as outfit 3, so the worn 3 counts as not owned and the jumpsuit is used.
    /// </summary>
    [Theory]
    [InlineData("""{"Outfit.Worn": 99}""", "\"Outfit.Worn\" is 99, which is no outfit")]
    [InlineData("""{"Outfit.Worn": -1}""", "\"Outfit.Worn\" is -1, which is no outfit")]
    [InlineData("""{"Outfit.Worn": 3}""", "\"Outfit.Worn\" is 3, an outfit not owned")]
    [InlineData("""{"Outfit.Owned.3": 2, "Outfit.Worn": 3}""", "\"Outfit.Owned.3\" is 2, not 0 or 1")]
    [InlineData("""{"Outfit.Owned.3": -1, "Outfit.Worn": 3}""", "\"Outfit.Owned.3\" is -1, not 0 or 1")]
    [InlineData("""{"Outfit.Owned.42": 1, "Outfit.Worn": 42}""", "\"Outfit.Owned.42\" names no outfit")]
    [InlineData("""{"Outfit.Owned.-3": 1}""", "\"Outfit.Owned.-3\" names no outfit")]
    [InlineData("""{"Outfit.Owned.hat": 1}""", "\"Outfit.Owned.hat\" names no outfit")]
    [InlineData("""{"Outfit.Owned.03": 1, "Outfit.Worn": 3}""", "\"Outfit.Owned.03\" names no outfit")]
    public void A_corrupt_or_unknown_entry_falls_back_to_the_jumpsuit_with_a_warning_and_leaves_the_progress_alone(string outfits, string warning)
    {
        // Each row holds exactly one opening brace, so the replacement splices the progress keys
        // in front of the outfit keys and the result is still one object. The first row becomes
        // TotalCurrency 77, LevelNo 4, CompletedLevels 3, then Outfit.Worn 99.
        var stored = outfits.Replace("{", """{"TotalCurrency": 77, "LevelNo": 4, "CompletedLevels": 3, """, StringComparison.Ordinal);
        var host = Launch(stored);
        var before = File.ReadAllBytes(PrefsFile);

        var locker = host.Runtime.System<OutfitLocker>();

        Assert.Equal(Outfits.Jumpsuit, locker.Worn);
        // Skipping one entry relies on the jumpsuit coming first in Outfits.All, since the locker
        // reports it as owned.
        Assert.DoesNotContain(Outfits.All.Skip(1), locker.Owns);
        Assert.Contains(host.LogLines, line => line.Contains(warning, StringComparison.Ordinal));
        Assert.Equal(77, host.Runtime.Prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(4, host.Runtime.Prefs.GetInt(StoredKeys.LevelNo));
        // The bad entries stay in the file as they were; the fallback lives only in the locker.
        Assert.Equal(before, File.ReadAllBytes(PrefsFile));
    }

    [Fact]
    public void Well_formed_entries_are_read_without_a_warning()
    {
        var host = Launch("""{"Outfit.Owned.3": 1, "Outfit.Owned.5": 0, "Outfit.Worn": 3}""");
        var locker = host.Runtime.System<OutfitLocker>();

        Assert.Equal(Outfits.ById(3), locker.Worn);
        Assert.False(locker.Owns(Outfits.ById(5)!));
        // Any log line mentioning "Outfit" fails the test, so an explicit 0 must pass as an
        // ordinary "not owned".
        Assert.DoesNotContain(host.LogLines, line => line.Contains("Outfit", StringComparison.Ordinal));
    }
}
