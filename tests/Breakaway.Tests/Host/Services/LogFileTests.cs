/*
 * Exercises the log file on a real temporary folder: rotation by size, appending across launches,
 * refusal of a link and writing from several threads. A launch is imitated by opening and
 * disposing a log, and files are read only after the disposal. Problems reach the game through the
 * warning callback, whose messages are collected in a list.
 */
using Breakaway.Host.Services;

namespace Breakaway.Tests.Host.Services;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-log-file-").FullName;
    private readonly List<string> warnings = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Current => Path.Combine(folder, LogFile.FileName);

    private string Old => Current + ".1";

    private static string[] Lines(string path) => File.ReadAllLines(path);

    [Fact]
    public void Past_its_limit_the_log_moves_to_the_old_one_replacing_it_and_starts_again()
    {
        // Lines of 9 bytes with their newline; the limit is passed on the fifth.
        using (var log = LogFile.TryOpen(folder, warnings.Add, limit: 40)!)
        {
            for (var i = 0; i < 12; i++) log.Write($"line {i:000}");
        }

        Assert.Equal(["line 010", "line 011"], Lines(Current));
        Assert.Equal(["line 005", "line 006", "line 007", "line 008", "line 009"], Lines(Old));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_later_launch_appends_and_an_oversized_log_is_rotated_as_it_opens()
    {
        using (var log = LogFile.TryOpen(folder, warnings.Add, limit: 40)!) log.Write("first launch");
        using (var log = LogFile.TryOpen(folder, warnings.Add, limit: 40)!) log.Write("second launch");
        // The two lines take 13 and 14 bytes with their newlines, 27 in all, so the limit of 40 is
        // not reached and nothing rotates.
        Assert.Equal(["first launch", "second launch"], Lines(Current));

        // Another 51 bytes bring the file to 78, past the limit before the next launch writes
        // anything.
        File.AppendAllText(Current, new string('x', 50) + "\n");
        using (var log = LogFile.TryOpen(folder, warnings.Add, limit: 40)!) log.Write("third launch");

        Assert.Equal(["third launch"], Lines(Current));
        Assert.Equal("second launch", Lines(Old)[1]);
        // Only one old log is kept, so rotation never starts a second generation.
        Assert.False(File.Exists(Old + ".1"));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_link_in_the_logs_place_is_not_written_through_and_the_game_is_told_once()
    {
        var target = Path.Combine(folder, "elsewhere.txt");
        File.WriteAllText(target, "somebody's file");
        File.CreateSymbolicLink(Current, target);

        // Refusal is a null result plus one warning, not an exception, so the caller can carry on
        // without a log file.
        Assert.Null(LogFile.TryOpen(folder, warnings.Add));

        Assert.Equal("somebody's file", File.ReadAllText(target));
        Assert.Contains("is a link", Assert.Single(warnings));
    }

    [Fact]
    public void Lines_written_from_many_threads_all_arrive_whole()
    {
        // The default limit applies here and must exceed the roughly 28 KB written, since a
        // rotation would move lines out of the file being counted.
        using (var log = LogFile.TryOpen(folder, warnings.Add)!)
        {
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 200; i++) log.Write($"thread {t} line {i}");
            });
        }

        var lines = Lines(Current);
        Assert.Equal(1600, lines.Length);
        // Two writes mixed into one line would break this pattern even if the count still came out
        // right.
        Assert.All(lines, l => Assert.Matches("^thread [0-7] line [0-9]+$", l));
    }
}
