using Breakaway.Art;
using Breakaway.Course;
using Breakaway.Host.UI;
using Breakaway.MiniGames.PoliceChase;
using Breakaway.Tests.Autoplay;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.EndToEnd;

/// <summary>The built game in the real window on a course with a doughnut patch, every move of the bot made by xdotool on the X pointer.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class DoughnutWindowTests : IDisposable
{
    private const string Plan = "doughnut:chase";
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-doughnut-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact("xdotool")]
    public void The_chase_shows_its_pictures_in_the_window_and_the_bot_throws_the_doughnut_through_real_clicks()
    {
        const int seed = 3;
        // Where the same level, played headless, puts the chase's panel and its doughnut card (view pixels).
        ScreenRect panel, doughnut;
        List<ScreenRect> others;
        using (var game = new BotHost(seed: seed, levels: 1, course: CoursePlan.Parse(Plan)))
        {
            PoliceChaseDoughnut? chase = null;
            game.Until(() => (chase = game.Host.Scene.FindAll<PoliceChaseDoughnut>().FirstOrDefault(c => c.attatchedPatch is not null)) is not null, "the chase to open", 120f);
            game.Host.Advance(0.45f);
            panel = chase!.Owner.FindChild("Panel")!.GetComponent<UiRect>()!.ScreenRect;
            var cards = chase.Owner.GetComponentsInChildren<UiButton>();
            doughnut = cards.Single(c => c.Owner.Name == $"Option{PictureName.Doughnut}").GetComponent<UiRect>()!.ScreenRect;
            others = [.. cards.Where(c => c.Owner.Name != $"Option{PictureName.Doughnut}").Select(c => c.GetComponent<UiRect>()!.ScreenRect)];
        }
        // Relayed taps come later than headless ones, so the shots cover a long stretch; the chase panel is up
        // for over a second, so some shots fall inside it.
        var shots = Enumerable.Range(0, 70).Select(k => (At: 8 + k * 0.4, File: Path.Combine(folder, $"shot{k:00}.png"))).ToList();
        var run = GameProcess.RelayedLevel(seed, Plan, folder, shots, timeoutSeconds: 90);
        Assert.True(run.ExitCode == 0, run.Errors);

        Assert.StartsWith("level 1: completed, coins ", run.Output);
        var seen = shots.Where(s => File.Exists(s.File)).Select(s => PngImage.Load(s.File)).Where(shot => ShowsPanel(shot, panel)).ToList();
        Assert.NotEmpty(seen);
        Assert.Contains(seen, shot => DoughnutShare(shot, doughnut) > 0.15 && others.All(card => DoughnutShare(shot, card) < 0.05));
    }

    /// <summary>The panel's cream face, between its heading and its cards, on both sides.</summary>
    private static bool ShowsPanel(PngImage shot, ScreenRect panel) =>
        IsCream(shot[(int)(panel.X + panel.Width * 0.05f), (int)(panel.Y + panel.Height * 0.45f)])
        && IsCream(shot[(int)(panel.X + panel.Width * 0.95f), (int)(panel.Y + panel.Height * 0.45f)]);

    private static bool IsCream((int R, int G, int B, int A) p) => p.R > 235 && p.G > 225 && p.B > 200 && p.B < p.R;

    /// <summary>The share of the card's picture area that is the doughnut's baked brown or its pink and chocolate icing.</summary>
    private static double DoughnutShare(PngImage shot, ScreenRect card)
    {
        var hits = 0;
        var samples = 0;
        for (var fy = 0.15f; fy < 0.65f; fy += 0.05f)
        {
            for (var fx = 0.15f; fx < 0.86f; fx += 0.05f)
            {
                var p = shot[(int)(card.X + card.Width * fx), (int)(card.Y + card.Height * fy)];
                samples++;
                if (p.R > p.G + 30 && p.G > p.B && p.B < 150) hits++;
            }
        }
        return hits / (double)samples;
    }
}
