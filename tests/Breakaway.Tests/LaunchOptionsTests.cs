/*
 * Pins down the command line: which flags are read into which options, which combinations are
 * refused and with what message, and what the help says about the gallery. The tests call
 * LaunchOptions.TryParse with an argument array and look at either the options or the error text.
 * The last one passes the parsed options on to BotLaunch to see whether progress stays in memory.
 */
using Breakaway.App;
using Breakaway.Course;
using Breakaway.Desktop;
using Breakaway.Scenes.Gallery;
using Breakaway.Tests.Course.Patches;

namespace Breakaway.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Every_flag_is_read_into_its_option()
    {
        // Some values test more than presence: --screenshot-at is repeated and must keep its
        // order, −17 must be read as a value and not as a flag, and "On" must match whatever its
        // case.
        string[] args =
        [
            "--window", "720x1280", "--fullscreen", "--uncapped", "--render-scale", "0.75", "--screenshot-at", "1.5", "a.png", "--screenshot-at", "3", "b.png",
            "--quit-after", "4.25", "--stats", "--seed", "-17", "--data-dir", "/tmp/x", "--quiet", "--demo-host",
            "--autoplay", "--levels", "3", "--lose-rate", "0.25", "--gallery", "--autoplay-relay", "--course", "fence:hoops, slide",
            "--msaa", "On",
        ];
        Assert.True(LaunchOptions.TryParse(args, out var o, out var error), error);
        Assert.Equal((720, 1280), o.Window);
        Assert.Equal(0.75f, o.RenderScale);
        Assert.True(o.Fullscreen && o.Uncapped && o.Stats && o.Quiet && o.DemoHost && o.Autoplay && o.Gallery && o.AutoplayRelay);
        Assert.False(o.Headless || o.Help);
        Assert.Equal([(1.5, "a.png"), (3.0, "b.png")], o.Screenshots);
        Assert.Equal(4.25, o.QuitAfter);
        Assert.Equal(-17, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(3, o.Levels);
        Assert.Equal(0.25, o.LoseRate);
        // The whole course is one argument. The space after the comma is dropped, and a kind
        // without a colon gets a null mini-game.
        Assert.Equal([new PlannedPatch("fence", "hoops"), new PlannedPatch("slide", null)], o.Course!.Patches);
        Assert.Equal(MsaaMode.On, o.Msaa);
    }

    [Fact]
    public void The_help_says_the_gallery_shows_each_section_of_the_art_kit_and_no_mini_games()
    {
        var lines = LaunchOptions.Usage.Split('\n');
        var at = Array.FindIndex(lines, l => l.TrimStart().StartsWith("--gallery", StringComparison.Ordinal));
        // Collects the --gallery line and the lines that continue it, up to the next one starting
        // with two dashes. The i == 0 test keeps the flag's own line, which would otherwise stop
        // the run at once.
        var entry = string.Join(" ", lines.Skip(at).TakeWhile((l, i) => i == 0 || !l.TrimStart().StartsWith("--", StringComparison.Ordinal)));

        // The sections come from the catalogue itself, so adding one there fails this test until
        // the help names it.
        var sections = GalleryCatalogue.All(Kit.Shared).Select(item => item.Section).Distinct().ToList();
        Assert.All(sections, section => Assert.Contains(section, entry, StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain("mini-game", entry, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void No_flags_give_the_defaults()
    {
        Assert.True(LaunchOptions.TryParse([], out var o, out _));
        Assert.Null(o.Window);
        Assert.Null(o.RenderScale);
        // A repeated flag takes its last value, and "auto" is stored as null, the same as giving
        // no flag.
        Assert.True(LaunchOptions.TryParse(["--render-scale", "0.75", "--render-scale", "auto"], out var auto, out _));
        Assert.Null(auto.RenderScale);
        Assert.False(o.Quiet || o.Verbose);
        Assert.True(LaunchOptions.TryParse(["--verbose"], out var v, out _) && v.Verbose);
        Assert.Null(o.QuitAfter);
        Assert.Null(o.Seed);
        Assert.Null(o.Course);
        Assert.Equal(MsaaMode.Auto, o.Msaa);
        Assert.Empty(o.Screenshots);
        // Headless alone is refused for lack of --autoplay or --quit-after, but asking for help
        // lifts that rule.
        Assert.True(LaunchOptions.TryParse(["--headless", "--help"], out var h, out _));
        Assert.True(h.Headless && h.Help);
    }

    /// <summary>
    /// The wording follows the fault: "needs" for a missing value or companion flag, "wants" for a
    /// value of the wrong form or range. So --window alone needs a size, while 10x10 is well formed
    /// but still refused. A flag standing where a value belongs, as in --data-dir --quiet, counts
    /// as missing.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--window", "--window needs")]
    [InlineData("--window 540", "--window wants")]
    [InlineData("--window 10x10", "--window wants")]
    [InlineData("--window 540x960x2", "--window wants")]
    [InlineData("--quit-after soon", "--quit-after wants")]
    [InlineData("--quit-after -1", "--quit-after wants")]
    [InlineData("--screenshot-at 2", "--screenshot-at needs a file")]
    [InlineData("--screenshot-at x.png 2", "--screenshot-at wants")]
    [InlineData("--seed 1.5", "--seed wants")]
    [InlineData("--autoplay --levels 0", "--levels wants a whole number of at least 1")]
    [InlineData("--autoplay --lose-rate 1.5", "--lose-rate wants a chance")]
    [InlineData("--levels 3", "--levels needs --autoplay")]
    [InlineData("--lose-rate 0.5", "--lose-rate needs --autoplay")]
    [InlineData("--shop", "--shop needs --autoplay")]
    [InlineData("--headless", "--headless needs --autoplay or --quit-after")]
    [InlineData("--headless --stats", "--headless needs --autoplay or --quit-after")]
    [InlineData("--data-dir --quiet", "--data-dir needs")]
    [InlineData("--quiet --verbose", "--quiet and --verbose")]
    [InlineData("--headless --screenshot-at 1 a.png", "--screenshot-at needs the window")]
    [InlineData("--headless --fullscreen", "--fullscreen needs the window")]
    [InlineData("--msaa 4x", "--msaa wants auto, on or off, not \"4x\"")]
    [InlineData("--headless --quit-after 1 --msaa off", "--msaa needs the window")]
    [InlineData("--autoplay-relay", "--autoplay-relay needs --autoplay")]
    [InlineData("--render-scale 2", "--render-scale wants auto or a share from 0.25 to 1")]
    [InlineData("--render-scale half", "--render-scale wants auto or a share from 0.25 to 1")]
    [InlineData("--render-scale", "--render-scale needs")]
    [InlineData("--autoplay --headless --render-scale 0.5", "--render-scale needs the window")]
    [InlineData("--autoplay --headless --autoplay-relay", "--autoplay-relay needs --autoplay in the window")]
    [InlineData("--course", "--course needs")]
    [InlineData("--course fenc:hoops", "--course knows no patch kind \"fenc\"; the patch kinds are fence, slide, wall")]
    [InlineData("--course fence:hoop", "--course knows no mini-game \"hoop\"; the mini-games are hoops, cards, picker, rewards")]
    [InlineData("--course fence:hoops,,slide", "--course wants patch kinds, each with an optional mini-game")]
    [InlineData("--course fence:", "\"fence:\" in \"fence:\" is not one")]
    [InlineData("--course fence:hoops:cards", "\"fence:hoops:cards\"")]
    public void A_bad_flag_is_refused_with_a_line_naming_it(string line, string expected)
    {
        // The line is cut at single spaces, so a case here cannot carry a value that contains a
        // space or is blank; blanks have their own test.
        Assert.False(LaunchOptions.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(expected, error);
        // The refusal must stay on one line even when it quotes the bad value.
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("--data-dir", "", "--data-dir needs a folder, not a blank")]
    [InlineData("--data-dir", "  ", "--data-dir needs a folder, not a blank")]
    [InlineData("--screenshot-at", "1", "--screenshot-at needs a file name after the time, not a blank")]
    public void A_blank_value_is_refused_rather_than_taken_as_not_given(string flag, string before, string expected)
    {
        // The second parameter plays two parts: for --data-dir it is the blank value itself, while
        // for --screenshot-at it is a valid time and the blank file name is added after it.
        string[] args = flag == "--screenshot-at" ? [flag, before, ""] : [flag, before];
        Assert.False(LaunchOptions.TryParse(args, out _, out var error));
        Assert.Contains(expected, error);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--autoplay", true)]
    [InlineData("--course fence", true)]
    [InlineData("--autoplay --data-dir d", false)]
    [InlineData("--course fence --data-dir d", false)]
    public void The_bot_and_a_planned_course_keep_progress_in_memory_unless_a_data_folder_is_named(string line, bool inMemory)
    {
        // Empty entries are removed so that the case without flags gives no arguments at all,
        // instead of one blank argument.
        Assert.True(LaunchOptions.TryParse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), out var o, out var error), error);
        // Either --autoplay or --course keeps progress in memory, and a named data folder
        // overrides both, so --autoplay --data-dir d gives false.
        Assert.Equal(inMemory, BotLaunch.KeepsProgressInMemory(o));
    }
}
