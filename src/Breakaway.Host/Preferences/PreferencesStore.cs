using System.Globalization;
using System.Text;
using System.Text.Json;
using Breakaway.Host.Services;

namespace Breakaway.Host.Preferences;

/// <summary>
/// Whole numbers by key, kept in prefs.json in the data folder. Every change is written through with an
/// atomic replace (temp file, flush to disk, rename), so a crash leaves either the old file or the new one.
/// A file that cannot be read as numbers is moved aside and the game starts from defaults; a folder that
/// cannot be written is reported once and values live on in memory.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";

    private readonly SortedDictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly Log log;
    private readonly IClock clock;
    private bool reportedWriteFailure;

    public PreferencesStore(string folder, Log log, IClock clock)
    {
        Folder = folder;
        this.log = log;
        this.clock = clock;
        Load();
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

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Save();
    }

    public void DeleteAll()
    {
        values.Clear();
        Save();
    }

    private void Load()
    {
        var path = FilePath!;
        string text;
        try
        {
            if (!File.Exists(path)) return;
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Progress could not be read from {path} ({e.Message}); starting from defaults.");
            return;
        }

        try
        {
            var parsed = JsonSerializer.Deserialize<Dictionary<string, int>>(text)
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
        var aside = $"{path}.corrupt-{stamp}";
        try
        {
            File.Move(path, aside, overwrite: false);
            log.Warn($"Progress file {path} was unreadable ({reason}); kept it as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Progress file {path} was unreadable ({reason}) and could not be moved aside ({e.Message}); starting from defaults.");
        }
    }

    private void Save()
    {
        if (FilePath is not { } path) return;
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, JsonOptions);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (reportedWriteFailure) return;
            reportedWriteFailure = true;
            log.Warn($"Progress cannot be saved in {Folder} ({e.Message}); playing on with progress kept in memory only.");
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };
}
