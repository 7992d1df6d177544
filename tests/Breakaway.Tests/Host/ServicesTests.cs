/*
 * Covers small host services that need no scene: the seeded random source, the log's standard
 * error output, the check on web addresses and the choice of data folder. Their outside effects
 * are replaced by lists and lookup functions passed in by the tests, so nothing is printed and the
 * process's own environment is not read.
 */
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Host;

public class ServicesTests
{
    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_stay_inside_both_ends()
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        // With only three possible values, 2000 draws leave practically no chance of missing one,
        // and the fixed seed makes every run the same.
        for (var i = 0; i < 2000; i++)
        {
            var n = random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            seen.Add(n);
            Assert.InRange(random.Range(-1f, 1f), -1f, 1f);
        }
        Assert.Equal(3, seen.Count);
        // An empty range gives back its lower end instead of throwing.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        var c = new GameRandom(43);
        var drawsA = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(drawsA, Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(drawsA, Enumerable.Range(0, 20).Select(_ => c.Range(0, 1000)));
    }

    /// <summary>
    /// Quiet here means that no standard error sink was added: ordinary lines vanish, but warnings
    /// still get through.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "walked", "lost save" })]
    [InlineData(true, new[] { "lost save" })]
    public void Warnings_reach_standard_error_even_when_quiet_and_only_once(bool quiet, string[] expected)
    {
        var standardError = new List<string>();
        var log = new Log(standardError.Add);
        if (!quiet)
        {
            log.AddStandardErrorSink();
            // Added a second time on purpose, since a repeated sink must not double the lines. The
            // warning must also not appear once directly and once through the sink.
            log.AddStandardErrorSink();
        }

        log.Write("walked");
        log.Warn("lost save");

        Assert.Equal(expected, standardError);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("https://", false)]
    [InlineData("; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_absolute_https_addresses_are_opened(string address, bool opened)
    {
        var log = new Log();
        var lines = new List<string>();
        log.AddSink(lines.Add);
        var opener = new RecordingUrlOpener(log);

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        // Each address leaves exactly one trace, either an entry in the opened list or a log line
        // about the refusal.
        Assert.Equal(opened ? 0 : 1, lines.Count);
    }

    /// <summary>
    /// The flag and the program's own variable are used as given, while XDG_DATA_HOME is a shared
    /// place and gets a breakaway folder below it. A relative XDG_DATA_HOME is passed over in
    /// favour of the home folder.
    /// </summary>
    [Theory]
    [InlineData("/flag", "/env", "/xdg", "/flag")]
    [InlineData(null, "/env", "/xdg", "/env")]
    [InlineData(null, null, "/xdg", "/xdg/breakaway")]
    [InlineData(null, null, "relative", "/home/p/.local/share/breakaway")]
    [InlineData(null, null, null, "/home/p/.local/share/breakaway")]
    public void The_data_folder_comes_from_the_flag_then_the_environment(string? flag, string? own, string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { [DataFolder.EnvironmentVariable] = own, ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/p" };
        Assert.Equal(expected, DataFolder.Resolve(flag, k => env.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("relative/home")]
    public void An_empty_or_relative_home_is_refused_rather_than_saving_under_the_working_folder(string home)
    {
        var error = Assert.Throws<InvalidOperationException>(() => DataFolder.Resolve(null, k => k == "HOME" ? home : null));
        // The message must name the flag, which is the player's way out when no usable home
        // exists.
        Assert.Contains("--data-dir", error.Message);
        // The same bad home does no harm when XDG_DATA_HOME is absolute, because home is consulted
        // only as the last choice.
        Assert.Equal("/d/breakaway", DataFolder.Resolve(null, k => k switch { "HOME" => home, "XDG_DATA_HOME" => "/d", _ => null }));
    }
}
