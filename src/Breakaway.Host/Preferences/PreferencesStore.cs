using System.Globalization;
using System.Text.Json;
using Breakaway.Host.Services;

namespace Breakaway.Host.Preferences;

/// <summary>
/// Whole numbers by key, kept in prefs.json in the data folder. Every change is written through with an
/// atomic replace (a fresh temp file created exclusively, flushed to disk, renamed over the old one), so a
/// crash leaves either the old file or the new one; <see cref="Batch"/> makes several changes one replace.
/// A damaged or oversized file is moved aside under a name of its own and the game starts from defaults; a
/// file that is there but cannot be read, or a folder another copy of the game holds, is never written over:
/// the game plays on in memory and says so.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    /// <summary>Progress is a dozen numbers; anything near this size is not a progress file.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private const int MaxAsideNames = 1000;

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly IClock clock;
    private bool reportedWriteFailure;
    private int batchDepth;
    private bool batchDirty;

    /// <param name="folderHeldElsewhere">Another copy of the game holds the folder: read what it saved, write nothing.</param>
    public PreferencesStore(string folder, Log log, IClock clock, bool folderHeldElsewhere = false)
    {
        Folder = folder;
        this.log = log;
        this.clock = clock;
        Load();
        if (folderHeldElsewhere && SavingOff is null)
        {
            SavingOff = "another copy of the game is using the same progress";
            log.Notify("Another copy of the game is running: progress from this one will not be saved.",
                $"Progress in {folder} is in use by another copy of the game; this one plays on progress kept in memory and saves nothing.");
        }
        if (SavingOff is null) RemoveLeftoverTempFiles();
    }

    /// <summary>A store that never touches the disk.</summary>
    public static PreferencesStore InMemory(Log log) => new(log);

    private PreferencesStore(Log log)
    {
        this.log = log;
        clock = new SystemClock();
    }

    public string? Folder { get; }
    public string? FilePath => Folder is null ? null : Path.Combine(Folder, FileName);
    public IReadOnlyDictionary<string, int> Values => values;

    /// <summary>How many times the file has been replaced since the store opened it.</summary>
    public int WritesMade { get; private set; }

    /// <summary>Why nothing is written to disk, or null while saving is on (or the store is in memory by design).</summary>
    public string? SavingOff { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    /// <summary>Adds to a counter, stopping at the largest (or smallest) whole number instead of wrapping round.</summary>
    public void AddInt(string key, int amount) => SetInt(key, (int)Math.Clamp((long)GetInt(key) + amount, int.MinValue, int.MaxValue));

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    /// <summary>
    /// Groups the changes made until the returned scope ends into one write, so a step of the game (a level's
    /// advance, the coin doubling) is on disk whole or not at all. Scopes nest; the outermost one writes.
    /// </summary>
    public BatchScope Batch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal void EndBatch()
    {
        if (batchDepth == 0) return;
        batchDepth--;
        if (batchDepth > 0 || !batchDirty) return;
        batchDirty = false;
        Save();
    }

    private void Load()
    {
        var path = FilePath!;
        var (state, text, reason) = ProgressFile.Read(path, MaxFileBytes);
        switch (state)
        {
            case ProgressFileState.Missing:
                return;
            case ProgressFileState.Unreadable:
                SavingOff = $"the progress file cannot be read ({reason})";
                log.Notify("Your saved progress could not be read, so this game will not be saved. It is left untouched.",
                    $"Progress could not be read from {path} ({reason}); playing on progress kept in memory and leaving the file as it is.");
                return;
            case ProgressFileState.TooLarge:
                MoveAside(path, reason);
                return;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize(text, PreferencesJson.Default.DictionaryStringInt32)
                ?? throw new JsonException("the file holds null");
            foreach (var (key, value) in parsed) values[key] = value;
        }
        catch (JsonException e)
        {
            values.Clear();
            MoveAside(path, e.Message);
        }
    }

    private void MoveAside(string path, string reason)
    {
        var stamp = clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var n = 0; n < MaxAsideNames; n++)
        {
            var aside = n == 0 ? $"{path}.corrupt-{stamp}" : $"{path}.corrupt-{stamp}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside) || new FileInfo(aside).LinkTarget is not null) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                log.Notify($"Your saved progress was damaged and has been kept aside as {Path.GetFileName(aside)}; starting afresh.",
                    $"Progress file {path} was unreadable ({reason}); kept it as {aside} and started from defaults.");
                return;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                SavingOff = $"the damaged progress file could not be moved aside ({e.Message})";
                break;
            }
        }
        SavingOff ??= "no free name to keep the damaged progress file under";
        log.Notify("Your saved progress was damaged and could not be kept aside, so this game will not be saved.",
            $"Progress file {path} was unreadable ({reason}) and could not be moved aside ({SavingOff}); playing on progress kept in memory.");
    }

    private void Save()
    {
        if (FilePath is not { } path || SavingOff is not null) return;
        if (batchDepth > 0)
        {
            batchDirty = true;
            return;
        }
        // A fresh name each time, created exclusively: a file or link planted at a known temp name is never followed.
        var temp = Path.Combine(Folder!, $".{FileName}.{Path.GetRandomFileName()}.tmp");
        try
        {
            Directory.CreateDirectory(Folder!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, PreferencesJson.Default.SortedDictionaryStringInt32);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            WritesMade++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            if (reportedWriteFailure) return;
            reportedWriteFailure = true;
            log.Notify("Progress cannot be saved here: this game is kept in memory only.",
                $"Progress cannot be saved in {Folder} ({e.Message}); playing on with progress kept in memory only.");
        }
    }

    // A write killed before its rename leaves its temp file; only the one writer of the folder gets here.
    private void RemoveLeftoverTempFiles()
    {
        try
        {
            if (!Directory.Exists(Folder)) return;
            foreach (var leftover in Directory.EnumerateFiles(Folder!, $".{FileName}.*.tmp")) TryDelete(leftover);
            TryDelete(Path.Combine(Folder!, FileName + ".tmp"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing reads them; they can wait for the next launch.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind in our own folder under a name nothing reads.
        }
    }

}
