using System.Numerics;
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Breakaway.Tests.Desktop;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// The built game in the real window with the bot at the controls: its own presses through the window's frame
/// loop from the consent card to a running level, and a whole level to the completion card with each of its
/// moves made by xdotool on the X pointer.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class AutoplayWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-autoplay-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A point on the start pill's face, left of its word, on the default 540×960 view.</summary>
    private static Vector2 StartPillFace()
    {
        using var game = new MainGameHost();
        var pill = game.Button("TapToStart").GetComponent<UiRect>()!.ScreenRect;
        return new Vector2(pill.X + pill.Width * 0.06f, pill.Y + pill.Height * 0.4f);
    }

    private static bool IsGreen((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 80;

    [WindowFact]
    public void From_a_first_launch_the_bot_accepts_consent_and_starts_the_run_in_the_window()
    {
        var face = StartPillFace();
        var before = Path.Combine(folder, "running1.png");
        var after = Path.Combine(folder, "running2.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --autoplay --data-dir '{folder}' --screenshot-at 4.6 '{before}' --screenshot-at 5 '{after}' --quit-after 5.3
            """);
        Assert.True(run.ExitCode == 0, run.Errors);

        var prefs = new PreferencesStore(folder, new Log(), new ManualClock(DateTime.UnixEpoch));
        Assert.Equal(1, prefs.GetInt(StoredKeys.GdprDone));
        var (first, second) = (PngImage.Load(before), PngImage.Load(after));
        Assert.False(IsGreen(second[(int)face.X, (int)face.Y]), $"the start pill is still shown at {face}: {second[(int)face.X, (int)face.Y]}");
        // The camera rides with the runner: while he runs, the road and verges below the HUD move on screen.
        var moved = 0;
        for (var y = 500; y < 950; y += 10)
        for (var x = 10; x < 530; x += 10)
        {
            var (p, q) = (first[x, y], second[x, y]);
            if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 30) moved++;
        }
        Assert.True(moved > 40, $"only {moved} sampled pixels changed in 0.4 s: the runner is not running");
    }

    [WindowFact("xdotool")]
    public void The_bot_plays_a_seeded_level_through_real_clicks_to_the_completion_card()
    {
        const int seed = 7;
        // When the completion card shows, from the first frame, in the same level run headless.
        double shows;
        Vector2 nextFace;
        using (var game = new Autoplay.BotHost(seed: seed, levels: 1))
        {
            game.Until(() => game.Lines.Count > 0, "the first level to end", seconds: 120f);
            shows = game.Host.Time.UnscaledElapsed;
            // The card springs in; read the pill once it stands still.
            game.Host.Advance(0.6f);
            var pill = game.Host.Scene.Find("NextButton")!.GetComponent<UiRect>()!.ScreenRect;
            nextFace = new Vector2(pill.X + pill.Width * 0.06f, pill.Y + pill.Height * 0.4f);
            Assert.StartsWith("level 1: completed", game.Lines[0]);
        }
        // The bot reads the screen and says where to tap; xdotool makes each tap with the X pointer, so every
        // press goes through the window's input and the UI's hit-testing. Each relayed tap takes a moment,
        // so the card comes later than headless: shots are taken each second well past it, and the bot quits
        // a few seconds after the card shows, so the last shot taken is of the card.
        var shots = Enumerable.Range(-4, 60).Select(k => (At: shows + k, File: Path.Combine(folder, $"shot{k + 4:00}.png"))).Where(s => s.At > 0).ToList();
        var run = GameProcess.RelayedLevel(seed, null, folder, shots, timeoutSeconds: 150);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.StartsWith("level 1: completed, coins ", run.Output);
        Assert.Contains("autoplay: 1 levels, 1 completed, 0 failed, ", run.Output);
        var last = shots.Last(s => File.Exists(s.File));
        var shot = PngImage.Load(last.File);
        Assert.True(IsGreen(shot[(int)nextFace.X, (int)nextFace.Y]), $"no Next pill at {nextFace}: {shot[(int)nextFace.X, (int)nextFace.Y]}");
    }
}
