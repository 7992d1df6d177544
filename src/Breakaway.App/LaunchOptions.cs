/*
 * Turns the argument list into typed settings in two passes. Read walks the arguments once, taking
 * each flag's value through a small local function and a parser that checks its form and range;
 * Check then judges the flags together, so their order on the command line makes no difference.
 * Both passes report trouble by throwing FormatException with a message fit for the player, and
 * TryParse turns that into false and an error line. The launch prints that line with Usage and
 * exits with status 2.
 */
using System.Globalization;
using Breakaway.Course;
using Breakaway.Desktop;

namespace Breakaway.App;

/// <summary>The command line, read once at start. Every flag is checked here so a typo stops the launch with a clear line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Kept in step with the switch in Read by hand: a new flag needs a line here as well as a case
    /// there.
    /// </summary>
    public const string Usage = """
        usage: Breakaway [options]
          --window WxH            window size in pixels (default: the last one, or the largest 9:16 the screen holds)
          --fullscreen            start fullscreen (F11 toggles)
          --uncapped              no vsync, no frame cap (for measuring)
          --msaa auto|on|off      4x multisampling: on where the last launch drew on a graphics card,
                                  off on software GL (auto, the default), or forced
          --render-scale S        share of a big window's pixels the 3D world is drawn at, scaled up under
                                  the full-size UI: 1, 0.75, 0.5 (any share from 0.25 to 1), or auto
                                  (the default: fewer only while frames run slow and fewer pays, never below 540x960)
          --headless              run the game loop without a window, 60 frames a second of game time
                                  (with --autoplay or --quit-after: nothing else would end it)
          --screenshot-at S FILE  save a PNG S seconds after start (repeatable; F12 saves one any time)
          --quit-after S          end the run after S seconds
          --stats                 print frame-time percentiles and peak memory at exit
          --seed N                seed of the run's random numbers
          --data-dir DIR          where progress is kept
          --verbose               log lines on stderr too (they always go to breakaway.log in the data folder)
          --quiet                 no log lines on stderr, warnings only (the default; kept for scripts)
          --diagnostics           keep the runtime's diagnostics socket, so dotnet-trace and debuggers can attach
          --demo-host             show the window's sample scene instead of the game
          --autoplay              let the game play itself
          --levels N              levels to play with --autoplay
          --lose-rate P           chance (0 to 1) that --autoplay loses a mini-game
          --shop                  with --autoplay: at each level's start open the wardrobe, buy the
                                  dearest outfit the coins pay for and wear it
          --autoplay-relay        with --autoplay in the window: print each move as "tap X Y" or
                                  "drag X1 Y1 X2 Y2" (view pixels) for an outside driver to make with the real pointer
          --course PLAN           lay out the middle patches by name, like fence:hoops,slide:cards,wall
                                  (a kind alone draws its mini-game); progress stays in memory without --data-dir
          --gallery               browse the art kit: characters with their clips, obstacles, scenery,
                                  effects, the UI skin and sounds (arrow keys browse, Space plays a sound)
          --help                  this text
        """;

    /// <summary>The size asked with --window; null leaves it to the window (the last size, or what fits the screen).</summary>
    public (int Width, int Height)? Window { get; private set; }
    public bool Fullscreen { get; private set; }
    public bool Uncapped { get; private set; }
    /// <summary>
    /// Has no initialiser, so it starts as the enum's zero value. Check relies on that being Auto:
    /// otherwise a plain --headless launch would be refused as if --msaa had been given.
    /// </summary>
    public MsaaMode Msaa { get; private set; }

    /// <summary>The share asked with --render-scale; null leaves it to the window to choose from its frame times.</summary>
    public float? RenderScale { get; private set; }
    public bool Headless { get; private set; }
    /// <summary>
    /// Kept in the order given, which need not be the order of the times.
    /// </summary>
    public List<(double Seconds, string File)> Screenshots { get; } = [];
    /// <summary>
    /// Null means no limit was asked. Zero is a valid time and differs from null, so it also
    /// satisfies the rule for --headless in Check.
    /// </summary>
    public double? QuitAfter { get; private set; }
    public bool Stats { get; private set; }
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public bool Quiet { get; private set; }
    public bool Verbose { get; private set; }
    public bool Diagnostics { get; private set; }
    public bool DemoHost { get; private set; }
    public bool Autoplay { get; private set; }
    public bool AutoplayRelay { get; private set; }
    public bool Shop { get; private set; }
    public int? Levels { get; private set; }
    /// <summary>
    /// Null means the flag was not given; an explicit 0 is kept apart from it and still needs
    /// --autoplay.
    /// </summary>
    public double? LoseRate { get; private set; }
    public CoursePlan? Course { get; private set; }
    public bool Gallery { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Reads <paramref name="args"/>; on a bad flag returns false with a one-line <paramref name="error"/> naming it.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Assigned before the try so the out parameter has a value on both paths. After a failure
        // it holds whatever was read up to the bad flag, so use it only when the result is true.
        options = new LaunchOptions();
        try
        {
            options.Read(args);
            options.Check();
            error = "";
            return true;
        }
        catch (FormatException e)
        {
            // Only FormatException counts as a bad command line; another exception type would pass
            // through to the caller.
            error = e.Message;
            return false;
        }
    }

    /// <summary>
    /// A repeated flag replaces its earlier value, except --screenshot-at, which adds to the list.
    /// </summary>
    private void Read(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Takes the next argument and moves the loop's own index past it, so the value is not
            // read again as a flag. An argument starting with two dashes is left alone: "--seed
            // --stats" fails with "--seed needs a whole number." A single dash is accepted, so
            // "--seed -5" works.
            string Value(string what) =>
                i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                    ? args[++i]
                    : throw new FormatException($"{flag} needs {what}.");

            switch (flag)
            {
                case "--window": Window = ParseSize(flag, Value("a size like 540x960")); break;
                case "--fullscreen": Fullscreen = true; break;
                case "--uncapped": Uncapped = true; break;
                case "--msaa": Msaa = ParseMsaa(flag, Value("auto, on or off")); break;
                case "--render-scale": RenderScale = ParseScale(flag, Value("a share like 0.5, or auto")); break;
                case "--headless": Headless = true; break;
                case "--screenshot-at":
                    // The two calls to Value must stay in this order, since each consumes one
                    // argument: "--screenshot-at 3 a.png" gives (3, "a.png"). A bad time throws
                    // before the file name is looked at.
                    var at = ParseSeconds(flag, Value("a time in seconds and a file name"));
                    Screenshots.Add((at, NotBlank(flag, Value("a file name after the time"), "a file name after the time")));
                    break;
                case "--quit-after": QuitAfter = ParseSeconds(flag, Value("a time in seconds")); break;
                case "--stats": Stats = true; break;
                // The lowest int as the minimum means no lower limit, and ParseInt then leaves the
                // limit out of its message.
                case "--seed": Seed = ParseInt(flag, Value("a whole number"), int.MinValue); break;
                case "--data-dir": DataDir = NotBlank(flag, Value("a folder"), "a folder"); break;
                case "--quiet": Quiet = true; break;
                case "--verbose": Verbose = true; break;
                case "--diagnostics": Diagnostics = true; break;
                case "--demo-host": DemoHost = true; break;
                case "--autoplay": Autoplay = true; break;
                case "--autoplay-relay": AutoplayRelay = true; break;
                case "--shop": Shop = true; break;
                case "--levels": Levels = ParseInt(flag, Value("a number of levels"), 1); break;
                case "--lose-rate": LoseRate = ParseRate(flag, Value("a chance from 0 to 1")); break;
                case "--course": Course = ParseCourse(flag, Value("patch kinds like fence:hoops,slide:cards")); break;
                case "--gallery": Gallery = true; break;
                case "--help" or "-h": Help = true; break;
                // Stray words without dashes end up here too, as do flags in another letter case.
                default: throw new FormatException($"unknown option {flag}.");
            }
        }
    }

    /// <summary>
    /// Rules about flags that depend on each other. The first one broken throws, so the player sees
    /// one message at a time.
    /// </summary>
    private void Check()
    {
        // Help overrides conflicts between flags, but not errors from Read: "--help" beside an
        // unknown option still fails.
        if (Help) return;
        if (Headless && Screenshots.Count > 0) throw new FormatException("--screenshot-at needs the window; it cannot be used with --headless.");
        if (Headless && Fullscreen) throw new FormatException("--fullscreen needs the window; it cannot be used with --headless.");
        if (Headless && Msaa != MsaaMode.Auto) throw new FormatException("--msaa needs the window; it cannot be used with --headless.");
        // Null stands for both "not given" and "auto", so "--render-scale auto" passes with
        // --headless; so does "--msaa auto" in the rule above.
        if (Headless && RenderScale is not null) throw new FormatException("--render-scale needs the window; it cannot be used with --headless.");
        if (Quiet && Verbose) throw new FormatException("--quiet and --verbose ask for opposite things; pass one of them.");
        if (AutoplayRelay && (!Autoplay || Headless)) throw new FormatException("--autoplay-relay needs --autoplay in the window.");
        if (Shop && !Autoplay) throw new FormatException("--shop needs --autoplay: it sends the bot to the wardrobe.");
        if (Levels is not null && !Autoplay) throw new FormatException("--levels needs --autoplay: it says how many levels the bot plays.");
        if (LoseRate is not null && !Autoplay) throw new FormatException("--lose-rate needs --autoplay: it says how often the bot loses on purpose.");
        // Nobody can press anything in a run without a window, so it needs the bot or a time to end.
        if (Headless && !Autoplay && QuitAfter is null) throw new FormatException("--headless needs --autoplay or --quit-after: without a window nothing else ends the run.");
    }

    /// <summary>
    /// Value lets through an empty or blank quoted argument, which could not name a file or folder.
    /// Text that passes is returned as typed, without trimming.
    /// </summary>
    private static string NotBlank(string flag, string text, string what) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"{flag} needs {what}, not a blank.") : text;

    private static (int, int) ParseSize(string flag, string text)
    {
        var parts = text.Split('x', 'X');
        // NumberStyles.None allows digits only, so signs and spaces fail, as does a third part:
        // "540x960x2" splits into three. Width must lie in 90 to 16384 and height in 160 to 16384,
        // ends included.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 90 and <= 16384 && h is >= 160 and <= 16384)
            return (w, h);
        throw new FormatException($"{flag} wants WIDTHxHEIGHT of at least 90x160, like 540x960, not \"{text}\".");
    }

    /// <summary>
    /// The invariant culture makes the dot the decimal sign on every machine. "1.5" and "1e2" (100)
    /// pass; NaN fails the comparison with zero, and infinity fails IsFinite.
    /// </summary>
    private static double ParseSeconds(string flag, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s)
            ? s
            : throw new FormatException($"{flag} wants a time in seconds (0 or more), not \"{text}\".");

    /// <summary>
    /// Text too large for an int fails in TryParse and gets the same message as a word would. For
    /// --levels the minimum is 1, so "0" is refused with "of at least 1" in the text.
    /// </summary>
    private static int ParseInt(string flag, string text, int min) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min
            ? n
            : throw new FormatException($"{flag} wants a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not \"{text}\".");

    /// <summary>
    /// Lowered first, so "ON" and "On" count as "on".
    /// </summary>
    private static MsaaMode ParseMsaa(string flag, string text) => text.ToLowerInvariant() switch
    {
        "auto" => MsaaMode.Auto,
        "on" => MsaaMode.On,
        "off" => MsaaMode.Off,
        _ => throw new FormatException($"{flag} wants auto, on or off, not \"{text}\"."),
    };

    private static CoursePlan ParseCourse(string flag, string text)
    {
        try
        {
            return CoursePlan.Parse(text);
        }
        catch (FormatException e)
        {
            // Puts the flag in front of the plan parser's own message, because TryParse passes on
            // only the outermost message and the player must see which flag it belongs to.
            throw new FormatException($"{flag} {e.Message}", e);
        }
    }

    /// <summary>
    /// "auto" gives null, the same as leaving the flag out, and the window then chooses. Both ends
    /// of the range are allowed; NaN fails the comparisons and is refused.
    /// </summary>
    private static float? ParseScale(string flag, string text) =>
        text == "auto" ? null
        : float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s is >= 0.25f and <= 1f ? s
        : throw new FormatException($"{flag} wants auto or a share from 0.25 to 1, like 0.5, not \"{text}\".");

    /// <summary>
    /// Both ends count: 0 and 1 are valid chances. NaN matches neither comparison, so it is refused
    /// along with values outside the range.
    /// </summary>
    private static double ParseRate(string flag, string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var p) && p is >= 0 and <= 1
            ? p
            : throw new FormatException($"{flag} wants a chance from 0 to 1, not \"{text}\".");
}
