/*
 * Runs the built game in a virtual display and judges it by two screenshots. A shell script starts
 * the game, finds its window and presses the right arrow between the two shots. The test then
 * checks the exit code, the log and finally the pixels, so a failed launch is reported before any
 * picture is opened. Colours are matched by loose ranges and counted over the stage.
 */
using Breakaway.Scenes.Gallery;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.Art.Gallery;

/// <summary>The gallery in the real window under Xvfb: it opens on the prisoner, and the right arrow brings on the guard.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class GalleryWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-gallery-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_gallery_draws_the_prisoner_then_the_guard_under_its_captions()
    {
        var prisoner = Path.Combine(folder, "prisoner.png");
        var guard = Path.Combine(folder, "guard.png");
        // The game runs in the background so that the script can send it a key. The three second
        // sleep puts the key press after the shot at 1.5 and well before the one at 5. Closing
        // with wait makes the game's exit status the script's own.
        var run = GameProcess.UnderXvfb($"""
            "$GAME" --window 540x960 --verbose --gallery --data-dir '{folder}' --screenshot-at 1.5 '{prisoner}' --screenshot-at 5 '{guard}' --quit-after 5.3 &
            game=$!
            {GameProcess.FindWindow}
            xdotool windowfocus "$window"
            sleep 3
            xdotool keydown Right sleep 0.15 keyup Right
            wait "$game"
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.True(run.Errors.Contains($"Scene \"{GalleryScene.Name}\" loaded", StringComparison.Ordinal),
            "--gallery did not open the gallery: the launch needs GalleryScene.Register and GalleryScene.AddLayers wired in.");

        var first = PngImage.Load(prisoner);
        Assert.True(Count(first, IsOrange) > 3000, $"only {Count(first, IsOrange)} orange pixels of the prisoner's suit");
        // Fewer than 50 sampled pixels may match by chance, since each counts for four.
        Assert.True(Count(first, IsBlue) < 200, "blue uniform seen before the guard was brought on");
        Assert.True(IsDark(first[30, 40]), $"caption bar expected at the top left, found {first[30, 40]}");
        Assert.True(IsGrass(first[40, 840]), $"lawn expected at the bottom, found {first[40, 840]}");

        var second = PngImage.Load(guard);
        Assert.True(Count(second, IsBlue) > 3000, $"only {Count(second, IsBlue)} blue pixels of the guard's uniform");
        Assert.True(Count(second, IsOrange) < 200, "the prisoner is still shown after the switch");
    }

    // Looks only at the stage between the caption bars.
    private static int Count(PngImage image, Func<(int R, int G, int B, int A), bool> match)
    {
        // Samples every second pixel in both directions and multiplies by four to estimate the
        // full count. A limit of 3000 therefore needs at least 751 hits.
        var count = 0;
        for (var y = 280; y < 860; y += 2)
        for (var x = 0; x < image.Width; x += 2)
        {
            if (match(image[x, y])) count++;
        }
        return count * 4;
    }

    private static bool IsOrange((int R, int G, int B, int A) p) => p.R > 200 && p.G is > 90 and < 175 && p.B < 90;

    /// <summary>
    /// Blue must also lead green by more than 30, which keeps out cyan and pale sky tones.
    /// </summary>
    private static bool IsBlue((int R, int G, int B, int A) p) => p.B > 140 && p.R < 90 && p.B > p.G + 30;

    private static bool IsDark((int R, int G, int B, int A) p) => p.R < 110 && p.G < 100 && p.B < 120;

    private static bool IsGrass((int R, int G, int B, int A) p) => p.G > 150 && p.G > p.R + 30 && p.G > p.B + 60;
}
