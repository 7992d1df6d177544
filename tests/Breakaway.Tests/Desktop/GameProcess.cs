using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace Breakaway.Tests.Desktop;

/// <summary>Runs the built game (the apphost next to the tests) and collects what it printed.</summary>
public static class GameProcess
{
    public const string XvfbScreen = "-screen 0 1280x1280x24";

    public static string Binary => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Breakaway.exe" : "Breakaway");

    /// <summary>
    /// Shell line for the scripts: waits for the game's window and keeps its id in <c>$window</c>. The window
    /// is made hidden and shown once it has its size and place, so only a shown one is looked for.
    /// </summary>
    public const string FindWindow = "window=$(xdotool search --sync --onlyvisible --name '^Breakaway$' | head -1)";

    /// <summary>
    /// Shell line: a real click in <c>$window</c> at a point, held for <paramref name="hold"/> seconds, since
    /// raylib samples the button once a frame and a press and release inside one frame is lost.
    /// </summary>
    public static string Click(Vector2 at, double hold = 0.2) => Click(((int)at.X).ToString(CultureInfo.InvariantCulture), ((int)at.Y).ToString(CultureInfo.InvariantCulture), hold);

    /// <summary>The same with the point given as shell words (numbers or variables).</summary>
    public static string Click(string x, string y, double hold = 0.2) =>
        string.Create(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$window\" {x} {y} mousedown 1 sleep {hold} mouseup 1");

    /// <summary>
    /// Shell line: a real drag in <c>$window</c> from one point to another (shell words), in <paramref name="steps"/>
    /// moves with the button down, each held <paramref name="stepSeconds"/> so every step spans a few frames.
    /// </summary>
    public static string Drag(string x1, string y1, string x2, string y2, int steps = 6, double stepSeconds = 0.05)
    {
        var moves = string.Join(' ', Enumerable.Range(1, steps).Select(k =>
            string.Create(CultureInfo.InvariantCulture, $"mousemove --window \"$window\" $(( {x1} + ({x2} - {x1}) * {k} / {steps} )) $(( {y1} + ({y2} - {y1}) * {k} / {steps} )) sleep {stepSeconds}")));
        return string.Create(CultureInfo.InvariantCulture, $"xdotool mousemove --window \"$window\" {x1} {y1} mousedown 1 sleep {stepSeconds} {moves} mouseup 1");
    }

    /// <summary>
    /// Shell loop to pipe the game's <c>--autoplay-relay</c> output into: each "tap X Y" or "drag X1 Y1 X2 Y2"
    /// line is made with the X pointer in the game's window; every other line is printed as it came.
    /// </summary>
    public static readonly string RelayToPointer = $"""
        while IFS= read -r line; do
            read -r word x y x2 y2 <<< "$line"
            case "$word" in
                tap) [ -n "$window" ] || {FindWindow}; {Click("\"$x\"", "\"$y\"", hold: 0.1)} ;;
                drag) [ -n "$window" ] || {FindWindow}; {Drag("$x", "$y", "$x2", "$y2")} ;;
                *) printf '%s\n' "$line" ;;
            esac
        done
        """;

    /// <summary>
    /// The bot plays one seeded level in a 540×960 window under Xvfb (on <paramref name="course"/> when given), each of
    /// its moves relayed to xdotool on the X pointer, with a screenshot at each of <paramref name="shots"/>.
    /// </summary>
    public static Result RelayedLevel(int seed, string? course, string? dataDir, IEnumerable<(double At, string File)> shots, int timeoutSeconds)
    {
        var flags = string.Join(' ', shots.Select(s => string.Create(CultureInfo.InvariantCulture, $"--screenshot-at {s.At:0.00} '{s.File}'")));
        var plan = course is null ? "" : $" --course {course}";
        var data = dataDir is null ? "" : $" --data-dir '{dataDir}'";
        return UnderXvfb($"""
            set -o pipefail
            "$GAME" --window 540x960 --autoplay --autoplay-relay --levels 1 --seed {seed}{plan} --quiet{data} {flags} | {RelayToPointer}
            """, timeoutSeconds);
    }

    public sealed record Result(int ExitCode, string Output, string Errors, TimeSpan Took);

    /// <summary>The game with <paramref name="args"/>, directly (no X server).</summary>
    public static Result Run(IEnumerable<string> args, Action<ProcessStartInfo>? adjust = null, int timeoutSeconds = 30)
    {
        var start = new ProcessStartInfo(Binary);
        foreach (var a in args) start.ArgumentList.Add(a);
        adjust?.Invoke(start);
        return Execute(start, timeoutSeconds);
    }

    /// <summary>A shell script under its own virtual X server (of <paramref name="screen"/>); $GAME in the script is the game's path.</summary>
    public static Result UnderXvfb(string script, int timeoutSeconds = 40, string screen = XvfbScreen)
    {
        var start = new ProcessStartInfo("xvfb-run");
        foreach (var a in (string[])["-a", "-s", screen, "bash", "-c", script]) start.ArgumentList.Add(a);
        start.Environment["GAME"] = Binary;
        return Execute(start, timeoutSeconds);
    }

    private static Result Execute(ProcessStartInfo start, int timeoutSeconds)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{start.FileName} still ran after {timeoutSeconds} s.\n{errors.Result}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result, clock.Elapsed);
    }
}
