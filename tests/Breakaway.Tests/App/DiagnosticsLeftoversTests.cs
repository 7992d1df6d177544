/*
 * Fills a temporary folder with diagnostics file names, runs DiagnosticsLeftovers.Clean over it
 * and compares the names that remain. The first number in a name is the process id: 100 is the
 * caller, 200 is gone and 300 still runs.
 */
using Breakaway.App;

namespace Breakaway.Tests.App;

public sealed class DiagnosticsLeftoversTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("breakaway-temp-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Theory]
    [InlineData(false, new[] { "dotnet-diagnostic-300-5-socket", "clr-debug-pipe-300-5-in", "other.txt", "dotnet-diagnostic-x-socket" })]
    [InlineData(true, new[] { "dotnet-diagnostic-100-9-socket", "clr-debug-pipe-100-9-in", "clr-debug-pipe-100-9-out", "dotnet-diagnostic-300-5-socket", "clr-debug-pipe-300-5-in", "other.txt", "dotnet-diagnostic-x-socket" })]
    public void The_runtime_files_of_gone_processes_go_and_the_games_own_unless_tools_are_wanted(bool keepOwn, string[] left)
    {
        string[] files =
        [
            "dotnet-diagnostic-100-9-socket", "clr-debug-pipe-100-9-in", "clr-debug-pipe-100-9-out", // this process
            "dotnet-diagnostic-200-7-socket", "clr-debug-pipe-200-7-in", // killed earlier
            "dotnet-diagnostic-300-5-socket", "clr-debug-pipe-300-5-in", // still running
            "other.txt", "dotnet-diagnostic-x-socket",
        ];
        foreach (var file in files) File.WriteAllText(Path.Combine(temp, file), "");

        // The 200 files go in both cases. The three of process 100 go only when keepOwn is false,
        // which leaves four names of nine instead of seven. Names without a numeric id stay.
        DiagnosticsLeftovers.Clean(temp, ownProcess: 100, keepOwn, isRunning: pid => pid == 300);

        Assert.Equal(left.Order(), Directory.GetFiles(temp).Select(Path.GetFileName).Order());
    }
}
