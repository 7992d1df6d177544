/*
 * Measure advances an in-process host through one level and packs tap points, pixel probes and
 * delays into a Layout. The test turns those delays into a timetable for a shell script, which
 * starts the game, clicks twice and lets it take three screenshots. Each screenshot is then judged
 * by the colour of single pixels. Both passes must use the same seed and view size, or the points
 * and times no longer match.
 */
using System.Globalization;
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.Desktop;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// A level in the real window, driven by real X pointer events: a click on the start pill, the run into the
/// first obstacle, its mini-game with the countdown over it left alone until the failure card shows, and a
/// click on the card's retry back to the start panel. Points and times come from the same seeded level run headless.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class RunWindowTests : IDisposable
{
    private const int Seed = 7;
    /// <summary>
    /// Holds the progress file and the screenshots, so nothing is written to a player's own data;
    /// Dispose removes it with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-run-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Start and Retry are where to click; the Face points are where to read a colour. OpensAfter
    /// and FailsAfter are seconds counted from the start tap.
    /// </summary>
    private sealed record Layout(Vector2 Start, Vector2 StartFace, Vector2 ClockFace, float OpensAfter, float FailsAfter, Vector2 Retry, Vector2 RetryFace);

    private static Layout Measure()
    {
        using var game = new MainGameHost(Seed);
        var ui = game.Host.Runtime.System<UiSystem>();
        var startButton = game.Button("TapToStart");
        // The start pill is measured before the tap, while it is still on screen.
        var start = ui.FindTapPoint(startButton)!.Value;
        var pill = startButton.GetComponent<UiRect>()!.ScreenRect;
        game.TapToStart();
        var began = game.Host.Time.Elapsed;
        game.Host.AdvanceUntil(() => game.Hud.IsTimerRunning, 30f, "the first mini-game");
        var opens = (float)(game.Host.Time.Elapsed - began);
        var face = game.Hud.timer!.FindDescendant("Clock")!.FindDescendant("Face")!.GetComponent<UiRect>()!.ScreenRect;
        // The card follows the capture's beat after the countdown's loss.
        game.Host.AdvanceUntil(() => game.Shown("RetryButton"), 30f, "the countdown to fail the run");
        // The extra half second is counted in FailsAfter, and the retry pill is measured only
        // after it.
        game.Host.Advance(0.5f);
        var fails = (float)(game.Host.Time.UnscaledElapsed - began);
        var retryButton = game.Button("RetryButton");
        var retry = ui.FindTapPoint(retryButton)!.Value;
        var retryPill = retryButton.GetComponent<UiRect>()!.ScreenRect;
        // Probes sit near a pill's left end, 6% across and 40% down: a pill 300 wide at X 120 is
        // read at X 138.
        return new Layout(
            start, new Vector2(pill.X + pill.Width * 0.06f, pill.Y + pill.Height * 0.4f),
            new Vector2(face.X + face.Width * 0.3f, face.Y + face.Height * 0.3f),
            opens, fails, retry, new Vector2(retryPill.X + retryPill.Width * 0.06f, retryPill.Y + retryPill.Height * 0.4f));
    }

    /// <summary>
    /// Each channel is scaled to 0-255 and may differ by the tolerance itself; alpha is ignored. A
    /// channel of 0.2 becomes 51, so a tolerance of 16 accepts 35 to 67.
    /// </summary>
    private static bool IsNear(Colour expected, (int R, int G, int B, int A) actual, int tolerance) =>
        Math.Abs((int)MathF.Round(expected.R * 255) - actual.R) <= tolerance
        && Math.Abs((int)MathF.Round(expected.G * 255) - actual.G) <= tolerance
        && Math.Abs((int)MathF.Round(expected.B * 255) - actual.B) <= tolerance;

    /// <summary>
    /// Green must lead the other channels as well as be bright: (90, 200, 80) passes, while white
    /// fails because its green is not 50 above its red.
    /// </summary>
    private static bool IsGreen((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 80;

    /// <summary>
    /// Invariant text keeps a decimal point in the script's numbers whatever the machine's culture.
    /// </summary>
    private static string S(double seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    [WindowFact("xdotool")]
    public void Start_pill_countdown_over_the_mini_game_failure_card_and_retry_answer_real_clicks()
    {
        var at = Measure();
        // The first shot is due 2 s after the opening, so a gap above 4 s leaves more than 2 s of
        // countdown after it.
        Assert.True(at.FailsAfter - at.OpensAfter > 4f, "the countdown is too short to catch on screen");
        var shots = (Open: Path.Combine(folder, "open.png"), Failed: Path.Combine(folder, "failed.png"), Again: Path.Combine(folder, "again.png"));
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"GdprDone\": 1}");
        // The window starts the clock about when xdotool finds it; the start click lands 3 s later.
        const double click = 3.0;
        // With OpensAfter 6 and FailsAfter 16, the shots fall at 11, 20.5 and 22.8 s and the retry
        // click at 21.3 s, between the last two.
        var open = click + at.OpensAfter + 2.0;
        var failed = click + at.FailsAfter + 1.5;
        var retry = failed + 0.8;
        var again = retry + 1.5;
        // The game runs in the background while the script clicks. The second sleep begins only
        // after the first click, hence its 0.2 s cut. The closing wait makes the game's exit code
        // the script's own.
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --quiet --seed {Seed} --data-dir '{folder}' --screenshot-at {S(open)} '{shots.Open}' --screenshot-at {S(failed)} '{shots.Failed}' --screenshot-at {S(again)} '{shots.Again}' --quit-after {S(again + 0.4)} &
            game=$!
            {GameProcess.FindWindow}
            sleep {S(click)}
            {GameProcess.Click(at.Start)}
            sleep {S(retry - click - 0.2)}
            {GameProcess.Click(at.Retry)}
            wait "$game"
            """, timeoutSeconds: 90);
        Assert.True(run.ExitCode == 0, run.Errors);

        var inGame = PngImage.Load(shots.Open);
        Assert.False(IsGreen(inGame[(int)at.StartFace.X, (int)at.StartFace.Y]), "the start pill is still up: the click did not start the run");
        Assert.True(IsNear(Palette.PanelFill, inGame[(int)at.ClockFace.X, (int)at.ClockFace.Y], 16), $"no countdown clock at {at.ClockFace}: {inGame[(int)at.ClockFace.X, (int)at.ClockFace.Y]}");

        var card = PngImage.Load(shots.Failed);
        Assert.True(IsGreen(card[(int)at.RetryFace.X, (int)at.RetryFace.Y]), $"no retry pill at {at.RetryFace}: {card[(int)at.RetryFace.X, (int)at.RetryFace.Y]}");
        // The same pixel matched the panel colour in the first shot, so a match here would mean
        // the clock had stayed up.
        Assert.False(IsNear(Palette.PanelFill, card[(int)at.ClockFace.X, (int)at.ClockFace.Y], 16), "the countdown still shows over the failure card");

        var back = PngImage.Load(shots.Again);
        Assert.True(IsGreen(back[(int)at.StartFace.X, (int)at.StartFace.Y]), "the retry click did not bring back the start panel");
        Assert.False(IsGreen(back[(int)at.RetryFace.X, (int)at.RetryFace.Y]), "the failure card is still up after the retry click");
    }
}
