using Breakaway.Flow;
using Breakaway.Tests.Scenes;

namespace Breakaway.Tests.Flow;

/// <summary>Levels played one after another through the real scene and its dialogs, from a fresh store.</summary>
[Collection("RunEvents")]
public sealed class LevelWalkTests
{
    /// <summary>Completes the level in the scene and presses Next, as a player does; the scenery noted the variant played as the scene loaded.</summary>
    private static void PlayLevel(MainGameHost game)
    {
        game.TapToStart();
        game.Host.Advance(0.5f);
        MainGameManager.OnGameComplete?.Invoke();
        game.Tap("NextButton");
        game.AdvanceUntilReloaded();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Levels_one_to_four_walk_the_variants_and_level_five_draws_one_of_the_three_others(int seed)
    {
        using var game = new MainGameHost(seed);
        var prefs = game.Host.Runtime.Prefs;
        var variants = new List<int> { prefs.GetInt(StoredKeys.LevelNoIndex) };
        for (var level = 1; level <= 4; level++)
        {
            PlayLevel(game);
            Assert.Equal(level + 1, prefs.GetInt(StoredKeys.LevelNo));
            Assert.Equal($"Level {level + 1}", game.Hud.levelText!.Text);
            variants.Add(prefs.GetInt(StoredKeys.LevelNoIndex));
        }

        Assert.Equal([0, 1, 2, 3], variants[..4]);
        Assert.InRange(variants[4], 1, 3);
        Assert.Equal(4 * 12, prefs.GetInt(StoredKeys.TotalCurrency));
        Assert.Equal(4, prefs.GetInt(StoredKeys.CompletedLevels));
        Assert.Equal(4, prefs.GetInt(StoredKeys.StartEndPatchValue));
        Assert.Equal("ESCAPE", game.Hud.uiElements.startText!.Text);
        Assert.False(UiManager.isRestart);
    }

    [Fact]
    public void From_level_five_on_the_variant_just_played_comes_back_only_when_drawn_twice()
    {
        // With the previous variant 2, the first draw is 2 one time in three and the retry keeps 2 one time in three.
        var repeats = 0;
        const int runs = 90;
        for (var seed = 0; seed < runs; seed++)
        {
            using var game = new MainGameHost(seed, host =>
            {
                host.Runtime.Prefs.SetInt(StoredKeys.LevelNo, 7);
                host.Runtime.Prefs.SetInt(StoredKeys.LevelNoIndex, 2);
            });
            PlayLevel(game);
            var variant = game.Host.Runtime.Prefs.GetInt(StoredKeys.LevelNoIndex);
            Assert.InRange(variant, 1, 3);
            if (variant == 2) repeats++;
        }
        Assert.InRange(repeats, 2, 25);
    }
}
