namespace Breakaway.Flow;

/// <summary>The ten whole numbers of progress the game keeps between launches; the wardrobe keeps its own beside them (OutfitKeys).</summary>
public static class StoredKeys
{
    public const string LevelNo = "LevelNo";
    public const string LevelNoIndex = "LevelNoIndex";
    public const string LevelCount = "LevelCount";
    public const string CompletedLevels = "CompletedLevels";
    public const string TotalCurrency = "TotalCurrency";
    public const string StartEndPatchValue = "StartEndPatchValue";
    public const string PreviousLevelValue = "PreviousLevelValue";
    public const string SequenceValue = "SequenceValue";
    public const string IntroScreen = "IntroScreen";
    public const string GdprDone = "GdprDone";

    public static readonly string[] All =
    [
        LevelNo, LevelNoIndex, LevelCount, CompletedLevels, TotalCurrency,
        StartEndPatchValue, PreviousLevelValue, SequenceValue, IntroScreen, GdprDone,
    ];
}
