using System.Globalization;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Flow;

/// <summary>The stored-progress arithmetic between levels, apart from the scene work around it.</summary>
public static class LevelProgression
{
    public const string EscapeText = "ESCAPE";
    public const string StealText = "STEAL VALUABLES";

    /// <summary>The first level and every fifth are escapes; the others start with a theft.</summary>
    public static string StartText(int levelNo) => levelNo == 1 || levelNo % 5 == 0 ? EscapeText : StealText;

    /// <summary>The level chip's text.</summary>
    public static string LevelLabel(int levelNo) => "Level " + levelNo.ToString(CultureInfo.InvariantCulture);

    /// <summary>Creates the keys the game scene reads in its begin hooks.</summary>
    public static void CreateSceneKeys(PreferencesStore prefs)
    {
        if (!prefs.HasKey(StoredKeys.LevelNo)) prefs.SetInt(StoredKeys.LevelNo, 1);
        if (!prefs.HasKey(StoredKeys.LevelCount)) prefs.SetInt(StoredKeys.LevelCount, 0);
        if (!prefs.HasKey(StoredKeys.LevelNoIndex)) prefs.SetInt(StoredKeys.LevelNoIndex, 0);
    }

    /// <summary>
    /// Moves the stored counters on to the next level: level and variant up by one, the level's coins banked
    /// unless the double-coins control already did, a random variant (1–3, one retry to avoid repeating the
    /// last one) from level 5 on, and the next start/final patch. One write: a crash leaves the old level or the
    /// new one, never a level half advanced. Counters stop at the largest number rather than wrap round.
    /// </summary>
    public static void Advance(PreferencesStore prefs, GameRandom random, bool isDoubleWithVideo, int levelCoins)
    {
        using var _ = prefs.Batch();
        prefs.AddInt(StoredKeys.LevelNo, 1);
        var levelNo = prefs.GetInt(StoredKeys.LevelNo);
        prefs.AddInt(StoredKeys.LevelNoIndex, 1);
        if (!isDoubleWithVideo) prefs.AddInt(StoredKeys.TotalCurrency, levelCoins);
        if (levelNo >= 5)
        {
            var variant = random.Range(1, 4);
            if (variant == prefs.GetInt(StoredKeys.PreviousLevelValue)) variant = random.Range(1, 4);
            prefs.SetInt(StoredKeys.LevelNoIndex, variant);
        }
        prefs.AddInt(StoredKeys.StartEndPatchValue, 1);
    }
}
