using System.Diagnostics;
using System.Text.Json;
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Tests.Desktop;

namespace Breakaway.Tests.EndToEnd;

/// <summary>
/// The real game, playing headless on a real data folder, killed at random moments over many level advances:
/// after every kill the progress file is whole and its keys agree with one another (no level half advanced).
/// </summary>
[Trait("Category", "Window")]
public sealed class KilledRunTests : IDisposable
{
    private const int Kills = 12;
    private const int StartPatches = Breakaway.Scenes.MainGame.Course.StartPatches.Count;

    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-kills-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_kill_at_any_moment_leaves_progress_whose_keys_agree()
    {
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), "{\"GdprDone\": 1}");
        var random = new Random(20261225);
        var highest = 1;
        for (var kill = 0; kill < Kills; kill++)
        {
            var start = new ProcessStartInfo(GameProcess.Binary) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])["--autoplay", "--headless", "--quiet", "--data-dir", folder, "--seed", kill.ToString(System.Globalization.CultureInfo.InvariantCulture)])
                start.ArgumentList.Add(a);
            using var game = Process.Start(start)!;
            using var played = new ManualResetEventSlim();
            game.OutputDataReceived += (_, line) => { if (line.Data?.StartsWith("level ", StringComparison.Ordinal) == true) played.Set(); };
            game.ErrorDataReceived += (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            // Once a level has ended the game is deep in play, however slowly the machine started it; the kill
            // then lands anywhere in the next one or two levels, their advances included.
            Assert.True(played.Wait(TimeSpan.FromSeconds(60)), $"run {kill} finished no level within a minute");
            Thread.Sleep(random.Next(0, 1500));
            game.Kill();
            game.WaitForExit();

            var values = Stored();
            var level = values.GetValueOrDefault(StoredKeys.LevelNo, 1);
            var patch = values.GetValueOrDefault(StoredKeys.StartEndPatchValue);
            // Between levels the patch index is the one just built ((level - 1) mod the number of start patches) or, after an advance the
            // next course has not yet built, one more than the last level's; a torn advance leaves neither.
            Assert.True(patch == (level - 1) % StartPatches || patch == (level - 2) % StartPatches + 1,
                $"kill {kill}: level {level} with start patch {patch} — an advance was torn ({JsonSerializer.Serialize(values)})");
            if (level <= 4) Assert.Equal(level - 1, values.GetValueOrDefault(StoredKeys.LevelNoIndex));
            Assert.True(level >= highest, $"kill {kill}: the level went back from {highest} to {level}");
            highest = level;
        }
        Assert.True(highest > Kills / 2, $"only {highest - 1} levels were advanced over {Kills} runs: the test did not exercise the advance");
    }

    private Dictionary<string, int> Stored()
    {
        var text = File.ReadAllText(Path.Combine(folder, PreferencesStore.FileName));
        return JsonSerializer.Deserialize<Dictionary<string, int>>(text) ?? throw new InvalidDataException("prefs.json holds null");
    }
}
