using System.Numerics;
using Breakaway.Desktop;
using Breakaway.Desktop.Demo;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>The real window under Xvfb: screenshots of the sample scene, a resize, and input reaching the Esc menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowTests : IDisposable
{
    private static readonly Vector2 View = new(540, 960);
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Sample_scene_shows_sky_3d_sprite_and_overlay_where_each_belongs()
    {
        var shot = Path.Combine(folder, "layers.png");
        var run = GameProcess.UnderXvfb($"\"$GAME\" --demo-host --quiet --data-dir '{folder}' --screenshot-at 1.5 '{shot}' --quit-after 1.7");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        AssertColour(DemoPalette.SkyTop, image[270, 4], 16, "sky at the top");
        var badge = SpriteCamera.WorldToScreen(DemoScene.BadgeCentre, View);
        AssertColour(DemoPalette.Badge, image[(int)badge.X, (int)badge.Y], 6, "badge sprite");
        var (button, size) = DemoOverlay.ButtonRect(View);
        AssertColour(DemoPalette.Button, image[(int)(button.X + size.X / 2), (int)(button.Y + size.Y - 5)], 6, "overlay panel");

        // The marker box is drawn where the host camera projects it; its mirror image across the view is not it.
        var marker = MarkerOnScreen();
        Assert.True(IsMagenta(image[(int)marker.X, (int)marker.Y]), $"marker expected at {marker}, found {image[(int)marker.X, (int)marker.Y]}");
        Assert.False(IsMagenta(image[(int)(View.X - marker.X), (int)marker.Y]), "marker also found at its mirror place");
    }

    [WindowFact("xdotool")]
    public void Resized_window_keeps_the_view_at_9_16_with_black_bars_beside_it()
    {
        var shot = Path.Combine(folder, "resized.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --demo-host --quiet --data-dir '{folder}' --screenshot-at 2.5 '{shot}' --quit-after 2.7 &
            game=$!
            window=$(xdotool search --sync --name '^Breakaway$' | head -1)
            xdotool windowsize "$window" 960 960
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((960, 960), (image.Width, image.Height));

        Assert.Equal((0, 0, 0), Rgb(image[100, 480]));
        Assert.Equal((0, 0, 0), Rgb(image[860, 480]));
        Assert.Equal((0, 0, 0), Rgb(image[209, 200]));
        AssertColour(DemoPalette.SkyTop, image[480, 4], 16, "sky at the top of the view");
        var badge = SpriteCamera.WorldToScreen(DemoScene.BadgeCentre, View) + new Vector2(210, 0);
        AssertColour(DemoPalette.Badge, image[(int)badge.X, (int)badge.Y], 6, "badge sprite moved with the view");
    }

    [WindowFact("xdotool")]
    public void Esc_opens_the_menu_and_a_click_on_quit_ends_the_run_through_the_letterbox()
    {
        // A 960×960 window puts the view 210 pixels in from the left: the click must be mapped through that.
        // Keys and buttons are held for a few frames: raylib samples their state once a frame.
        var (position, size) = PauseMenu.Button(Array.FindIndex(PauseMenu.Buttons, b => b.Choice == PauseChoice.Quit), View);
        var click = position + size * 0.5f + new Vector2(210, 0);
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --demo-host --quiet --data-dir '{folder}' --window 960x960 --quit-after 25 &
            game=$!
            window=$(xdotool search --sync --name '^Breakaway$' | head -1)
            sleep 1
            xdotool mousemove --window "$window" 480 480
            xdotool keydown Escape sleep 0.2 keyup Escape
            sleep 0.5
            xdotool mousemove --window "$window" {(int)click.X} {(int)click.Y} mousedown 1 sleep 0.2 mouseup 1
            wait "$game"
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(run.Took < TimeSpan.FromSeconds(20), $"the run lasted {run.Took.TotalSeconds:0.0} s: the click on Quit was not seen");
    }

    private static Vector2 MarkerOnScreen()
    {
        var host = new TestHost();
        host.Load(DemoScene.Name, DemoScene.Build);
        host.Frames(3);
        var camera = host.Runtime.MainCamera!;
        var marker = host.Scene.Find("Marker")!;
        var screen = camera.WorldToScreenPoint(marker.Transform.Position, View);
        return new Vector2(screen.X, screen.Y);
    }

    private static bool IsMagenta((int R, int G, int B, int A) p) => p.R > 110 && p.B > 110 && p.G < 70 && Math.Abs(p.R - p.B) < 30;

    private static (int, int, int) Rgb((int R, int G, int B, int A) p) => (p.R, p.G, p.B);

    private static void AssertColour(Colour expected, (int R, int G, int B, int A) actual, int tolerance, string what)
    {
        var e = ((int)MathF.Round(expected.R * 255), (int)MathF.Round(expected.G * 255), (int)MathF.Round(expected.B * 255));
        var close = Math.Abs(e.Item1 - actual.R) <= tolerance && Math.Abs(e.Item2 - actual.G) <= tolerance && Math.Abs(e.Item3 - actual.B) <= tolerance;
        Assert.True(close, $"{what}: expected about {e}, found {(actual.R, actual.G, actual.B)}");
    }
}
