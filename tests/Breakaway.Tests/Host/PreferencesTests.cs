/*
 * Exercises the integer preferences store against a real temporary folder: values must outlive the
 * store that wrote them, and damaged or unwritable storage must not stop the game from running.
 * xUnit builds a new instance of the class for each test case and disposes it afterwards, so no
 * case sees another's folder or log lines. A restart is imitated by calling Open again on the same
 * folder, because the second store can know only what the first one put on disk.
 */
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Host;

public sealed class PreferencesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-prefs-").FullName;
    private readonly List<string> lines = [];
    /// <summary>
    /// Fixed so that the name of a file moved aside can be predicted: 5:06:07 UTC on 4 March 2026
    /// becomes the suffix 20260304T050607Z.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private PreferencesStore Open()
    {
        var log = new Log();
        log.AddSink(lines.Add);
        return new PreferencesStore(folder, log, clock);
    }

    private string PrefsPath => Path.Combine(folder, PreferencesStore.FileName);

    [Fact]
    public void Values_survive_a_restart_and_missing_keys_read_as_zero()
    {
        var store = Open();
        Assert.False(store.HasKey("Level"));
        Assert.Equal(0, store.GetInt("Level"));
        store.SetInt("Level", 4);
        store.SetInt("Coins", -12);

        var again = Open();
        Assert.True(again.HasKey("Level"));
        Assert.Equal(4, again.GetInt("Level"));
        Assert.Equal(-12, again.GetInt("Coins"));
        Assert.Equal(7, again.GetInt("Nothing", 7));
    }

    [Fact]
    public void A_write_torn_before_its_rename_leaves_the_previous_values()
    {
        Open().SetInt("Level", 3);
        // What a kill between writing the temp file and the rename leaves behind.
        File.WriteAllText(PrefsPath + ".tmp", "{\"Level\": 9, \"Coi");

        var store = Open();
        // The leftover temp file says 9, so reading 3 shows that loading ignores it.
        Assert.Equal(3, store.GetInt("Level"));
        store.SetInt("Coins", 5);
        Assert.Equal(3, Open().GetInt("Level"));
        // The later save must get past the leftover and leave no temp file of its own.
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    [Theory]
    [InlineData("{\"Level\": 9, \"Coi")]
    [InlineData("{\"Level\": 1.5}")]
    [InlineData("{\"Level\": \"four\"}")]
    [InlineData("{\"Level\": 99999999999}")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("")]
    public void A_corrupt_file_is_moved_aside_reported_once_and_play_goes_on_from_defaults(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var store = Open();

        Assert.Equal(0, store.GetInt("Level"));
        var aside = PrefsPath + ".corrupt-20260304T050607Z";
        Assert.True(File.Exists(aside));
        // The unreadable content is kept byte for byte under the new name, so nothing the player
        // had is lost by starting again.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(lines, l => l.Contains("unreadable") && l.Contains(aside));
        store.SetInt("Level", 1);
        Assert.Equal(1, Open().GetInt("Level"));
    }

    [Fact]
    public void An_unwritable_folder_is_reported_once_and_values_stay_in_memory()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var log = new Log();
        log.AddSink(lines.Add);
        // A folder cannot be created beneath a regular file, so saving fails here whatever rights
        // the test runs with.
        var store = new PreferencesStore(Path.Combine(blocked, "breakaway"), log, clock);

        store.SetInt("Level", 2);
        store.SetInt("Level", 3);

        Assert.Equal(3, store.GetInt("Level"));
        // Both writes fail to reach the disk, yet only one line may say so.
        Assert.Single(lines, l => l.Contains("cannot be saved"));
    }
}
