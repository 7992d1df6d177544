/*
 * Puts awkward things at the path of the progress file, starts the game on that folder and checks
 * what is left on disk. Each case prepares the path, takes a snapshot, plays a level start and
 * compares the disk with the expected outcome, using the collected log lines where the player must
 * be told. Two further tests use the preferences store directly, one while the folder lock is held
 * and one counting the writes of a level advance. Each test instance owns two temporary folders,
 * one for game data and one outside it, which Dispose removes.
 */
using System.Diagnostics;
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Host;

/// <summary>
/// Whatever sits where the progress file should be, the player's bytes survive (in place or kept aside),
/// the game starts, and nothing outside the data folder is written.
/// </summary>
[Collection("RunEvents")]
public sealed class HostileProgressFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-hostile-").FullName;
    /// <summary>
    /// Holds the file that a planted link points at, so a write that follows the link shows up as a
    /// change here.
    /// </summary>
    private readonly string outside = Directory.CreateTempSubdirectory("breakaway-victim-").FullName;
    /// <summary>
    /// Filled from the game's log by PlayALevelStart, or by a log sink in the lock test, and
    /// searched by the assertions afterwards.
    /// </summary>
    private readonly List<string> lines = [];
    /// <summary>
    /// Used only by the stores these tests build themselves. The game runs on its host's clock, so
    /// the quarantine name in Aside carries a different time from this one.
    /// </summary>
    private readonly ManualClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc));

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(outside, recursive: true);
    }

    private string PrefsPath => Path.Combine(folder, PreferencesStore.FileName);
    // Named for the test host's clock, which is what the game runs on.
    private string Aside => PrefsPath + ".corrupt-20260101T120000Z";
    private const string Saved = "{\"LevelNo\": 7, \"TotalCurrency\": 340}";

    public enum Outcome
    {
        /// <summary>Left exactly as it was; nothing saved; the player is told.</summary>
        LeftAlone,
        /// <summary>Moved aside under a free name; play starts afresh and saves.</summary>
        KeptAside,
        /// <summary>Read, and saving replaces the file itself (never what a link points at).</summary>
        Read,
    }

    /// <summary>
    /// xunit makes a new instance for each row, so the cases never share a folder.
    /// </summary>
    [Theory]
    [InlineData("a folder where the file should be", Outcome.LeftAlone)]
    [InlineData("a named pipe", Outcome.LeftAlone)]
    [InlineData("a link to a device", Outcome.LeftAlone)]
    [InlineData("a link to nothing", Outcome.LeftAlone)]
    [InlineData("a file this user may not read", Outcome.LeftAlone)]
    [InlineData("a regular file of a megabyte", Outcome.KeptAside)]
    [InlineData("a damaged file whose quarantine name is taken", Outcome.KeptAside)]
    [InlineData("a temp file name planted as a link", Outcome.Read)]
    public async Task The_players_bytes_survive_and_the_game_plays(string what, Outcome expected)
    {
        var victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "not the game's");
        // Stays null in the LeftAlone cases, which compare snapshots. KeptAside compares these
        // bytes with the file that was set aside.
        byte[]? original = null;
        switch (what)
        {
            case "a folder where the file should be":
                Directory.CreateDirectory(PrefsPath);
                break;
            case "a named pipe":
                // Opening a pipe to read normally blocks until a writer appears, and none comes
                // here, so a careless start would hang until the time limit below.
                Run("mkfifo", PrefsPath);
                break;
            case "a link to a device":
                // This device never reports an end, so a reader that waits for the end of the file
                // would not finish.
                File.CreateSymbolicLink(PrefsPath, "/dev/zero");
                break;
            case "a link to nothing":
                File.CreateSymbolicLink(PrefsPath, Path.Combine(outside, "gone.json"));
                break;
            case "a file this user may not read":
                // Root reads everything, so there the case cannot be made; the folder and pipe cases take the same path.
                if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
                File.WriteAllText(PrefsPath, Saved);
                // Even the owner is now refused on opening. Dispose can still delete the file,
                // because deletion depends on the folder's permissions.
                File.SetUnixFileMode(PrefsPath, UnixFileMode.None);
                break;
            case "a regular file of a megabyte":
                original = new byte[1024 * 1024];
                // JSON needs a value besides whitespace, so 1,048,576 spaces are not a document
                // that can be read.
                Array.Fill(original, (byte)' ');
                File.WriteAllBytes(PrefsPath, original);
                break;
            case "a damaged file whose quarantine name is taken":
                // Takes the first quarantine name, which forces the game to find another one
                // without overwriting this text.
                File.WriteAllText(Aside, "an earlier damaged file");
                // Cut off inside the second key, so the text cannot be parsed although the level
                // before it looks complete.
                original = "{\"LevelNo\": 7, \"Tot"u8.ToArray();
                File.WriteAllBytes(PrefsPath, original);
                break;
            case "a temp file name planted as a link":
                original = System.Text.Encoding.UTF8.GetBytes(Saved);
                File.WriteAllBytes(PrefsPath, original);
                // A save that wrote its temp file through this link would overwrite victim.txt,
                // which the first assertion after the start would catch.
                File.CreateSymbolicLink(PrefsPath + ".tmp", victim);
                break;
        }
        var before = Snapshot(PrefsPath);

        // A start that hangs on the file fails here rather than holding the run up.
        await Task.Run(PlayALevelStart).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal("not the game's", File.ReadAllText(victim));
        switch (expected)
        {
            case Outcome.LeftAlone:
                Assert.Equal(before, Snapshot(PrefsPath));
                Assert.Contains(lines, l => l.Contains("leaving the file as it is"));
                break;
            case Outcome.KeptAside:
                // With the plain name taken, the next free one ends in "-1", and the earlier file
                // must still hold its own text.
                var aside = what.Contains("taken") ? Aside + "-1" : Aside;
                Assert.Equal(original, File.ReadAllBytes(aside));
                if (what.Contains("taken")) Assert.Equal("an earlier damaged file", File.ReadAllText(Aside));
                // A new store reads from disk, and level 1 shows that play started afresh instead
                // of at the 7 in the damaged text.
                Assert.Equal(1, new PreferencesStore(folder, new Log(), clock).GetInt(StoredKeys.LevelNo));
                break;
            case Outcome.Read:
                var store = new PreferencesStore(folder, new Log(), clock);
                Assert.Equal(340, store.GetInt(StoredKeys.TotalCurrency));
                // Had the planted link been renamed over the progress file, the path would now be
                // a link to the victim.
                Assert.False(new FileInfo(PrefsPath).LinkTarget is not null);
                break;
        }
    }

    [Fact]
    public void A_second_copy_of_the_game_on_one_folder_reads_the_progress_and_writes_nothing()
    {
        File.WriteAllText(PrefsPath, Saved);
        // The lock is held until the test ends, so the second attempt below meets it even though
        // both come from one process.
        using var first = DataFolderLock.TryTake(folder, out var firstHeldElsewhere);
        Assert.NotNull(first);
        Assert.False(firstHeldElsewhere);

        using var second = DataFolderLock.TryTake(folder, out var heldElsewhere);
        Assert.Null(second);
        Assert.True(heldElsewhere);
        var log = new Log();
        log.AddSink(lines.Add);
        var store = new PreferencesStore(folder, log, clock, folderHeldElsewhere: true);
        // The value differs from the saved 340, so a write would show in the comparison of the
        // file's text.
        store.SetInt(StoredKeys.TotalCurrency, 1);

        Assert.Equal(Saved, File.ReadAllText(PrefsPath));
        Assert.Single(lines, l => l.Contains("in use by another copy"));
        Assert.Equal(1, log.Notices.Count);
    }

    /// <summary>
    /// Adding 12 coins to int.MaxValue - 5 would pass the limit by 7, so the counter must stop at
    /// int.MaxValue. The last row shows the normal step, from 41 to 42.
    /// </summary>
    [Theory]
    [InlineData(StoredKeys.LevelNo, int.MaxValue, int.MaxValue)]
    [InlineData(StoredKeys.TotalCurrency, int.MaxValue - 5, int.MaxValue)]
    [InlineData(StoredKeys.LevelNo, 41, 42)]
    public void A_level_advance_saturates_its_counters_and_lands_in_one_write(string key, int stored, int after)
    {
        var store = new PreferencesStore(folder, new Log(), clock);
        store.SetInt(key, stored);
        // Read after the seeding SetInt, so the difference counts only what Advance writes.
        var writes = store.WritesMade;

        LevelProgression.Advance(store, new GameRandom(1), isDoubleWithVideo: false, levelCoins: 12);

        Assert.Equal(after, store.GetInt(key));
        Assert.Equal(writes + 1, store.WritesMade);
        // A second store loads the folder anew. Equal values show that the single write carried
        // every change, not just the key under test.
        Assert.Equal(store.Values, new PreferencesStore(folder, new Log(), clock).Values);
    }

    /// <summary>
    /// Runs on a pool thread so that the caller can time out. The log lines are copied before the
    /// speed is checked, and a failure here reaches the caller through the awaited task.
    /// </summary>
    private void PlayALevelStart()
    {
        using var game = new MainGameHost(dataFolder: folder);
        game.TapToStart();
        game.Host.Advance(0.5f);
        lines.AddRange(game.Host.LogLines);
        Assert.True(game.Speed > 0, "the run started");
    }

    /// <summary>
    /// Turns the state of a path into text for comparison. Folders, links and special kinds are
    /// answered before any bytes are read, so a pipe or device is not opened for its content. The
    /// file mode is appended to the bytes, so a change of permissions alone also counts as a
    /// difference.
    /// </summary>
    private static string Snapshot(string path)
    {
        var info = new FileInfo(path);
        if (Directory.Exists(path)) return "folder";
        if (info.LinkTarget is { } target) return "link to " + target;
        if (FileKindProbe.Of(path) is { } kind && kind != FileKind.Regular) return kind.ToString();
        return info.Exists ? Convert.ToBase64String(File.ReadAllBytes(path)) + info.UnixFileMode : "missing";
    }

    private static void Run(string program, string argument)
    {
        // A failed command fails the test here, so a case cannot go on without the thing it was
        // meant to plant.
        using var process = Process.Start(program, [argument]);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
