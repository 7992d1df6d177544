using System.Text;
using Breakaway.Host.Preferences;

namespace Breakaway.Host.Services;

/// <summary>
/// The log kept on disk (breakaway.log in the data folder), each line flushed as it comes so a killed run
/// leaves its last lines. Past <see cref="Limit"/> bytes the file becomes breakaway.log.1, replacing the one
/// before, and a fresh file starts. raylib logs from its own threads too, hence the lock.
/// A file that cannot be written is given up with one warning; the game plays on without it.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "breakaway.log";
    public const long DefaultLimit = 1024 * 1024;

    private readonly Lock gate = new();
    private readonly string path;
    private readonly Action<string> warn;
    private StreamWriter? writer;
    private long length;

    private LogFile(string path, long limit, Action<string> warn)
    {
        this.path = path;
        this.warn = warn;
        Limit = limit;
    }

    public long Limit { get; }

    public string Path => path;

    /// <summary>Opens the log in <paramref name="folder"/> for appending, or says why not through <paramref name="warn"/> and returns null.</summary>
    public static LogFile? TryOpen(string folder, Action<string> warn, long limit = DefaultLimit)
    {
        var file = new LogFile(System.IO.Path.Combine(folder, FileName), limit, warn);
        lock (file.gate)
        {
            return file.Open() ? file : null;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (writer is null) return;
            try
            {
                if (length >= Limit && !Rotate()) return;
                writer.WriteLine(line);
                length += Encoding.UTF8.GetByteCount(line) + 1;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GiveUp($"Breakaway: the log {path} could not be written ({e.Message}); log lines are no longer kept.");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    private bool Open()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            if (Refuses(path) is { } reason)
            {
                warn($"Breakaway: the log {path} is {reason}; it is left alone and log lines are not kept.");
                return false;
            }
            if (File.Exists(path) && new FileInfo(path).Length >= Limit) Rotate();
            else Start(FileMode.Append);
            return writer is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GiveUp($"Breakaway: the log {path} could not be opened ({e.Message}); log lines are not kept.");
            return false;
        }
    }

    private bool Rotate()
    {
        writer?.Dispose();
        writer = null;
        var old = path + ".1";
        if (Refuses(old) is { } reason)
        {
            warn($"Breakaway: the old log {old} is {reason}; the log is not rotated and log lines are no longer kept.");
            return false;
        }
        File.Move(path, old, overwrite: true);
        Start(FileMode.CreateNew);
        return true;
    }

    private void Start(FileMode mode)
    {
        var stream = new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        length = stream.Length;
        writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    // A link or a special file in the log's place is somebody else's: never written through.
    private static string? Refuses(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget is not null) return "a link";
        if (!info.Exists) return Directory.Exists(file) ? "a folder" : null;
        return FileKindProbe.Of(file) is null or FileKind.Regular ? null : "not a plain file";
    }

    private void GiveUp(string line)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Already given up on: what was left unwritten is lost with it.
        }
        writer = null;
        warn(line);
    }
}
