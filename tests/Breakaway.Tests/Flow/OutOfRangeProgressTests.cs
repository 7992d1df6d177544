/*
 * Writes a progress file by hand, loads the game on it and checks that the run starts with the bad
 * indices read as 0. The same file serves a fresh start and a restart, which take the level
 * variant from different keys. The valid currency value has to survive beside them.
 */
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>A hand-edited progress file with every stored index out of range still gives a course to run.</summary>
[Collection("RunEvents")]
public sealed class OutOfRangeProgressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("breakaway-range-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Indices_out_of_range_read_as_fresh_and_the_level_runs(bool restart)
    {
        File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName),
            "{\"LevelNo\": 3, \"LevelNoIndex\": 9, \"PreviousLevelValue\": -4, \"StartEndPatchValue\": -1, \"TotalCurrency\": 77, \"GdprDone\": 1}");
        // The flag is static and is set before the scene loads, because it decides which stored
        // key the load reads.
        using var game = new MainGameHost(dataFolder: folder, beforeLoad: _ => UiManager.isRestart = restart);

        game.TapToStart();
        game.Host.Advance(1f);

        Assert.True(game.Speed > 0f, "the run did not start");
        var prefs = game.Host.Runtime.Prefs;
        // With restart true the -4 under PreviousLevelValue must read 0, otherwise the 9 under
        // LevelNoIndex.
        Assert.Equal((0, 0, 77), (prefs.GetInt(StoredKeys.StartEndPatchValue), prefs.GetInt(restart ? StoredKeys.PreviousLevelValue : StoredKeys.LevelNoIndex), prefs.GetInt(StoredKeys.TotalCurrency)));
        Assert.Contains(game.Host.LogLines, l => l.Contains($"\"{(restart ? StoredKeys.PreviousLevelValue : StoredKeys.LevelNoIndex)}\""));
    }
}
