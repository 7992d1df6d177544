using System.Numerics;
using Breakaway.Course;
using Breakaway.Host.UI;
using Breakaway.MiniGames.ColouringQuiz;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.MiniGames.ColouringQuiz;

/// <summary>The built game in the real window, a level with the colouring quiz at the fence played by the bot with each tap made by xdotool.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class ColouringQuizWindowTests : IDisposable
{
    private const int Seed = 2;
    private const string Plan = "fence:colour";

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-colour-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_quiz_shows_its_picture_and_pencils_in_the_window_and_real_clicks_colour_it_to_the_completion()
    {
        // Where the pencils stand and what colour each is, and when the quiz opens, in the same level run headless.
        double opens;
        (Vector2 At, PencilColour Colour)[] pencils;
        using (var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(Plan)))
        {
            ColorPuzzle? puzzle = null;
            game.Until(() => (puzzle = game.Host.Scene.FindAll<ColorPuzzle>().FirstOrDefault(p => p.QuizNo != ColorPuzzle.NoQuiz)) is not null, "the quiz to open", 90f);
            opens = game.Host.Time.UnscaledElapsed;
            var pack = puzzle!.PencilPack!.Transform.GetChild(ColorPuzzle.PackOf(puzzle.QuizNo));
            pencils = [.. Enumerable.Range(0, 3).Select(a => pack.GetChild(a).Owner).Select(p =>
            {
                var rect = p.GetComponent<UiRect>()!.ScreenRect;
                var name = p.GetComponent<UiImage>()!.Sprite!.Name;
                return (new Vector2(rect.X + rect.Width * 0.25f, rect.Y + rect.Height * 0.4f), QuizPictures.Packs.SelectMany(k => k).First(c => "pencil_" + c.Name == name));
            })];
        }

        var shots = Enumerable.Range(-4, 36).Select(k => (At: opens + k * 0.25, File: Path.Combine(folder, $"shot{k + 4:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(Seed, Plan, folder, shots, timeoutSeconds: 90);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.StartsWith("level 1: completed, coins ", run.Output);
        var seen = shots.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File))
            .Count(shot => pencils.All(p => Near(shot[(int)p.At.X, (int)p.At.Y], p.Colour.Colour)));
        Assert.True(seen > 0, $"no screenshot shows the pencils {string.Join(", ", pencils.Select(p => p.Colour.Name))} at {string.Join(", ", pencils.Select(p => p.At))}");
    }

    // A pencil's body is its colour shaded a little lighter at the top and darker at the bottom.
    private static bool Near((int R, int G, int B, int A) pixel, Breakaway.Host.Rendering.Colour colour) =>
        Vector3.Distance(new Vector3(pixel.R, pixel.G, pixel.B), new Vector3(colour.R, colour.G, colour.B) * 255f) < 70f;
}
