using System.Numerics;
using Breakaway.Course;
using Breakaway.Course.Patches.Guard;
using Breakaway.Flow;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames;
using Breakaway.MiniGames.DirectionDodge;
using Breakaway.MiniGames.TimingMeter;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;
using G = Breakaway.MiniGames.TimingMeter.DialGeometry;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// A level with a guard in the real window, every press made by xdotool on the X pointer from the bot's relayed
/// moves: the guard's mini-game is seen on screen where the scene puts it, and the level is won.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GuardWindowTests : IDisposable
{
    private const int Seed = 3;

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-guard-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool IsOrange((int R, int G, int B, int A) p) => p.R > 200 && p.G is > 100 and < 200 && p.B < 90;

    private static bool IsGreen((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 80;

    private static bool IsRed((int R, int G, int B, int A) p) => p.R > 190 && p.G < 120 && p.B < 110;

    private static bool Near((int R, int G, int B, int A) p, Colour c) =>
        Math.Abs(p.R - c.R * 255f) < 30 && Math.Abs(p.G - c.G * 255f) < 30 && Math.Abs(p.B - c.B * 255f) < 30;

    [WindowFact("xdotool")]
    public void The_dodge_shows_its_three_controls_over_the_road_with_the_lit_target_and_the_level_is_won_by_real_clicks()
    {
        Vector2[] faces = [];
        var target = Vector2.Zero;
        var opens = Headless<DirectionsMiniGame>("guard:dodge", (game, dodge) =>
        {
            faces = [.. dodge.Owner.GetComponentsInChildren<UiButton>().Select(b => Face(b.GetComponent<UiRect>()!.ScreenRect, 0.15f, 0.5f))];
            var lit = dodge.attatchedPatch!.GetComponent<GaurdPatch>()!.animPoints.Single(m => m.ActiveSelf);
            var onRoad = lit.Transform.GetChild(0).Position;
            var screen = game.Host.Runtime.MainCamera!.WorldToScreenPoint(onRoad, game.Host.Runtime.Screen.Size);
            target = new Vector2(screen.X, screen.Y);
        });

        var shots = PlayInTheWindow("guard:dodge", opens);
        // Left and right are orange, jump green, and the target's red bullseye is on the road behind them.
        var seen = shots.FirstOrDefault(s => IsOrange(At(s, faces[0])) && IsGreen(At(s, faces[1])) && IsOrange(At(s, faces[2])) && IsRed(At(s, target)));
        Assert.True(seen is not null, $"no shot shows the dodge: {Describe(shots, faces[0], faces[1], faces[2], target)}");
    }

    [WindowFact("xdotool")]
    public void The_meter_shows_its_dial_needle_and_stop_pill_and_the_level_is_won_by_real_clicks()
    {
        var stop = Vector2.Zero;
        var face = Vector2.Zero;
        var faceColour = default(Colour);
        var opens = Headless<SliderScript>("guard:meter", (_, meter) =>
        {
            stop = Face(meter.Owner.FindDescendant(TimingMeterTemplate.StopButton)!.GetComponent<UiRect>()!.ScreenRect, 0.08f, 0.5f);
            var dial = meter.meterPlaceholder!.GetComponent<UiRect>()!.ScreenRect;
            var scale = dial.Height / G.Height;
            // On the face between the hub and the track, where no needle is at the swing's ends.
            face = new Vector2(dial.X + dial.Width / 2f - 200f * scale, dial.Y + dial.Height - (G.HubAbove + 120f) * scale);
            faceColour = MeterArt.FaceColours[meter.currentMeterValue];
        });

        var shots = PlayInTheWindow("guard:meter", opens);
        var seen = shots.FirstOrDefault(s => IsRed(At(s, stop)) && Near(At(s, face), faceColour));
        Assert.True(seen is not null, $"no shot shows the meter: {Describe(shots, stop, face)}");
    }

    private static (int R, int G, int B, int A) At(PngImage shot, Vector2 p) => shot[(int)p.X, (int)p.Y];

    private static Vector2 Face(ScreenRect rect, float across, float down) => new(rect.X + rect.Width * across, rect.Y + rect.Height * down);

    /// <summary>Plays the level headless first: when (unscaled seconds from the first frame) the guard's game opens, and what the test reads from it then.</summary>
    private static double Headless<T>(string plan, Action<BotHost, T> read) where T : MiniGamesBaseClass
    {
        using var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(plan));
        game.Until(() => MainGameManager.instance?.currnentMiniGame is T, "the guard's game to open", 120f);
        var opens = game.Host.Time.UnscaledElapsed;
        game.Host.Frames(3);
        read(game, (T)MainGameManager.instance!.currnentMiniGame!);
        game.Until(() => game.Lines.Count > 0, "the level to end", 60f);
        Assert.StartsWith("level 1: completed", game.Lines[0]);
        return opens;
    }

    /// <summary>The same level in the window; relayed presses come later than headless, so shots are taken every quarter second from the opening on.</summary>
    private List<PngImage> PlayInTheWindow(string plan, double opens)
    {
        var times = Enumerable.Range(0, 40).Select(k => (At: opens + 0.1 + k * 0.25, File: Path.Combine(folder, $"shot{k:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(Seed, plan, folder, times, timeoutSeconds: 150);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("level 1: completed, coins ", run.Output);
        return [.. times.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File))];
    }

    private static string Describe(List<PngImage> shots, params Vector2[] points) =>
        $"{shots.Count} shots; " + string.Join(" | ", shots.Select(s => string.Join(" ", points.Select(p => At(s, p).ToString()))));
}
