/*
 * Opens the tile board in a real game process under Xvfb and judges it by the colours in two
 * screenshots. Measure runs the scene headless to find where to click; a shell script then starts
 * the game, clicks through xdotool and saves a shot with F12 after each click. The test reads
 * pixels from the shots: the start pill is gone, the panel and its pictures show, and the clicked
 * picture has darkened while another has not. The clicks land only if the window has the 540 by
 * 960 size that Screen assumes.
 */
using System.Numerics;
using Breakaway.Art;
using Breakaway.Host.Rendering;
using Breakaway.Host.UI;
using Breakaway.MiniGames.TileMatch;
using Breakaway.Tests.Desktop;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.MiniGames.TileMatch;

/// <summary>
/// The tile board in the real window: a held click on the board button beside the coin counter opens it over the
/// frozen level, and a click on a picture darkens it as the selected tile. Points come from the scene run headless.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class TileBoardWindowTests : IDisposable
{
    private const int Seed = 4;
    /// <summary>
    /// Holds the preferences, the log and the shots of one run, and is deleted with them in
    /// Dispose.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-tiles-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static Vector2 Screen(Vector2 world) => SpriteCamera.WorldToScreen(world, new Vector2(540f, 960f));

    private static (Vector2 Button, Vector2 StartFace) Measure()
    {
        using var game = new MainGameHost(Seed);
        var ui = game.Host.Runtime.System<UiSystem>();
        var pill = game.Button("TapToStart").GetComponent<UiRect>()!.ScreenRect;
        // The second point lies on the pill near its left end, 6% of the width in and 40% of the
        // height down, and is sampled later to see whether the pill still shows.
        return (ui.FindTapPoint(game.Button("TileBoardButton"))!.Value, new Vector2(pill.X + pill.Width * 0.06f, pill.Y + pill.Height * 0.4f));
    }

    /// <summary>
    /// Scales each expected channel from 0..1 to 0..255 and compares it on its own, so one channel
    /// outside the tolerance is enough to fail.
    /// </summary>
    private static bool IsNear(Colour expected, (int R, int G, int B, int A) actual, int tolerance) =>
        Math.Abs((int)MathF.Round(expected.R * 255) - actual.R) <= tolerance
        && Math.Abs((int)MathF.Round(expected.G * 255) - actual.G) <= tolerance
        && Math.Abs((int)MathF.Round(expected.B * 255) - actual.B) <= tolerance;

    /// <summary>
    /// Green has to lead as well as be bright: (90, 200, 80) passes, while the yellow (200, 200,
    /// 80) fails on red.
    /// </summary>
    private static bool IsGreen((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 50 && p.G > p.B + 80;

    /// <summary>Mean brightness of the square of <paramref name="half"/> pixels each way around a point.</summary>
    private static double Brightness(PngImage image, Vector2 at, int half = 10)
    {
        var sum = 0.0;
        for (var y = (int)at.Y - half; y < (int)at.Y + half; y++)
        {
            for (var x = (int)at.X - half; x < (int)at.X + half; x++)
            {
                var (r, g, b, _) = image[x, y];
                sum += (r + g + b) / 3.0;
            }
        }
        // The loops leave out the far edge, so a half of 10 covers 20 by 20 pixels, which is the
        // 400 that 4 * 10 * 10 gives. The point must lie at least that half inside the image.
        return sum / (4 * half * half);
    }

    [WindowFact("xdotool")]
    public void A_real_click_opens_the_board_of_pictures_and_another_selects_one()
    {
        var (button, startFace) = Measure();
        var picked = Screen(TileMatchTemplate.CellCentre(2, 3));
        // A control tile in another row and column, which the clicks do not touch.
        var other = Screen(TileMatchTemplate.CellCentre(4, 1));
        var shots = (Open: Path.Combine(folder, "breakaway-001.png"), Selected: Path.Combine(folder, "breakaway-002.png"));
        // Written before the start, because --data-dir points the game at this folder.
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{\"GdprDone\": 1}");
        // Clicks wait for the game scene's line in the log, and F12 saves what is seen after each: a loaded machine
        // slows the start, not the order of things.
        var run = GameProcess.UnderXvfb($"""
            cd '{folder}'
            "$GAME" --window 540x960 --verbose --seed {Seed} --data-dir '{folder}' --quit-after 50 2> game.log &
            game=$!
            {GameProcess.FindWindow}
            until grep -q 'Scene "MainGame" loaded' game.log; do sleep 0.1; done
            sleep 1.5
            {GameProcess.Click(button)}
            sleep 1.5
            xdotool keydown F12 sleep 0.2 keyup F12
            sleep 0.5
            {GameProcess.Click(picked)}
            sleep 1
            xdotool keydown F12 sleep 0.2 keyup F12
            sleep 0.5
            kill "$game"
            wait "$game" || true
            test -f '{shots.Selected}'
            """, timeoutSeconds: 60);
        // The script ends with the test for the second shot, so its exit code tells whether that
        // file was saved; the status of the killed game is swallowed by || true.
        Assert.True(run.ExitCode == 0, run.Errors);

        var board = PngImage.Load(shots.Open);
        Assert.False(IsGreen(board[(int)startFace.X, (int)startFace.Y]), "the start pill still shows: the click did not open the board");
        // A point 0.12 units to the right of the outermost column, where the panel should show
        // with no cell over it.
        var margin = Screen(TileMatchTemplate.BoardCentre + new Vector2(TileMatchTemplate.Columns * TileMatchTemplate.Spacing.X / 2f + 0.12f, 0f));
        Assert.True(IsNear(Palette.PanelFill, board[(int)margin.X, (int)margin.Y], 16), $"no board panel at {margin}: {board[(int)margin.X, (int)margin.Y]}");
        var pictures = 0;
        for (var x = 0; x < TileMatchTemplate.Columns; x++)
        {
            for (var y = 0; y < TileMatchTemplate.Rows; y++)
            {
                var centre = Screen(TileMatchTemplate.CellCentre(x, y));
                var p = board[(int)centre.X, (int)centre.Y];
                // A cell counts as a picture when its centre is unlike both the panel and an empty
                // slot.
                if (!IsNear(Palette.PanelFill, p, 40) && !IsNear(TileMatchSprites.SlotFace, p, 40)) pictures++;
            }
        }
        // Two thirds is enough, which leaves room for pictures whose centre happens to come close
        // to one of those two colours.
        Assert.True(pictures >= TileMatchTemplate.Columns * TileMatchTemplate.Rows * 2 / 3, $"only {pictures} cells show a picture");

        var selected = PngImage.Load(shots.Selected);
        var (before, after) = (Brightness(board, picked), Brightness(selected, picked));
        // The floor of 20 rules out a shot that was black to begin with. Beyond that the
        // brightness has to drop by more than a fifth, for example from 150 to below 120.
        Assert.True(before > 20 && after < before * 0.8, $"the clicked picture did not darken: {before:0} then {after:0}");
        var (otherBefore, otherAfter) = (Brightness(board, other), Brightness(selected, other));
        // Allows a tenth of the brightness plus 2 for small differences between shots, so a tile
        // at 150 may change by less than 17.
        Assert.True(Math.Abs(otherAfter - otherBefore) < otherBefore * 0.1 + 2, $"a picture not clicked changed: {otherBefore:0} then {otherAfter:0}");
    }
}
