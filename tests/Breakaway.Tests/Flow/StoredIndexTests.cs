/*
 * Writes a progress file with one index under test, reads it through StoredIndex.Read and then
 * opens a second store on the same folder to see what reached the disk. Valid indices run from 0
 * to count - 1. The log's lines are collected in a list so that warnings can be counted.
 */
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Flow;

public sealed class StoredIndexTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-index-").FullName;
    private readonly List<string> lines = [];
    private readonly Log log = new();

    /// <summary>
    /// Attached before a test opens a store, so no line logged by the store or the read is missed.
    /// </summary>
    public StoredIndexTests() => log.AddSink(lines.Add);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(StoredKeys.LevelNoIndex, 3, 4, 3, false)]
    [InlineData(StoredKeys.LevelNoIndex, 0, 4, 0, false)]
    [InlineData(StoredKeys.LevelNoIndex, 4, 4, 0, true)]
    [InlineData(StoredKeys.PreviousLevelValue, -1, 4, 0, true)]
    [InlineData(StoredKeys.PreviousLevelValue, int.MaxValue, 4, 0, true)]
    [InlineData(StoredKeys.StartEndPatchValue, -3, 3, 0, true)]
    public void A_stored_index_outside_the_scene_reads_as_zero_with_one_warning_and_the_file_keeps_the_rest(
        string key, int stored, int count, int read, bool warned)
    {
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), $"{{\"{key}\": {stored}, \"TotalCurrency\": 250, \"GdprDone\": 1}}");
        var prefs = Open();

        // With count 4, a stored 3 is returned as it is, while 4 is one past the end and reads as
        // 0.
        Assert.Equal(read, StoredIndex.Read(prefs, key, count, log));

        Assert.Equal(warned ? 1 : 0, lines.Count(l => l.Contains($"\"{key}\"") && l.Contains($"{stored}")));
        // A new store sees only what is on disk, so a 0 here means the correction was saved and
        // not just returned.
        var reopened = Open();
        Assert.Equal((warned ? 0 : stored, 250, 1), (reopened.GetInt(key), reopened.GetInt(StoredKeys.TotalCurrency), reopened.GetInt(StoredKeys.GdprDone)));
    }

    private PreferencesStore Open() => new PreferencesStore(folder, log, new ManualClock(new DateTime(2026, 1, 2, 0, 0, 0, DateTimeKind.Utc)));
}
