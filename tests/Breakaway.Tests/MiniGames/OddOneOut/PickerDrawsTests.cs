using Breakaway.MiniGames.OddOneOut;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.MiniGames.OddOneOut;

/// <summary>The pickers of the real game scene, opened one after another within a level and across levels.</summary>
[Collection("RunEvents")]
public class PickerDrawsTests
{
    private const int Seeds = 16;

    [Fact]
    public void Two_pickers_of_one_level_and_the_pickers_of_consecutive_levels_draw_their_sets_independently()
    {
        var sameInLevel = 0;
        var sameAcrossLevels = 0;
        var sets = new HashSet<int>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            using var game = new MainGameHost(seed);
            var start = Open(game, "StartPicker");
            var middle = Open(game, "Picker");
            game.Hud.Next();
            game.AdvanceUntilReloaded();
            var next = Open(game, "StartPicker");

            if (start == middle) sameInLevel++;
            if (start.Set == next.Set) sameAcrossLevels++;
            sets.UnionWith([start.Set, middle.Set, next.Set]);
        }
        // Independent draws repeat a set in the same places about once in 84 pairs and a set about once in 14.
        Assert.InRange(sameInLevel, 0, 2);
        Assert.InRange(sameAcrossLevels, 0, 4);
        Assert.True(sets.Count >= 10, $"only {sets.Count} of the 14 sets came up");
    }

    /// <summary>Opens the named picker as its patch does; returns its set and where each card went.</summary>
    private static (int Set, string Places) Open(MainGameHost game, string name)
    {
        var picker = game.Host.Scene.FindAll<SelectOptions>(includeInactive: true).Single(p => p.Owner.Name == name);
        picker.Owner.SetActive(true);
        game.Host.Frame();
        var places = string.Join(",", picker.buttonPositions.Select(b => picker.positions.IndexOf(b.Position)));
        return (picker.randomValue, places);
    }
}
