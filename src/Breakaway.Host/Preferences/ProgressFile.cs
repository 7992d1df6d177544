using System.Text;

namespace Breakaway.Host.Preferences;

/// <summary>What reading the progress file found.</summary>
public enum ProgressFileState
{
    Missing,
    Read,
    /// <summary>A regular file too large to be progress: moved aside like a damaged one.</summary>
    TooLarge,
    /// <summary>There, but not to be read (no permission, a pipe, a device, a folder): left exactly as it is.</summary>
    Unreadable,
}

/// <summary>
/// Reads the progress file without trusting what sits at its name: only a regular file of sane size is read,
/// and the file type is checked before opening, since opening a named pipe waits for a writer forever.
/// </summary>
public static class ProgressFile
{
    public static (ProgressFileState State, string Text, string Reason) Read(string path, int maxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                if (Directory.Exists(path)) return (ProgressFileState.Unreadable, "", "it is a folder");
                // A link whose target is gone is not a file we may replace either.
                return info.LinkTarget is null ? (ProgressFileState.Missing, "", "") : (ProgressFileState.Unreadable, "", "it is a link to nothing");
            }
            if (FileKindProbe.Of(path) is { } kind && kind != FileKind.Regular) return (ProgressFileState.Unreadable, "", $"it is not a regular file ({kind.ToString().ToLowerInvariant()})");
            if (info.LinkTarget is not null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo { Exists: true } target) info = target;
            if (info.Length > maxBytes) return (ProgressFileState.TooLarge, "", $"{info.Length} bytes, more than progress ever takes");

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var buffer = new byte[maxBytes + 1];
            var length = 0;
            int got;
            while (length < buffer.Length && (got = stream.Read(buffer, length, buffer.Length - length)) > 0) length += got;
            if (length > maxBytes) return (ProgressFileState.TooLarge, "", $"more than {maxBytes} bytes");
            return (ProgressFileState.Read, Encoding.UTF8.GetString(buffer, 0, length), "");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (ProgressFileState.Unreadable, "", e.Message);
        }
    }
}
