using System.Numerics;
using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Flow;
using Breakaway.Host.UI;
using Breakaway.Host.Rendering;
using Breakaway.MiniGames;
using Breakaway.MiniGames.HoopStack;
using Breakaway.MiniGames.MemoryCards;
using Breakaway.MiniGames.OddOneOut;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// The first mini-games in the real window, played by the bot with every move made by xdotool: a shot taken
/// while each is open shows its panel where the scene lays it, and the level's line says how it ended.
/// (The later mini-games each have a window test of their own beside their tests.)
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class MiniGameWindowTests : IDisposable
{
    private const int Seed = 3;
    private const string Course = "slide:cards,slide:cards,fence:hoops";

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-minigames-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_picker_the_cards_and_the_hoops_show_their_panels_in_the_window_and_the_level_is_won()
    {
        // The same seeded level headless: when each opens, and points on its panel's cream margin.
        var opens = new List<(string Name, double At, Vector2[] Margin)>();
        using (var game = new BotHost(seed: Seed, levels: 1, course: CoursePlan.Parse(Course)))
        {
            MiniGamesBaseClass? seen = null;
            game.Until(() =>
            {
                if (UiManager.instance is { IsTimerRunning: true } && MainGameManager.instance?.currnentMiniGame is { } open && open != seen
                    && PanelOf(open, game.Host.Runtime.Screen.Size) is { Width: > 0 } panel)
                {
                    seen = open;
                    opens.Add((open.GetType().Name, game.Host.Time.UnscaledElapsed, Margin(panel)));
                }
                return game.Lines.Count > 0;
            }, "the level to end", 180f);
            Assert.StartsWith("level 1: completed", game.Lines[0]);
        }
        Assert.Contains(opens, o => o.Name == nameof(SelectOptions));
        Assert.Contains(opens, o => o.Name == nameof(FlipCard));
        Assert.Contains(opens, o => o.Name == nameof(HoopStack));

        // Relayed moves take a little longer than fed ones: shots from when each opens to a few seconds after.
        var shots = opens.SelectMany((o, i) => Enumerable.Range(1, 12).Select(k => (Open: i, At: o.At + k * 0.3, File: Path.Combine(folder, $"open{i}-{k:00}.png")))).ToList();
        var run = GameProcess.RelayedLevel(Seed, Course, null, shots.Select(s => (s.At, s.File)), timeoutSeconds: 150);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.StartsWith("level 1: completed, coins ", run.Output);

        for (var i = 0; i < opens.Count; i++)
        {
            var margin = opens[i].Margin;
            var shown = shots.Where(s => s.Open == i && File.Exists(s.File)).Select(s => PngImage.Load(s.File))
                .Any(shot => margin.Count(p => IsPanel(shot[(int)p.X, (int)p.Y])) >= 3);
            Assert.True(shown, $"no shot shows the {opens[i].Name} panel's margin at {string.Join(", ", margin)}");
        }
    }

    // Where the panel is drawn on screen: the UI games' panel element, the ring sort's painted panel in the sprite world.
    private static ScreenRect? PanelOf(MiniGamesBaseClass game, Vector2 view) => game switch
    {
        FlipCard cards => cards.Transform.GetChild(0).Owner.GetComponent<UiRect>()?.ScreenRect,
        SelectOptions picker => picker.imageBlock1?.GetComponent<UiRect>()?.ScreenRect,
        HoopStack hoops => SpritePanel(hoops.Owner.FindDescendant("Panel")?.GetComponent<SpriteRenderer>(), view),
        _ => null,
    };

    private static ScreenRect? SpritePanel(SpriteRenderer? panel, Vector2 view)
    {
        if (panel?.Sprite is not { } sprite) return null;
        var centre = new Vector2(panel.Transform.Position.X, panel.Transform.Position.Y);
        var half = sprite.WorldSize / 2f;
        var topLeft = SpriteCamera.WorldToScreen(centre + new Vector2(-half.X, half.Y), view);
        var bottomRight = SpriteCamera.WorldToScreen(centre + new Vector2(half.X, -half.Y), view);
        return new ScreenRect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
    }

    // Down the panel's left margin, clear of the cards, pictures and poles inside it.
    private static Vector2[] Margin(ScreenRect rect) =>
        [.. Enumerable.Range(1, 5).Select(k => new Vector2(rect.X + rect.Width * 0.06f, rect.Y + rect.Height * k / 6f))];

    private static bool IsPanel((int R, int G, int B, int A) p) =>
        Math.Abs(p.R - Palette.PanelFill.R * 255f) < 16 && Math.Abs(p.G - Palette.PanelFill.G * 255f) < 16 && Math.Abs(p.B - Palette.PanelFill.B * 255f) < 16;
}
