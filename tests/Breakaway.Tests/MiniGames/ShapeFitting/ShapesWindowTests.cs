using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.ShapeFitting;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.MiniGames.ShapeFitting;

/// <summary>The built game in the real window, the shape fitting on its patch, every bot move (the drag too) made by xdotool on the X pointer.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ShapesWindowTests : IDisposable
{
    private const int Seed = 3;

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-shapes-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A point deep inside a piece's picture, and the colour the picture has there.</summary>
    private sealed record Spot(Vector2 At, (int R, int G, int B) Colour);

    [WindowFact("xdotool")]
    public void The_puzzle_shows_its_pieces_where_the_scene_lays_them_and_the_dragged_answer_completes_the_level()
    {
        // The same seeded level headless: when the puzzle opens, and what the two pieces that stay put look like.
        double opens;
        List<Spot> staying;
        var view = new Vector2(540, 960);
        using (var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(ShapesCourse.Plan)))
        {
            Shapes? puzzle = null;
            game.Until(() => (puzzle = game.Host.Scene.FindAll<Shapes>().FirstOrDefault(s => s.count == 3)) is not null, "the shapes to open", 120f);
            opens = game.Host.Time.UnscaledElapsed;
            var answer = Array.IndexOf(puzzle!.FinalSprites, puzzle.Target.Owner.GetComponent<SpriteRenderer>()!.Sprite);
            staying = [.. Enumerable.Range(0, 3).Where(i => puzzle.ThreeNumbers[i] != answer).Select(i => Deep(puzzle.ThreeNumbers[i], ShapeFittingTemplate.PieceStart(i), view))];
        }

        // Relayed moves take longer than fed ones, so the puzzle opens a little later in the window: a shot every
        // quarter second from just before it opens until well after.
        var shots = Enumerable.Range(-2, 40).Select(k => (At: opens + k * 0.25, File: Path.Combine(folder, $"shot{k + 2:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(Seed, ShapesCourse.Plan, null, shots, timeoutSeconds: 60);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("level 1: completed, coins ", run.Output);

        var panel = SpriteCamera.WorldToScreen(new Vector2(-2.3f, -3.1f), view);
        var open = shots.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File)).Where(shot => IsPanel(shot[(int)panel.X, (int)panel.Y])).ToList();
        Assert.True(open.Count > 0, $"no shot shows the puzzle's panel at {panel}");
        foreach (var spot in staying)
        {
            var seen = open[0][(int)spot.At.X, (int)spot.At.Y];
            Assert.True(Near((seen.R, seen.G, seen.B), spot.Colour), $"piece colour {spot.Colour} expected at {spot.At}, the window shows {seen}");
        }
    }

    private static bool IsPanel((int R, int G, int B, int A) p) => p.R > 235 && p.G > 230 && p.B > 215 && p.R - p.B < 40;

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) < 30 && Math.Abs(a.G - b.G) < 30 && Math.Abs(a.B - b.B) < 30;

    // The picture's deepest pixel inside its shape, where the window's filtering cannot blur it with the outline.
    private static Spot Deep(int shape, Vector3 centre, Vector2 view)
    {
        var best = (X: 0, Y: 0, D: float.MaxValue);
        for (var y = 0; y < ShapeSprites.Size; y++)
        for (var x = 0; x < ShapeSprites.Size; x++)
        {
            var d = ShapeSprites.PixelDistance(shape, x, y);
            if (d < best.D) best = (x, y, d);
        }
        var sprite = ShapeSprites.Shared.Pieces[shape];
        var i = (best.Y * ShapeSprites.Size + best.X) * 4;
        var pixels = sprite.Texture.Pixels!;
        var offset = new Vector2(best.X + 0.5f - ShapeSprites.Size / 2f, ShapeSprites.Size / 2f - best.Y - 0.5f) / ShapeSprites.PixelsPerUnit;
        return new Spot(SpriteCamera.WorldToScreen(new Vector2(centre.X, centre.Y) + offset, view), (pixels[i], pixels[i + 1], pixels[i + 2]));
    }
}
