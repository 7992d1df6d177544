using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;
using Breakaway.Tests.Desktop;
using Breakaway.Wardrobe;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// The built game in the real window with the shopping bot's moves made by xdotool: the wardrobe is seen open over
/// the start, the purchase and the worn outfit land in the data folder, and the runner then runs in that outfit.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class WardrobeWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-wardrobe-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static bool IsCream((int R, int G, int B, int A) p) => p.R > 235 && p.G > 225 && p.B > 200;

    private static bool IsOrange((int R, int G, int B, int A) p) => p.R > 220 && p.G is > 120 and < 200 && p.B < 90;

    private static bool IsWhite((int R, int G, int B, int A) p) => p.R > 200 && p.G > 200 && p.B > 200;

    [WindowFact("xdotool")]
    public void The_bot_shops_through_real_clicks_and_the_runner_runs_in_what_it_bought()
    {
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), """{"GdprDone": 1, "TotalCurrency": 420}""");
        var shots = Enumerable.Range(0, 6).Select(i => (At: 2.5 + i * 0.5, File: Path.Combine(folder, $"shop{i}.png"))).ToList();
        var running = Path.Combine(folder, "running.png");
        var flags = string.Join(' ', shots.Append((At: 9.5, File: running)).Select(s => FormattableString.Invariant($"--screenshot-at {s.At:0.0} '{s.File}'")));
        var run = GameProcess.UnderXvfb($"""
            set -o pipefail
            "$GAME" --window 540x960 --autoplay --autoplay-relay --shop --seed 3 --quiet --data-dir '{folder}' {flags} --quit-after 10 | {GameProcess.RelayToPointer}
            """, timeoutSeconds: 40);
        Assert.True(run.ExitCode == 0, run.Errors);

        // The card's cream face low on the left, and the title's orange band over the stand.
        Assert.Contains(shots.Select(s => PngImage.Load(s.File)), shot => IsCream(shot[40, 530]) && IsOrange(shot[130, 200]));
        var prefs = new PreferencesStore(folder, new Log(), new ManualClock(DateTime.UnixEpoch));
        var bought = Outfits.ById(4)!;
        Assert.Equal(1, prefs.GetInt(OutfitKeys.Owned(bought.Id)));
        Assert.Equal(bought.Id, prefs.GetInt(OutfitKeys.Worn));
        Assert.Equal(420 - bought.Price, prefs.GetInt(StoredKeys.TotalCurrency));

        // The white suit on the runner's spot in the lower middle, between the lane lines.
        var after = PngImage.Load(running);
        var white = 0;
        for (var y = 600; y < 820; y += 2)
        for (var x = 240; x < 300; x += 2)
            if (IsWhite(after[x, y])) white++;
        Assert.True(white > 150, $"only {white} white pixels where the runner runs: he is not in the white suit");
    }
}
