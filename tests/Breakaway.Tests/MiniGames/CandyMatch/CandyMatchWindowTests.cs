using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.CandyMatch;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.MiniGames.CandyMatch;

/// <summary>The built game in the real window, a level with the candy board at the barrier played by the bot with each move made by xdotool.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class CandyMatchWindowTests : IDisposable
{
    private const int Seed = 2;
    private const string Plan = "slide:candy";

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-candy-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_board_shows_its_sweets_in_the_window_and_a_real_drag_lines_them_up_to_the_completion()
    {
        // When the board opens and where its cells are, in the same level run headless.
        double opens;
        Vector2[] cells;
        using (var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(Plan)))
        {
            game.Until(() => game.Host.Scene.FindAll<ShapesManager>().Any(b => b.shapes is not null), "the board to open", 90f);
            opens = game.Host.Time.UnscaledElapsed;
            var size = game.Host.Runtime.Screen.Size;
            cells = [.. Enumerable.Range(0, Constants.Rows * Constants.Columns).Select(k => SpriteCamera.WorldToScreen(CandyMatchTemplate.Cell(k / 3, k % 3), size))];
        }

        var shots = Enumerable.Range(-4, 36).Select(k => (At: opens + k * 0.25, File: Path.Combine(folder, $"shot{k + 4:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(Seed, Plan, folder, shots, timeoutSeconds: 90);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.StartsWith("level 1: completed, coins ", run.Output);
        // A full board before the move, six sweets after the line has gone.
        var sweets = shots.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File)).Select(shot => cells.Count(c => IsSweet(shot[(int)c.X, (int)c.Y]))).ToList();
        Assert.Contains(sweets, n => n == 9);
        Assert.Contains(sweets, n => n == 6);
    }

    private static bool IsSweet((int R, int G, int B, int A) p) =>
        (p.R > 170 && p.G < 110 && p.B < 140) || (p.R > 200 && p.G > 140 && p.B < 110) || (p.B > 180 && p.R < 140);
}
