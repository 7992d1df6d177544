using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Tests.Desktop;
using Breakaway.Wardrobe;
using Xunit.Abstractions;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// The real game, headless, with the bot shopping on a real data folder, killed right after it goes for an outfit,
/// at or just after its BUY press: the progress file then holds both halves of the purchase (coins paid, outfit
/// owned) or neither.
/// </summary>
[Trait("Category", "Window")]
public sealed class KilledPurchaseTests(ITestOutputHelper output) : IDisposable
{
    // After the bot goes for an outfit: at its tile press, near its BUY press, and well after it, so a slow
    // machine still sees both outcomes.
    private static readonly int[] KillAfterMs = [0, 15, 40, 90, 200];
    private const int Coins = 420;

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-purchase-kills-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_kill_right_after_BUY_leaves_the_purchase_whole_or_not_made()
    {
        var outfit = Outfits.ById(4)!;
        var outcomes = new List<bool>();
        for (var kill = 0; kill < KillAfterMs.Length; kill++)
        {
            File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), $$"""{"GdprDone": 1, "TotalCurrency": {{Coins}}}""");
            var start = new ProcessStartInfo(GameProcess.Binary) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["--autoplay", "--shop", "--headless", "--verbose", "--data-dir", folder, "--seed", kill.ToString(CultureInfo.InvariantCulture)])
                start.ArgumentList.Add(a);
            using var game = Process.Start(start)!;
            using var buying = new ManualResetEventSlim();
            game.ErrorDataReceived += (_, line) => { if (line.Data?.StartsWith("Autoplay: going for", StringComparison.Ordinal) == true) buying.Set(); };
            game.OutputDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            Assert.True(buying.Wait(TimeSpan.FromSeconds(60)), $"run {kill} never went for an outfit within a minute");
            // The bot picks the tile, then presses BUY, each after a short look; headless, that is a few milliseconds.
            Thread.Sleep(KillAfterMs[kill]);
            game.Kill();
            game.WaitForExit();

            var values = JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName)))!;
            // A level won after the purchase adds its coins, and the count below could no longer tell a torn one.
            Assert.True(values.GetValueOrDefault(StoredKeys.CompletedLevels) == 0, $"kill {kill} came after a level was won: too late to judge the purchase");
            var coins = values.GetValueOrDefault(StoredKeys.TotalCurrency);
            var owned = values.GetValueOrDefault(OutfitKeys.Owned(outfit.Id));
            var whole = coins == Coins - outfit.Price && owned == 1;
            var none = coins == Coins && owned == 0;
            Assert.True(whole || none, $"kill {kill}: {coins} coins with the outfit flag at {owned} — the purchase was torn ({JsonSerializer.Serialize(values)})");
            outcomes.Add(whole);
        }
        output.WriteLine($"{outcomes.Count(w => w)} of {KillAfterMs.Length} kills came after the purchase, {outcomes.Count(w => !w)} before it");
        Assert.Contains(true, outcomes);
    }
}
