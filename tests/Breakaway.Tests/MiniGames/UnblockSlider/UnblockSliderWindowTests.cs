using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames.UnblockSlider;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.MiniGames.UnblockSlider;

/// <summary>The yard in the real window, every drag of it made by xdotool with the X pointer.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class UnblockSliderWindowTests : IDisposable
{
    private const int Seed = 1;
    private const string Course = "car:slider";

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-yard-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_yard_shows_in_the_window_and_relayed_drags_park_it_on_the_way_to_the_completion_card()
    {
        // When the yard opens in the same level run headless; relayed moves come later, so shots run well past it.
        double opens;
        using (var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(Course)))
        {
            game.Until(() => UnblockManager.instance is { Owner.ActiveInHierarchy: true }, "the yard to open", seconds: 60f);
            opens = game.Host.Time.UnscaledElapsed;
        }
        var shots = Enumerable.Range(0, 64).Select(k => (At: opens - 1 + k * 0.25, File: Path.Combine(folder, $"yard{k:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(Seed, Course, folder, shots, timeoutSeconds: 58);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("level 1: completed, coins ", run.Output);

        var yard = shots.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File)).Where(ShowsTheYard).ToList();
        Assert.NotEmpty(yard);
        // The cart starts at the top right: yellow at its bay means a drag made with the X pointer took it there.
        var cart = YardLayout.Pieces.Single(p => p.Name == "Cart");
        Assert.Contains(yard, shot => IsYellow(Rear(shot, cart.End, cart)));
    }

    // Two empty cells of the yard's floor, left and right, flat and unlit unlike the road behind.
    private static bool ShowsTheYard(PngImage shot) =>
        Near(At(shot, YardLayout.CellCentre(0, 3)), Palette.Asphalt) && Near(At(shot, YardLayout.CellCentre(5, 4)), Palette.Asphalt);

    // A point on the vehicle's plain paint behind its cabin, clear of its hint arrow.
    private static (int R, int G, int B, int A) Rear(PngImage shot, Vector2 centre, YardPiece piece)
    {
        var back = -Vector2.Normalize(piece.End - piece.Start);
        return At(shot, centre + back * piece.Size.X * 0.35f);
    }

    private static (int R, int G, int B, int A) At(PngImage shot, Vector2 inYard)
    {
        var p = SpriteCamera.WorldToScreen(inYard + UnblockSliderTemplate.YardCentre, new Vector2(shot.Width, shot.Height));
        return shot[(int)p.X, (int)p.Y];
    }

    private static bool IsYellow((int R, int G, int B, int A) p) => Near(p, Palette.CarYellow);

    private static bool Near((int R, int G, int B, int A) p, Colour c) =>
        Math.Abs(p.R - c.R * 255f) < 24 && Math.Abs(p.G - c.G * 255f) < 24 && Math.Abs(p.B - c.B * 255f) < 24;
}
