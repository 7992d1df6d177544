using System.Numerics;
using Breakaway.Art;
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Rendering;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Breakaway.Scenes;
using Breakaway.Scenes.Launch;
using Breakaway.Tests.Desktop;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Flow.Launch;

/// <summary>The built game in the real window under Xvfb, from a fresh data folder and from one where consent was given.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class LaunchWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-launch-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void A_first_launch_shows_the_consent_card_and_a_real_click_on_accept_reaches_the_start_panel()
    {
        var (card, accept, acceptFace) = ConsentLayout();
        var start = StartPillFace();
        // Two looks at the card before the click: on a loaded machine the title can come up late, and the
        // pill pulses, so one of them is enough.
        string[] asking = [Path.Combine(folder, "asking1.png"), Path.Combine(folder, "asking2.png")];
        var playing = Path.Combine(folder, "playing.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --verbose --data-dir '{folder}' --screenshot-at 1.3 '{asking[0]}' --screenshot-at 1.9 '{asking[1]}' --screenshot-at 5 '{playing}' --quit-after 5.3 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2.2
            {GameProcess.Click(accept)}
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);

        var looks = asking.Select(PngImage.Load).Select(shot => (Card: shot[(int)card.X, (int)card.Y], Pill: shot[(int)acceptFace.X, (int)acceptFace.Y])).ToList();
        Assert.True(
            looks.Any(l => IsNear(Palette.PanelFill, l.Card, 10) && IsNear(Palette.ButtonGreen, l.Pill, 14)),
            $"no consent card with its accept pill before the click: card face and pill face read {string.Join(", ", looks)}");

        AssertLaunchThenGame(run.Errors);
        // The display font loads without raylib complaining about it.
        Assert.DoesNotContain("WARNING: FONT", run.Output + run.Errors, StringComparison.Ordinal);
        Assert.Equal(1, StoredConsent());
        var game = PngImage.Load(playing);
        Assert.False(IsNear(Palette.PanelFill, game[(int)card.X, (int)card.Y], 10), "the consent card is still shown in the game scene");
        AssertNear(Palette.ButtonGreen, game[(int)start.X, (int)start.Y], 30, "start pill face");
    }

    [WindowFact]
    public void A_later_launch_shows_the_title_without_the_card_and_goes_on_to_the_game()
    {
        new PreferencesStore(folder, new Log(), new ManualClock(DateTime.UnixEpoch)).SetInt(StoredKeys.GdprDone, 1);
        var (card, _, _) = ConsentLayout();
        var title = Path.Combine(folder, "title.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --verbose --data-dir '{folder}' --screenshot-at 0.4 '{title}' --quit-after 2.5
            """);
        Assert.True(run.ExitCode == 0, run.Errors);

        var shot = PngImage.Load(title);
        AssertNear(Palette.SkyTop, shot[270, 2], 12, "undimmed sky at the top of the title");
        Assert.False(IsNear(Palette.PanelFill, shot[(int)card.X, (int)card.Y], 10), "the consent card is shown again");
        AssertLaunchThenGame(run.Errors);
        // The display font loads without raylib complaining about it.
        Assert.DoesNotContain("WARNING: FONT", run.Output + run.Errors, StringComparison.Ordinal);
    }

    /// <summary>Where the card and its accept pill are on the default 540×960 view, read from the same scene run headless.</summary>
    [WindowFact]
    public void A_progress_file_moved_aside_is_told_on_screen_over_the_title()
    {
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), "{\"LevelNo\": 9, \"Tot");
        var shot = Path.Combine(folder, "notice.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --data-dir '{folder}' --screenshot-at 1.2 '{shot}' --quit-after 1.6
            """);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Single(Directory.GetFiles(folder, PreferencesStore.FileName + ".corrupt-*"));

        // The card's left end, under the top bar: the title's letters start further in.
        var edge = new Vector2(30f, 210f);
        AssertNear(Palette.Outline, PngImage.Load(shot)[(int)edge.X, (int)edge.Y], 14, "the notice card");
    }

    private static (Vector2 Card, Vector2 Tap, Vector2 Face) ConsentLayout()
    {
        var host = new TestHost();
        host.Runtime.Scenes.Register(SceneCatalog.MainGame, _ => { });
        host.Load(LaunchScene.Name, LaunchScene.Build);
        host.Frame();
        var card = host.Scene.Find("Card")!.GetComponent<UiRect>()!.ScreenRect;
        var accept = host.Scene.Find(LaunchScene.AcceptControl)!.GetComponent<UiButton>()!;
        var pill = accept.GetComponent<UiRect>()!.ScreenRect;
        var tap = host.Runtime.System<UiSystem>().FindTapPoint(accept)!.Value;
        // Inside the card left of its text; on the pill's face left of its word, below the gloss.
        return (new Vector2(card.X + card.Width * 0.06f, card.Y + card.Height * 0.5f), tap, new Vector2(pill.X + pill.Width * 0.08f, pill.Y + pill.Height * 0.55f));
    }

    private static Vector2 StartPillFace()
    {
        var host = new TestHost();
        SceneCatalog.Register(host.Runtime.Scenes);
        host.Runtime.LoadScene(SceneCatalog.MainGame);
        host.Frame();
        var pill = host.Scene.Find("TapToStart")!.GetComponent<UiRect>()!.ScreenRect;
        // Leave the game scene so its behaviours let go of the run events.
        host.Load("Empty", _ => { });
        host.Frame();
        return new Vector2(pill.X + pill.Width * 0.06f, pill.Y + pill.Height * 0.55f);
    }

    private static void AssertLaunchThenGame(string log)
    {
        var launch = log.IndexOf($"Scene \"{LaunchScene.Name}\" loaded", StringComparison.Ordinal);
        var game = log.IndexOf($"Scene \"{SceneCatalog.MainGame}\" loaded", StringComparison.Ordinal);
        Assert.True(launch >= 0 && game > launch, $"expected the launch scene, then the game scene:\n{log}");
    }

    private int StoredConsent() => new PreferencesStore(folder, new Log(), new ManualClock(DateTime.UnixEpoch)).GetInt(StoredKeys.GdprDone);

    private static bool IsNear(Colour expected, (int R, int G, int B, int A) actual, int tolerance) =>
        Math.Abs((int)MathF.Round(expected.R * 255) - actual.R) <= tolerance
        && Math.Abs((int)MathF.Round(expected.G * 255) - actual.G) <= tolerance
        && Math.Abs((int)MathF.Round(expected.B * 255) - actual.B) <= tolerance;

    private static void AssertNear(Colour expected, (int R, int G, int B, int A) actual, int tolerance, string what) =>
        Assert.True(IsNear(expected, actual, tolerance), $"{what}: expected about {expected}, found {actual}");
}
