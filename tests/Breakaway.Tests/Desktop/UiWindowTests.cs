/*
 * Compares screenshots of the running game with rectangles that the UI model computes without a
 * window. Layout loads the sample scene in a headless host at the same view size, the game is
 * started as a process and told when to save pictures and quit, and the colour helpers then probe
 * the pictures at places derived from those rectangles. One test sends a real mouse click to the
 * window, and the last runs the same scene wholly headless to check the button's action and the
 * moving burst.
 */
using System.Numerics;
using Breakaway.App.Demo;
using Breakaway.Host.Effects;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.Tests.TestKit;

namespace Breakaway.Tests.Desktop;

/// <summary>
/// The runtime's UI, particles and button input in the real window under Xvfb, through the sample scene's
/// dialog: where the UI model lays each element out (worked out headless), the screenshot must show it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiWindowTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each has its own folder for
    /// screenshots and game data, and Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-ui-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    [Trait("Category", "Window")]
    public void Panels_bars_text_and_3d_and_flat_particles_are_drawn_where_the_ui_model_puts_them_in_a_scaled_letterboxed_view()
    {
        // A 1000 × 1280 window holds a 720 × 1280 view 140 pixels in: the UI is laid out for 720 × 1280 and shifted.
        var shot = Path.Combine(folder, "ui.png");
        // The picture is taken at 1.5 seconds and the game quits at 1.7, which leaves a moment to
        // write the file.
        var run = GameProcess.UnderXvfb($"\"$GAME\" --demo-host --quiet --data-dir '{folder}' --window 1000x1280 --screenshot-at 1.5 '{shot}' --quit-after 1.7");
        Assert.True(run.ExitCode == 0, run.Errors);
        var image = PngImage.Load(shot);
        var at = Layout(720, 1280);
        var shift = new Vector2(140, 0);
        (int R, int G, int B, int A) Pixel(Vector2 p) => image[(int)(p.X + shift.X), (int)(p.Y + shift.Y)];

        var dialog = at["Dialog"];
        // Sampled 14 pixels in at half height, away from the rounded corners that the check two
        // lines down looks for.
        AssertColour(DemoCanvas.Panel, Pixel(new Vector2(dialog.X + 14, dialog.Centre.Y)), 6, "dialog panel");
        AssertColour(DemoCanvas.Lip, Pixel(new Vector2(dialog.Centre.X, dialog.Y + dialog.Height + 6)), 8, "dialog's lower lip");
        Assert.False(IsNear(DemoCanvas.Panel, Pixel(new Vector2(dialog.X + 2, dialog.Y + 2)), 6), "the dialog's corner is not rounded off");

        var fill = at["Bar Fill"];
        var middle = fill.Centre.Y;
        AssertColour(DemoCanvas.Fill, Pixel(new Vector2(fill.X + fill.Width * 0.25f, middle)), 6, "filled left part of the bar");
        // The samples at 0.45 and at 0.55 below enclose the place where the fill has to end.
        AssertColour(DemoCanvas.Fill, Pixel(new Vector2(fill.X + fill.Width * 0.45f, middle)), 6, "bar just short of its fill amount");
        foreach (var fraction in new[] { 0.55f, 0.75f, 0.95f })
            AssertColour(DemoCanvas.Track, Pixel(new Vector2(fill.X + fill.Width * fraction, middle)), 6, $"empty bar at {fraction:P0} of its width");

        // The chip is nine-sliced: its frame keeps one thickness on every side however the chip is stretched.
        var chip = at["Chip"];
        // The border in picture pixels becomes canvas units through the pixels per unit, and 720 /
        // 1080 scales those to the view. At 100 pixels per unit a border of 18 would be drawn 12
        // pixels thick.
        var frame = DemoCanvas.ChipFrame * (100f / DemoCanvas.ChipPixelsPerUnit) * (720f / 1080f);
        var left = Run(image, new Vector2(chip.X, chip.Centre.Y) + shift, Vector2.UnitX, DemoCanvas.Ink);
        // Measured a fifth of the way along, because a run down from the corner would follow the
        // left frame instead of crossing the top one.
        var top = Run(image, new Vector2(chip.X + chip.Width * 0.2f, chip.Y) + shift, Vector2.UnitY, DemoCanvas.Ink);
        Assert.InRange(left, frame - 1.5f, frame + 1.5f);
        Assert.InRange(top, frame - 1.5f, frame + 1.5f);
        AssertColour(DemoCanvas.ChipFace, Pixel(new Vector2(chip.X + frame + 4, chip.Y + frame + 4)), 6, "chip face inside its frame");

        var title = at["Title"];
        // Letters are counted by colour within their rectangle, since the exact pixels a glyph
        // covers are not known here.
        Assert.True(CountNear(image, title, shift, DemoCanvas.Title, 20) > 400, "the title's orange letters are missing from its rectangle");
        Assert.True(CountNear(image, title, shift, DemoCanvas.Ink, 20) > 200, "the title's outline is missing from its rectangle");
        Assert.True(CountNear(image, at["Hint"], shift, DemoCanvas.Ink, 30) > 150, "the hint's letters are missing from its rectangle");
        Assert.True(CountNear(image, at["Button"], shift, DemoCanvas.ButtonLabel, 10) > 150, "the button's white label is missing");

        var button = at["Button"];
        // A tenth of the way in lies on the button's face, left of its centred label.
        AssertColour(DemoCanvas.Button, Pixel(new Vector2(button.X + button.Width * 0.1f, button.Centre.Y)), 6, "button face");
        AssertColour(DemoCanvas.LampOff, Pixel(at["Lamp"].Centre), 6, "lamp, still off");

        // The burst belongs to the 3D world and has no UI rectangle, so the whole picture is
        // searched for its colour.
        var glowing = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                if (IsNear(DemoBurst.Glow, image[x, y], 45)) glowing++;
        Assert.True(glowing > 150, $"only {glowing} pixels of the particle burst's colour");

        // The sprite world's fountain sprays up from near the lower right corner.
        var source = SpriteCamera.WorldToScreen(DemoFountain.Source, new Vector2(720, 1280));
        // Screen Y grows downwards, so the rectangle reaches 260 pixels up from the source and 120
        // to either side.
        var spray = new ScreenRect(source.X - 120, source.Y - 260, 240, 260);
        var gold = CountNear(image, spray, shift, DemoFountain.Gold, 40);
        Assert.True(gold > 60, $"only {gold} pixels of the fountain's gold above {source}");
    }

    [WindowFact("xdotool")]
    [Trait("Category", "Window")]
    public void A_real_click_on_a_ui_button_tints_and_squashes_it_while_held_and_runs_its_action_on_release()
    {
        var before = Path.Combine(folder, "before.png");
        var held = Path.Combine(folder, "held.png");
        var after = Path.Combine(folder, "after.png");
        // 540 by 960 has the same 9:16 shape as the view, so there are no bars at the sides and
        // layout positions are used as picture positions without a shift.
        var at = Layout(540, 960);
        var button = at["Button"];
        var tap = button.Centre;
        // The game runs in the background while the script clicks. The press starts about 2
        // seconds in and is held for 1.5, so the pictures at 1.0, 2.75 and 4.5 fall before, during
        // and after it. Waiting for the game at the end hands its exit code to the test.
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --verbose --demo-host --data-dir '{folder}' --screenshot-at 1.0 '{before}' --screenshot-at 2.75 '{held}' --screenshot-at 4.5 '{after}' --quit-after 4.7 &
            game=$!
            {GameProcess.FindWindow}
            sleep 2
            {GameProcess.Click(tap, hold: 1.5)}
            wait "$game"
            """);
        Assert.True(run.ExitCode == 0, run.Errors);
        // One press and release must run the action exactly once.
        Assert.Equal(1, run.Errors.Split('\n').Count(line => line.Contains(DemoCanvas.ClickedLine)));

        var lamp = at["Lamp"].Centre;
        var face = new Vector2(button.X + button.Width * 0.1f, button.Centre.Y);
        var first = PngImage.Load(before);
        AssertColour(DemoCanvas.LampOff, first[(int)lamp.X, (int)lamp.Y], 6, "lamp before the click");
        AssertColour(DemoCanvas.Button, first[(int)face.X, (int)face.Y], 6, "button before the press");

        var pressed = PngImage.Load(held);
        // A point 1% in from the resting button's left edge is covered at rest, but uncovered once
        // the held button shrinks towards its centre.
        var squashedEdge = new Vector2(button.X + button.Width * 0.01f, button.Centre.Y);
        // The tint multiplies the button's colour. It is read from a new UiButton, so the check
        // holds only while the sample's button keeps the default tints.
        AssertColour(DemoCanvas.Button * new UiButton().PressedTint, pressed[(int)face.X, (int)face.Y], 8, "button while held");
        Assert.False(IsNear(DemoCanvas.Button * new UiButton().PressedTint, pressed[(int)squashedEdge.X, (int)squashedEdge.Y], 30), "the held button is not squashed in from its edge");
        // The action belongs to the release, so the lamp must not change during the hold.
        AssertColour(DemoCanvas.LampOff, pressed[(int)lamp.X, (int)lamp.Y], 6, "lamp while the button is still held");

        var last = PngImage.Load(after);
        AssertColour(DemoCanvas.LampOn, last[(int)lamp.X, (int)lamp.Y], 6, "lamp after the click");
        // The pointer rests on the button after the release: it shows its hover tint.
        AssertColour(DemoCanvas.Button * new UiButton().HoverTint, last[(int)face.X, (int)face.Y], 6, "button hovered after the release");
    }

    [Fact]
    public void The_sample_dialogs_button_switches_the_lamp_and_its_burst_keeps_firing()
    {
        var host = new TestHost();
        host.Load(DemoScene.Name, DemoScene.Build);
        // The frames give the UI time to lay out the scene before a tap point is looked up.
        host.Frames(2);
        var ui = host.Runtime.System<UiSystem>();
        var button = host.Scene.Find("Button")!.GetComponent<UiButton>()!;
        var lamp = host.Scene.Find("Lamp")!.GetComponent<UiImage>()!;
        var tap = ui.FindTapPoint(button) ?? throw new InvalidOperationException("the button cannot be tapped");

        host.TapAt(tap.X, tap.Y);
        Assert.Equal(DemoCanvas.LampOn, lamp.Colour);
        // A second tap has to switch the lamp back, which shows that the action toggles and that
        // the button can be used again.
        host.TapAt(tap.X, tap.Y);
        Assert.Equal(DemoCanvas.LampOff, lamp.Colour);
        Assert.Equal(2, host.LogCount(DemoCanvas.ClickedLine));

        var burst = host.Scene.Find("Burst")!.GetComponent<ParticleEmitter>()!;
        host.Advance(DemoBurst.Interval * 3f);
        Assert.True(burst.ParticleCount > 0);
        var runner = host.Scene.Find("Runner")!.Transform.Position;
        // The burst is set ahead of the runner and the gap then shrinks as the runner moves on. It
        // may lose at most the distance run in one interval, plus 1 unit of slack, before the
        // burst is moved ahead again.
        Assert.InRange(burst.Transform.Position.Z - runner.Z, DemoBurst.Ahead.Z - DemoBurst.Interval * DemoCourse.Speed - 1f, DemoBurst.Ahead.Z);
    }

    // The UI model's rectangles of the dialog's parts for a view of the given size.
    private static Dictionary<string, ScreenRect> Layout(int width, int height)
    {
        var host = new TestHost();
        // The size is set before the scene is loaded, so the layout read below is made for this
        // view.
        host.Runtime.Screen.Resize(width, height);
        host.Load(DemoScene.Name, DemoScene.Build);
        host.Frames(2);
        return new[] { "Dialog", "Title", "Hint", "Bar", "Bar Fill", "Chip", "Button", "Lamp" }
            .ToDictionary(name => name, name => host.Scene.Find(name)!.GetComponent<UiRect>()!.ScreenRect);
    }

    // How many pixels from a point along a direction keep close to a colour (starting a pixel inside, past the edge's blend).
    private static int Run(PngImage image, Vector2 from, Vector2 step, Colour colour)
    {
        var start = from + step;
        // Counting starts past the skipped edge pixel. For a frame on pixels 0 to 4, start is 1,
        // pixels 2, 3 and 4 match and pixel 5 does not, so count ends at 4 and the result is 5.
        var count = 1;
        while (count < 100 && IsNear(colour, image[(int)(start.X + step.X * count), (int)(start.Y + step.Y * count)], 40)) count++;
        return count + 1;
    }

    /// <summary>
    /// The rectangle is in view pixels and the shift moves it into the picture. Its edges are cut
    /// to whole pixels, with the right and bottom ones left out, and the shifted rectangle has to
    /// lie within the picture.
    /// </summary>
    private static int CountNear(PngImage image, ScreenRect rect, Vector2 shift, Colour colour, int tolerance)
    {
        var count = 0;
        for (var y = (int)rect.Y; y < (int)(rect.Y + rect.Height); y++)
            for (var x = (int)rect.X; x < (int)(rect.X + rect.Width); x++)
                if (IsNear(colour, image[x + (int)shift.X, y + (int)shift.Y], tolerance)) count++;
        return count;
    }

    private static (int R, int G, int B) Bytes(Colour c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    /// <summary>
    /// Each channel has to be within the tolerance by itself, and alpha is not compared.
    /// </summary>
    private static bool IsNear(Colour expected, (int R, int G, int B, int A) actual, int tolerance)
    {
        var e = Bytes(expected);
        return Math.Abs(e.R - actual.R) <= tolerance && Math.Abs(e.G - actual.G) <= tolerance && Math.Abs(e.B - actual.B) <= tolerance;
    }

    private static void AssertColour(Colour expected, (int R, int G, int B, int A) actual, int tolerance, string what) =>
        Assert.True(IsNear(expected, actual, tolerance), $"{what}: expected about {Bytes(expected)}, found {(actual.R, actual.G, actual.B)}");
}
