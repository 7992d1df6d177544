using System.Numerics;
using Breakaway.App.Demo;
using Breakaway.Desktop;
using Breakaway.Host.Rendering;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>The real window under Xvfb: screenshots of the sample scene, a resize, and input reaching the Esc menu.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowTests : IDisposable
{
    private static readonly Vector2 View = new(540, 960);
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Sample_scene_shows_sky_3d_sprite_and_overlay_where_each_belongs()
    {
        var shot = Path.Combine(folder, "layers.png");
        var run = GameProcess.UnderXvfb($"\"$GAME\" --window 540x960 --demo-host --quiet --data-dir '{folder}' --screenshot-at 1.5 '{shot}' --quit-after 1.7");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        AssertColour(DemoPalette.SkyTop, image[270, 4], 16, "sky at the top");
        var badge = SpriteCamera.WorldToScreen(DemoScene.BadgeCentre, View);
        AssertColour(DemoPalette.Badge, image[(int)badge.X, (int)badge.Y], 6, "badge sprite");
        var (button, size) = DemoOverlay.ButtonRect(View);
        AssertColour(DemoPalette.Button, image[(int)(button.X + size.X / 2), (int)(button.Y + size.Y - 5)], 6, "overlay panel");

        // The marker box is drawn where the host camera projects it; its mirror image across the view is not it.
        var half = DemoScene.MarkerSize / 2;
        var marker = OnScreen("Marker", new Vector3(half * 0.75f, half * 0.75f, -half));
        Assert.True(IsMagenta(Pixel(image, marker)), $"marker expected at {marker}, found {Pixel(image, marker)}");
        Assert.False(IsMagenta(Pixel(image, marker with { X = View.X - marker.X })), "marker also found at its mirror place");

        // Through the glass pane the marker is tinted, neither plain marker nor plain glass.
        var behindGlass = Pixel(image, OnScreen("Marker", new Vector3(0, 0, -half)));
        Assert.True(behindGlass is { R: > 60 and < 190, G: < 120, B: > 150 } && !IsMagenta(behindGlass), $"the marker behind the glass looks {behindGlass}");

        // The crate's picture shows its light and dark squares.
        var crate = OnScreen("Crate", new Vector3(0, 0, -0.4f));
        var lightness = Enumerable.Range(-5, 11).SelectMany(dx => Enumerable.Range(-5, 11).Select(dy => image[(int)crate.X + dx, (int)crate.Y + dy]))
            .Select(p => p.R + p.G + p.B).ToArray();
        Assert.True(lightness.Max() - lightness.Min() > 180, $"the crate at {crate} shows no checker ({lightness.Min()}..{lightness.Max()})");
    }

    [WindowFact]
    public void A_skinned_model_is_drawn_in_the_pose_each_renderer_asks_for()
    {
        var shot = Path.Combine(folder, "banners.png");
        var run = GameProcess.UnderXvfb($"\"$GAME\" --window 540x960 --demo-host --quiet --data-dir '{folder}' --screenshot-at 1.2 '{shot}' --quit-after 1.4");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);

        // Both banners share one model: the upright one stands straight, the other's top half leans toward +x,
        // which is to the right on screen only if the model is seated in the left-handed world the right way.
        Assert.True(IsBanner(Pixel(image, OnScreen("Upright Banner", new Vector3(0, 1.8f, 0)))), "the upright banner's top is missing");
        Assert.True(IsBanner(Pixel(image, OnScreen("Bent Banner", new Vector3(0, 0.5f, 0)))), "the bent banner's foot is missing");
        Assert.False(IsBanner(Pixel(image, OnScreen("Bent Banner", new Vector3(0, 1.8f, 0)))), "the bent banner still stands straight");
        Assert.True(IsBanner(Pixel(image, OnScreen("Bent Banner", new Vector3(0.5f, 1.0f, 0)))), "the bent banner's top does not lean toward +x");
    }

    [WindowFact("xdotool")]
    public void Resized_window_keeps_the_view_at_9_16_with_black_bars_beside_it()
    {
        var shot = Path.Combine(folder, "resized.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --demo-host --quiet --data-dir '{folder}' --screenshot-at 2.5 '{shot}' --quit-after 2.7 &
            game=$!
            {GameProcess.FindWindow}
            xdotool windowsize "$window" 960 960
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        Assert.Equal((960, 960), (image.Width, image.Height));

        Assert.Equal((0, 0, 0), Rgb(image[100, 480]));
        Assert.Equal((0, 0, 0), Rgb(image[860, 480]));
        Assert.Equal((0, 0, 0), Rgb(image[209, 200]));
        // Off the middle: the sample scene's bursts of discs fly up through the top of the view above the road.
        AssertColour(DemoPalette.SkyTop, image[240, 4], 16, "sky at the top of the view");
        var badge = SpriteCamera.WorldToScreen(DemoScene.BadgeCentre, View) + new Vector2(210, 0);
        AssertColour(DemoPalette.Badge, image[(int)badge.X, (int)badge.Y], 6, "badge sprite moved with the view");
    }

    [WindowFact("xdotool")]
    public void Esc_opens_the_menu_and_a_click_on_quit_ends_the_run_through_the_letterbox()
    {
        // A 960×960 window puts the view 210 pixels in from the left: the click must be mapped through that.
        // Keys and buttons are held for a few frames: raylib samples their state once a frame.
        var click = ButtonCentre(PauseChoice.Quit) + new Vector2(210, 0);
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --demo-host --quiet --data-dir '{folder}' --window 960x960 --quit-after 25 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2
            xdotool mousemove --window "$window" 480 480
            xdotool keydown Escape sleep 0.2 keyup Escape
            sleep 0.5
            {GameProcess.Click(click)}
            wait "$game"
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(run.Took < TimeSpan.FromSeconds(20), $"the run lasted {run.Took.TotalSeconds:0.0} s: the click on Quit was not seen");
    }

    [WindowFact("xdotool")]
    public void Restart_from_the_menu_reloads_the_scene_and_play_goes_on()
    {
        var restart = ButtonCentre(PauseChoice.Restart);
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --verbose --demo-host --data-dir '{folder}' --quit-after 6 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2
            xdotool mousemove --window "$window" 270 480
            xdotool keydown Escape sleep 0.2 keyup Escape
            sleep 0.5
            {GameProcess.Click(restart)}
            wait "$game"
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal(2, run.Errors.Split('\n').Count(l => l == $"Scene \"{DemoScene.Name}\" loaded"));
        Assert.InRange(run.Took.TotalSeconds, 6, 24);
    }

    [WindowFact("xdotool")]
    public void F11_goes_fullscreen_with_the_view_letterboxed_and_F12_saves_what_is_seen()
    {
        // A shot from an earlier launch is numbered on from, never written over.
        File.WriteAllText(Path.Combine(folder, "breakaway-001.png"), "an earlier shot");
        var run = GameProcess.UnderXvfb($"""
            cd '{folder}'
            "$GAME" --window 540x960 --demo-host --quiet --data-dir '{folder}' --quit-after 6 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2
            xdotool mousemove --window "$window" 270 480
            xdotool keydown F11 sleep 0.2 keyup F11
            sleep 0.5
            xdotool keydown F12 sleep 0.2 keyup F12
            wait "$game"
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Equal("an earlier shot", File.ReadAllText(Path.Combine(folder, "breakaway-001.png")));
        Assert.Equal(["breakaway-001.png", "breakaway-002.png"], Directory.GetFiles(folder, "*.png").Select(Path.GetFileName).Order());
        var image = PngImage.Load(Path.Combine(folder, "breakaway-002.png"));
        // The whole 1280×1280 screen, with a 720×1280 view in the middle.
        Assert.Equal((1280, 1280), (image.Width, image.Height));
        Assert.Equal((0, 0, 0), Rgb(image[100, 640]));
        Assert.Equal((0, 0, 0), Rgb(image[1180, 640]));
        AssertColour(DemoPalette.SkyTop, image[640, 4], 16, "sky at the top of the fullscreen view");
    }

    private static Vector2 ButtonCentre(PauseChoice choice)
    {
        var (position, size) = PauseMenu.Button(Array.FindIndex(PauseMenu.All, b => b.Choice == choice), View);
        return position + size * 0.5f;
    }

    /// <summary>Where the host camera puts a point of a sample-scene object (it rides with the camera, so it stays put).</summary>
    private static Vector2 OnScreen(string name, Vector3 offset)
    {
        var host = new TestHost();
        host.Load(DemoScene.Name, DemoScene.Build);
        host.Frames(3);
        var camera = host.Runtime.MainCamera!;
        var target = host.Scene.Find(name)!;
        var screen = camera.WorldToScreenPoint(target.Transform.Position + offset, View);
        return new Vector2(screen.X, screen.Y);
    }

    private static (int R, int G, int B, int A) Pixel(PngImage image, Vector2 at) => image[(int)at.X, (int)at.Y];

    private static bool IsBanner((int R, int G, int B, int A) p) => p.R < 90 && p.G > 110 && p.B > 140 && p.B > p.R + 80;

    private static bool IsMagenta((int R, int G, int B, int A) p) => p.R > 110 && p.B > 110 && p.G < 70 && Math.Abs(p.R - p.B) < 30;

    private static (int, int, int) Rgb((int R, int G, int B, int A) p) => (p.R, p.G, p.B);

    private static void AssertColour(Colour expected, (int R, int G, int B, int A) actual, int tolerance, string what)
    {
        var e = ((int)MathF.Round(expected.R * 255), (int)MathF.Round(expected.G * 255), (int)MathF.Round(expected.B * 255));
        var close = Math.Abs(e.Item1 - actual.R) <= tolerance && Math.Abs(e.Item2 - actual.G) <= tolerance && Math.Abs(e.Item3 - actual.B) <= tolerance;
        Assert.True(close, $"{what}: expected about {e}, found {(actual.R, actual.G, actual.B)}");
    }
}
