using System.Numerics;
using Breakaway.Host.Services;
using Breakaway.Host.UI;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.Scenes;

/// <summary>The game in the real window under Xvfb: the start panel is drawn over the runner, and a real click on it starts the run.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MainGameWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-maingame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Where things are on the default 540×960 view, read from the same scene run headless.</summary>
    private static (ScreenRect Pill, Vector2 Tap, Vector2 Runner) Layout()
    {
        using var game = new MainGameHost();
        var button = game.Button("TapToStart");
        var tap = game.Host.Runtime.System<UiSystem>().FindTapPoint(button)!.Value;
        var camera = game.Host.Runtime.MainCamera!;
        var torso = camera.WorldToScreenPoint(game.Runner.Transform.Position + new Vector3(0f, 1.1f, 0f), game.Host.Runtime.Screen.Size);
        return (button.GetComponent<UiRect>()!.ScreenRect, tap, new Vector2(torso.X, torso.Y));
    }

    private static bool IsGreen((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 80;

    private static bool IsOrange((int R, int G, int B, int A) p) => p.R > 180 && p.G is > 70 and < 190 && p.B < 90;

    /// <summary>Whether some pixel within <paramref name="radius"/> of the point is the jumpsuit's orange (his limbs swing, the camera trails).</summary>
    private static bool OrangeNear(PngImage image, Vector2 point, int radius)
    {
        for (var y = -radius; y <= radius; y += 2)
        {
            for (var x = -radius; x <= radius; x += 2)
            {
                var px = Math.Clamp((int)point.X + x, 0, image.Width - 1);
                var py = Math.Clamp((int)point.Y + y, 0, image.Height - 1);
                if (IsOrange(image[px, py])) return true;
            }
        }
        return false;
    }

    [WindowFact("xdotool")]
    public void The_start_pill_covers_the_frozen_scene_until_a_click_on_it_starts_the_run()
    {
        var (pill, tap, runner) = Layout();
        var before = Path.Combine(folder, "before.png");
        var after = Path.Combine(folder, "after.png");
        // Consent was given on an earlier launch, so the title screen hands over to the run after a second.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"GdprDone\": 1}");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --quiet --data-dir '{folder}' --screenshot-at 2.5 '{before}' --screenshot-at 5 '{after}' --quit-after 5.3 &
            game=$!
            {GameProcess.FindWindow}
            sleep 3
            {GameProcess.Click(tap)}
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);

        // On the pill's face, left of its word.
        var face = ((int)(pill.X + pill.Width * 0.06f), (int)(pill.Y + pill.Height * 0.4f));
        var frozen = PngImage.Load(before);
        Assert.True(IsGreen(frozen[face.Item1, face.Item2]), $"pill face at {face} is {frozen[face.Item1, face.Item2]}");
        // His suit is striped, so look around the point rather than at it.
        Assert.True(OrangeNear(frozen, runner, 16), $"runner not found near {runner}");
        Assert.False(OrangeNear(frozen, new Vector2(runner.X, runner.Y - 200f), 20), "something orange far above the runner");

        var running = PngImage.Load(after);
        Assert.False(IsGreen(running[face.Item1, face.Item2]), "the start panel is still shown after the click");
        // The camera trails him, so he is still in the middle of the view, well ahead of where he started.
        Assert.True(OrangeNear(running, runner, 24), $"runner not in view near {runner}");
        Assert.True(File.Exists(Path.Combine(folder, "prefs.json")));
    }

    [WindowFact("xdotool")]
    public void A_click_with_no_hold_at_all_on_the_start_pill_starts_the_run()
    {
        var (_, tap, _) = Layout();
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"GdprDone\": 1}");
        var log = Path.Combine(folder, LogFile.FileName);
        // xdotool's click presses and releases at once: both land between two frames. The run's first
        // obstacle opens a mini-game a few seconds in, which only a started run reaches.
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --data-dir '{folder}' --quit-after 30 &
            game=$!
            {GameProcess.FindWindow}
            for i in $(seq 200); do grep -q 'Scene "MainGame" loaded' '{log}' && break; sleep 0.1; done
            sleep 0.5
            xdotool mousemove --window "$window" {(int)tap.X} {(int)tap.Y} click 1
            for i in $(seq 200); do grep -q 'Minigame started' '{log}' && break; sleep 0.1; done
            kill "$game"
            wait "$game"
            """, timeoutSeconds: 60);

        var lines = File.ReadAllText(log);
        Assert.True(lines.Contains("Scene \"MainGame\" loaded", StringComparison.Ordinal), $"the game scene never loaded:\n{lines}\n{run.Errors}");
        Assert.DoesNotContain("No XInput2", lines, StringComparison.Ordinal);
        Assert.True(lines.Contains("Minigame started", StringComparison.Ordinal), $"the run did not start after the click:\n{lines}\n{run.Errors}");
    }
}
