using System.Numerics;
using System.Text.Json;
using Breakaway.App;
using Breakaway.Desktop;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Desktop;

/// <summary>The real window under Xvfb: its size on a laptop's screen, and what it keeps from one launch to the next.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WindowStateWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-window-state-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private JsonElement Kept() => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, WindowFile.FileName))).RootElement;

    [WindowFact("xdotool")]
    public void On_a_1366x768_screen_the_window_opens_whole_and_centred_at_the_largest_9_16_that_leaves_room_for_panels()
    {
        var shot = Path.Combine(folder, "fit.png");
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --data-dir '{folder}' --screenshot-at 2 '{shot}' --quit-after 2.5 &
            game=$!
            {GameProcess.FindWindow}
            sleep 1.5
            xdotool getwindowgeometry "$window"
            wait "$game"
            """, screen: "-screen 0 1366x768x24");
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.Contains("Position: 489,40", run.Output);
        Assert.Contains("Geometry: 387x688", run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((387, 688), (image.Width, image.Height));
        Assert.Contains("Window 387x688 on a 1366x768 monitor", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
        // Nothing but warnings on the console: the log lines went to the file.
        Assert.Equal("", run.Errors);
    }

    [WindowFact("xdotool")]
    public void The_size_the_player_left_fullscreen_and_sound_off_are_there_again_at_the_next_launch()
    {
        var first = GameProcess.UnderXvfb($"""
            "$GAME" --data-dir '{folder}' --quit-after 6 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2.5
            xdotool windowsize "$window" 450 800
            xdotool mousemove --window "$window" 200 400 keydown m sleep 0.4 keyup m
            sleep 0.3
            xdotool keydown F11 sleep 0.4 keyup F11
            wait "$game"
            """);
        Assert.True(first.ExitCode == 0, first.Errors);
        var kept = Kept();
        Assert.Equal((450, 800, true, true), (kept.GetProperty("width").GetInt32(), kept.GetProperty("height").GetInt32(), kept.GetProperty("fullscreen").GetBoolean(), kept.GetProperty("muted").GetBoolean()));
        // The GL renderer raylib named is kept too; the next launch decides multisampling from it.
        var renderer = kept.GetProperty("renderer").GetString();
        Assert.False(string.IsNullOrWhiteSpace(renderer));

        // Fullscreen again at once; F11 then brings back the size left before it. Keys are held long enough to
        // span a frame even while the first, slow frames of a loaded machine run.
        string[] shots = [Path.Combine(folder, "fullscreen.png"), Path.Combine(folder, "windowed.png")];
        var second = GameProcess.UnderXvfb($"""
            "$GAME" --data-dir '{folder}' --screenshot-at 0.8 '{shots[0]}' --screenshot-at 5 '{shots[1]}' --quit-after 5.5 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2.5
            xdotool mousemove --window "$window" 200 400 keydown F11 sleep 0.4 keyup F11
            wait "$game"
            """);
        Assert.True(second.ExitCode == 0, second.Errors);

        var images = shots.Select(PngImage.Load).Select(i => (i.Width, i.Height)).ToArray();
        Assert.Equal([(1280, 1280), (450, 800)], images);
        // Written again as the second launch closed, from its own audio switch: still off.
        Assert.True(Kept().GetProperty("muted").GetBoolean(), "the second launch played with the sound on");
        Assert.False(Kept().GetProperty("fullscreen").GetBoolean());
        var multisampling = SoftwareGl.IsSoftware(renderer!) ? "off: the last launch drew with" : "on: the last launch drew with";
        Assert.Contains($"4x multisampling {multisampling} {renderer}", File.ReadAllText(Path.Combine(folder, LogFile.FileName)));
    }

    [WindowFact("xdotool")]
    public void The_menus_sound_button_turns_the_sound_off_with_a_click_of_no_hold_and_it_is_kept()
    {
        var (at, size) = PauseMenu.Button(Array.FindIndex(PauseMenu.All, b => b.Choice == PauseChoice.Sound), new Vector2(540, 960));
        var centre = at + size * 0.5f;
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --demo-host --window 540x960 --data-dir '{folder}' --quit-after 6 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2.5
            xdotool mousemove --window "$window" 270 100 keydown Escape sleep 0.4 keyup Escape
            sleep 0.5
            xdotool mousemove --window "$window" {(int)centre.X} {(int)centre.Y} click 1
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(Kept().GetProperty("muted").GetBoolean(), "the sound is still on after the click on the menu's Sound button");
    }
}

