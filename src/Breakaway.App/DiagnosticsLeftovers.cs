using System.Globalization;
using System.Text.RegularExpressions;

namespace Breakaway.App;

/// <summary>
/// The .NET runtime opens a diagnostics socket and debugger pipes in the temporary folder at every start and
/// removes them only on a clean exit, so every killed run leaves them behind. The runtime cannot be told not
/// to make them from its configuration, so the game clears those of processes that are gone, and, unless a
/// developer asks to attach tools (--diagnostics), its own at once, so a kill leaves nothing.
/// </summary>
public static partial class DiagnosticsLeftovers
{
    public static int Clean(string tempFolder, int ownProcess, bool keepOwn, Func<int, bool> isRunning)
    {
        var removed = 0;
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(tempFolder))
            {
                var match = RuntimeFile().Match(Path.GetFileName(path));
                if (!match.Success || !int.TryParse(match.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
                var own = pid == ownProcess;
                if (own ? keepOwn : isRunning(pid)) continue;
                try
                {
                    File.Delete(path);
                    removed++;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Another user's, or already gone.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No temporary folder to look in: nothing was left there either.
        }
        return removed;
    }

    public static bool IsRunning(int pid) => !OperatingSystem.IsLinux() || Directory.Exists($"/proc/{pid}");

    [GeneratedRegex(@"^(?:dotnet-diagnostic|clr-debug-pipe)-(\d+)-\d+-(?:socket|in|out)$")]
    private static partial Regex RuntimeFile();
}
