/*
 * Checks the level rules directly on an in-memory store, without a scene. CreateSceneKeys fills in
 * missing keys, and Advance then moves the level on, picks the next variant and banks coins.
 * Random choices come from seeded generators, so the tests try many seeds and check ranges or
 * frequencies.
 */
using Breakaway.Flow;
using Breakaway.Host.Preferences;
using Breakaway.Host.Services;

namespace Breakaway.Tests.Flow;

public class LevelProgressionTests
{
    [Theory]
    [InlineData(1, "ESCAPE")]
    [InlineData(2, "STEAL VALUABLES")]
    [InlineData(3, "STEAL VALUABLES")]
    [InlineData(4, "STEAL VALUABLES")]
    [InlineData(5, "ESCAPE")]
    [InlineData(6, "STEAL VALUABLES")]
    [InlineData(10, "ESCAPE")]
    [InlineData(15, "ESCAPE")]
    public void The_start_text_promises_an_escape_on_the_first_and_every_fifth_level(int level, string text) =>
        Assert.Equal(text, LevelProgression.StartText(level));

    [Fact]
    public void From_a_fresh_store_levels_one_to_four_walk_the_variants_and_level_five_draws_a_new_one()
    {
        // Forty seeds, because the first four variants must not depend on chance while the fifth
        // is drawn.
        for (var seed = 0; seed < 40; seed++)
        {
            var prefs = PreferencesStore.InMemory(new Log());
            var random = new GameRandom(seed);
            LevelProgression.CreateSceneKeys(prefs);
            var variants = new List<int> { prefs.GetInt(StoredKeys.LevelNoIndex) };
            for (var level = 1; level <= 4; level++)
            {
                // The scenery records the variant it used before the level is left.
                prefs.SetInt(StoredKeys.PreviousLevelValue, prefs.GetInt(StoredKeys.LevelNoIndex));
                LevelProgression.Advance(prefs, random, isDoubleWithVideo: false, levelCoins: 12);
                variants.Add(prefs.GetInt(StoredKeys.LevelNoIndex));
            }

            Assert.Equal([0, 1, 2, 3], variants[..4]);
            Assert.Equal(5, prefs.GetInt(StoredKeys.LevelNo));
            // Variant 0 belongs to the first level only; later draws come from 1 to 3.
            Assert.InRange(variants[4], 1, 3);
            // Four advances at 12 coins each make 48.
            Assert.Equal(48, prefs.GetInt(StoredKeys.TotalCurrency));
            Assert.Equal(4, prefs.GetInt(StoredKeys.StartEndPatchValue));
        }
    }

    [Fact]
    public void The_variant_retry_avoids_the_previous_variant_unless_drawn_twice()
    {
        var repeats = 0;
        const int runs = 3000;
        for (var seed = 0; seed < runs; seed++)
        {
            var prefs = PreferencesStore.InMemory(new Log());
            // Level 6 is past the fixed walk, so the next variant is drawn, with 2 as the one to
            // avoid.
            prefs.SetInt(StoredKeys.LevelNo, 6);
            prefs.SetInt(StoredKeys.PreviousLevelValue, 2);
            LevelProgression.Advance(prefs, new GameRandom(seed), isDoubleWithVideo: false, levelCoins: 0);
            var variant = prefs.GetInt(StoredKeys.LevelNoIndex);
            Assert.InRange(variant, 1, 3);
            if (variant == 2) repeats++;
        }
        // One retry leaves a repeat with chance 1/9.
        Assert.InRange(repeats / (double)runs, 0.08, 0.145);
    }

    /// <summary>
    /// With the double control in use Advance leaves the total alone, since that path banks the
    /// coins itself; adding them here too would pay them twice.
    /// </summary>
    [Theory]
    [InlineData(false, 20, 20)]
    [InlineData(true, 20, 0)]
    public void Next_banks_the_coins_only_when_the_double_control_does_not(bool doubleWithVideo, int coins, int banked)
    {
        var prefs = PreferencesStore.InMemory(new Log());
        LevelProgression.CreateSceneKeys(prefs);
        LevelProgression.Advance(prefs, new GameRandom(1), doubleWithVideo, coins);
        Assert.Equal(banked, prefs.GetInt(StoredKeys.TotalCurrency));
    }

    /// <summary>
    /// Only missing keys are filled in: the stored level 7 survives while the course count is
    /// created.
    /// </summary>
    [Fact]
    public void Creating_scene_keys_keeps_what_is_stored()
    {
        var prefs = PreferencesStore.InMemory(new Log());
        prefs.SetInt(StoredKeys.LevelNo, 7);
        LevelProgression.CreateSceneKeys(prefs);
        Assert.Equal(7, prefs.GetInt(StoredKeys.LevelNo));
        Assert.True(prefs.HasKey(StoredKeys.LevelCount));
        Assert.Equal(0, prefs.GetInt(StoredKeys.LevelNoIndex));
    }
}
